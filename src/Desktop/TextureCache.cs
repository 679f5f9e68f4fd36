using Engine.Assets;
using Engine.Services;
using Raylib_cs;

namespace DeucesWild.Desktop;

/// <summary>
/// Pictures as textures, loaded on the first frame that draws them. A frame that meets new pictures
/// asks for them, the loop decodes them all at once on worker threads (mipmaps included, so a card
/// stays sharp and free of shimmer far below its file size) and draws the frame again. A picture not
/// drawn for a while is let go: every face set and back visited in the settings would otherwise stay
/// in memory, about a megabyte a card.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    /// <summary>Repainted frames (about four seconds of motion) a picture may go undrawn before it is let go.</summary>
    public const int UnusedFramesBeforeUnload = 240;

    private readonly Dictionary<string, Entry> _textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite> _pending = new(StringComparer.Ordinal);
    private readonly List<string> _unused = [];
    private readonly EngineLog _log;
    private int _frame;

    public TextureCache(EngineLog log)
    {
        _log = log;
        NativeHeap.KeepLargeBlocksApart();
    }

    public int Count => _textures.Count;

    public bool HasPending => _pending.Count > 0;

    /// <summary>The texture of a picture; null while it is not loaded yet (it is then asked for) or could not be.</summary>
    public Texture2D? Get(Sprite sprite)
    {
        if (_textures.TryGetValue(sprite.FullPath, out var cached))
        {
            cached.LastUsed = _frame;
            return cached.Texture;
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
            _textures[sprites[i].FullPath] = new Entry(Upload(sprites[i], images[i])) { LastUsed = _frame };
        }

        // The decoded pixels were copied to the device and freed.
        NativeHeap.Trim();
    }

    /// <summary>Called once per repainted frame: lets go of the pictures not drawn for a while.</summary>
    public void EndFrame()
    {
        _frame++;
        foreach (var (path, entry) in _textures)
        {
            if (_frame - entry.LastUsed > UnusedFramesBeforeUnload)
            {
                _unused.Add(path);
            }
        }

        if (_unused.Count == 0)
        {
            return;
        }

        foreach (var path in _unused)
        {
            if (_textures.Remove(path, out var entry) && entry.Texture is { } texture)
            {
                Raylib.UnloadTexture(texture);
            }
        }

        _unused.Clear();
        NativeHeap.Trim();
    }

    public void Dispose()
    {
        foreach (var entry in _textures.Values)
        {
            if (entry.Texture is { } t)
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

    /// <summary>A picture's texture (null when it could not be loaded, so it is not tried every frame) and when it was last drawn.</summary>
    private sealed class Entry(Texture2D? texture)
    {
        public Texture2D? Texture { get; } = texture;

        public int LastUsed { get; set; }
    }
}
