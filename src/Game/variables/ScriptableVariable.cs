using Engine.Scenes;

namespace DeucesWild.Variables;

/// <summary>A typed shared variable with an authored default.</summary>
public abstract class ScriptableVariable<T> : ScriptablesBase
{
    [EditorField]
    protected T _defultValue = default!;

    protected void _SetDefault(ref T _value) => _value = _defultValue;
}
