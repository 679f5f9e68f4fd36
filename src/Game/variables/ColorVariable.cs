/*
 * Holds a colour in a public field that SetDefault overwrites with the authored default.
 */
using Engine.Assets;

namespace DeucesWild.Variables;

/// <summary>A shared colour.</summary>
public sealed class ColorVariable : ScriptableVariable<ColorRgba>
{
    public ColorRgba value;

    public override void SetDefault() => _SetDefault(ref value);
}
