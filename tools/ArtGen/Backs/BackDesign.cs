using SkiaSharp;

namespace ArtGen.Backs;

/// <summary>A named card back: the file name and the painter for the inset panel.</summary>
internal sealed record BackDesign(string Name, Action<SKCanvas, SKRect> Paint);
