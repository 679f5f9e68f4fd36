using Engine.Assets;
using Engine.Services;
using Raylib_cs;

namespace DeucesWild.Desktop;

/// <summary>
/// Pictures as textures, loaded on the first frame that draws them. A frame that meets new pictures
/// asks for them, the loop decodes them all at once on worker threads and draws the frame again. A
/// picture is uploaded near the size it is drawn at, on a ladder of sizes a fifth apart (see
/// <see cref="TextureRung"/>), not at its file size: a card drawn a third of its size in the review
/// would otherwise hold nine times the pixels it shows, and the picture, never shrunk by more than the
/// step of the ladder, stays sharp and free of shimmer with plain bilinear filtering. A picture
/// drawn at two sizes (a card on the table and in the review) is held at both. A size not drawn for
/// a while is let go: every face set and back visited in the settings, or every size the window was
/// dragged through, would otherwise stay in memory.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    /// <summary>Repainted frames (about four seconds of motion) a picture may go undrawn before it is let go.</summary>
    public const int UnusedFramesBeforeUnload = 240;

    private readonly Dictionary<(string Path, int Rung), Entry> _textures = [];
    private readonly Dictionary<(string Path, int Rung), Sprite> _pending = [];
    private readonly List<(string Path, int Rung)> _unused = [];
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
    /// <param name="scale">Framebuffer pixels per pixel of the picture's file, along the side shrunk least (a card turning over is narrowed, not shortened).</param>
    public Texture2D? Get(Sprite sprite, float scale)
    {
        var key = (sprite.FullPath, TextureRung.For(scale));
        if (_textures.TryGetValue(key, out var cached))
        {
            cached.LastUsed = _frame;
            return cached.Texture;
        }

        _pending.TryAdd(key, sprite);
        return null;
    }

    /// <summary>Decodes every picture asked for in parallel, then hands them to the graphics device.</summary>
    public void LoadPending()
    {
        var asked = _pending.ToArray();
        _pending.Clear();
        var images = new Image[asked.Length];
        Parallel.For(0, asked.Length, i =>
        {
            var image = Raylib.LoadImage(asked[i].Value.FullPath);
            var (width, height) = TextureRung.Size(image.Width, image.Height, asked[i].Key.Rung);
            if (Raylib.IsImageValid(image) && (width, height) != (image.Width, image.Height))
            {
                Raylib.ImageResize(ref image, width, height);
            }

            images[i] = image;
        });

        for (var i = 0; i < asked.Length; i++)
        {
            _textures[asked[i].Key] = new Entry(Upload(asked[i].Value, images[i])) { LastUsed = _frame };
        }

        // The decoded pixels were copied to the device and freed.
        NativeHeap.Trim();
    }

    /// <summary>Called once per repainted frame: lets go of the pictures not drawn for a while.</summary>
    public void EndFrame()
    {
        _frame++;
        foreach (var (key, entry) in _textures)
        {
            if (_frame - entry.LastUsed > UnusedFramesBeforeUnload)
            {
                _unused.Add(key);
            }
        }

        if (_unused.Count == 0)
        {
            return;
        }

        foreach (var key in _unused)
        {
            if (_textures.Remove(key, out var entry) && entry.Texture is { } texture)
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

        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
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
