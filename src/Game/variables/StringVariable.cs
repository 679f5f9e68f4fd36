/*
 * Holds a text, possibly null, that SetDefault overwrites with the authored default.
 */
namespace DeucesWild.Variables;

/// <summary>A shared text.</summary>
public sealed class StringVariable : ScriptableVariable<string?>
{
    public string? value;

    public override void SetDefault() => _SetDefault(ref value);
}
