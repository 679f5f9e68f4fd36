/*
 * Holds a float that SetDefault overwrites with the authored default.
 */
namespace DeucesWild.Variables;

/// <summary>A shared number.</summary>
public sealed class FloatVariable : ScriptableVariable<float>
{
    public float value;

    public override void SetDefault() => _SetDefault(ref value);
}
