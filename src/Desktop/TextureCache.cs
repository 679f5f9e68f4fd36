using Engine.Assets;
using Engine.Services;
using Raylib_cs;

namespace DeucesWild.Desktop;

/// <summary>
/// Pictures as textures, loaded on the first frame that draws them. A frame that meets new pictures
/// asks for them, the loop decodes them all at once on worker threads (mipmaps included, so a card
/// stays sharp and free of shimmer far below its file size) and draws the frame again.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private readonly Dictionary<string, Texture2D?> _textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite> _pending = new(StringComparer.Ordinal);
    private readonly EngineLog _log;

    public TextureCache(EngineLog log) => _log = log;

    public int Count => _textures.Count;

    public bool HasPending => _pending.Count > 0;

    /// <summary>The texture of a picture; null while it is not loaded yet (it is then asked for) or could not be.</summary>
    public Texture2D? Get(Sprite sprite)
    {
        if (_textures.TryGetValue(sprite.FullPath, out var cached))
        {
            return cached;
        }

        _pending.TryAdd(sprite.FullPath, sprite);
        return null;
    }

    /// <summary>Decodes every picture asked for in parallel, then hands them to the graphics device.</summary>
    public void LoadPending()
    {
        var sprites = _pending.Values.ToArray();
        _pending.Clear();
        var images = new Image[sprites.Length];
        Parallel.For(0, sprites.Length, i =>
        {
            var image = Raylib.LoadImage(sprites[i].FullPath);
            if (Raylib.IsImageValid(image))
            {
                Raylib.ImageMipmaps(ref image);
            }

            images[i] = image;
        });

        for (var i = 0; i < sprites.Length; i++)
        {
            _textures[sprites[i].FullPath] = Upload(sprites[i], images[i]);
        }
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

    private Texture2D? Upload(Sprite sprite, Image image)
    {
        if (!Raylib.IsImageValid(image))
        {
            _log.Warning($"picture '{sprite.Path}' could not be loaded; it is left out");
            return null;
        }

        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        if (texture.Id == 0)
        {
            _log.Warning($"picture '{sprite.Path}' could not be handed to the graphics device; it is left out");
            return null;
        }

        Raylib.SetTextureFilter(texture, texture.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }
}
