/*
 * Holds a flag that SetDefault overwrites with the authored default.
 */
namespace DeucesWild.Variables;

/// <summary>A shared flag.</summary>
public sealed class BoolVariable : ScriptableVariable<bool>
{
    public bool value;

    public override void SetDefault() => _SetDefault(ref value);
}
