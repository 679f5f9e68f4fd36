using SkiaSharp;

namespace ArtGen.Ui;

/// <summary>
/// Colours of one rimmed, glossy shape: the body gradient top to bottom, the
/// metal rim light to dark, and how bright the gloss on the upper half is.
/// </summary>
internal sealed record ButtonLook(SKColor BodyTop, SKColor BodyMiddle, SKColor BodyBottom, SKColor RimLight, SKColor RimDark, float Rim, byte Gloss);
