namespace Engine.Ui;

/// <summary>The bundled type faces.</summary>
public enum TextFont
{
    /// <summary>The sans-serif face for labels, numbers and buttons.</summary>
    Sans,

    /// <summary>The serif face for titles and card-room lettering.</summary>
    Serif,

    /// <summary>The heaviest sans-serif weight, for big headline numbers.</summary>
    Display,
}
