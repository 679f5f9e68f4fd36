using Engine.Assets;
using Engine.Services;
using Raylib_cs;

namespace DeucesWild.Desktop;

/// <summary>
/// Pictures as textures, loaded on first draw. Mipmaps with trilinear filtering keep a card sharp and
/// free of shimmer when it is drawn far below its file size.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private readonly Dictionary<string, Texture2D?> _textures = new(StringComparer.Ordinal);
    private readonly EngineLog _log;

    public TextureCache(EngineLog log) => _log = log;

    public int Count => _textures.Count;

    public Texture2D? Get(Sprite sprite)
    {
        if (_textures.TryGetValue(sprite.FullPath, out var cached))
        {
            return cached;
        }

        Texture2D? result = null;
        var texture = Raylib.LoadTexture(sprite.FullPath);
        if (texture.Id == 0)
        {
            _log.Warning($"picture '{sprite.Path}' could not be loaded; it is left out");
        }
        else
        {
            Raylib.GenTextureMipmaps(ref texture);
            Raylib.SetTextureFilter(texture, texture.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            result = texture;
        }

        _textures[sprite.FullPath] = result;
        return result;
    }

    public void Dispose()
    {
        foreach (var texture in _textures.Values)
        {
            if (texture is { } t)
            {
                Raylib.UnloadTexture(t);
            }
        }

        _textures.Clear();
    }
}
