namespace DeucesWild.Tests;

/// <summary>
/// Marks a test class that touches none of the state the game keeps per process (the event hubs, the
/// round state, the number format's layout, the listener volume, the save step hook): it runs beside
/// the other tests. Every class without it waits its turn in the one shared collection.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
internal sealed class SideBySideAttribute : Attribute;
