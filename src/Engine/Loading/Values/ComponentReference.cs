namespace Engine.Loading.Values;

/// <summary>The two halves of "path:TypeName"; a reference without a colon names no type.</summary>
internal static class ComponentReference
{
    public static (string Path, string? TypeName) Split(string reference)
    {
        var colon = reference.LastIndexOf(':');
        return colon < 0 ? (reference, null) : (reference[..colon], reference[(colon + 1)..]);
    }
}
