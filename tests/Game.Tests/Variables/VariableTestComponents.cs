using DeucesWild.Variables;
using Engine.Scenes;

namespace DeucesWild.Tests.Variables;

/// <summary>Collects the notes that wired calls write, in call order.</summary>
public sealed class NoteBook : Component
{
    public List<string> Notes { get; } = [];

    public void Note(string text) => Notes.Add(text);
}

/// <summary>Writes down what a shared flag holds in every frame it runs.</summary>
public sealed class FlagReader : Component
{
    [EditorField]
    private BoolVariable? flag;

    public List<bool> Seen { get; } = [];

    protected override void Update() => Seen.Add(flag!.value);
}
