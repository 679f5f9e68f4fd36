using Engine.Scenes;

namespace DeucesWild.Variables;

/// <summary>Puts a shared flag back to its default each time its scene starts.</summary>
public sealed class BoolVariableInitialize : Component
{
    [EditorField]
    private BoolVariable? target;

    protected override void Start() => target?.SetDefault();
}
