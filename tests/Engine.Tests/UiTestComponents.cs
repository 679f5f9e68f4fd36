using Engine.Scenes;

namespace Engine.Tests;

/// <summary>Collects what the UI under test told it, in order.</summary>
internal sealed class Tally : Component
{
    public List<string> Heard { get; } = [];

    public List<float> Values { get; } = [];

    public void Note(string what) => Heard.Add(what);

    public void Value(float value) => Values.Add(value);
}
