/*
 * Holds an int that SetDefault overwrites with the authored default.
 */
namespace DeucesWild.Variables;

/// <summary>A shared whole number.</summary>
public sealed class IntVariable : ScriptableVariable<int>
{
    public int value;

    public override void SetDefault() => _SetDefault(ref value);
}
