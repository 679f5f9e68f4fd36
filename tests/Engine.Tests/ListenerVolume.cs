namespace Engine.Tests;

/// <summary>The listener volume is one global value; tests that change it must not overlap.</summary>
[CollectionDefinition(nameof(ListenerVolume), DisableParallelization = true)]
public sealed class ListenerVolume
{
}
