using System.Diagnostics;
using System.Numerics;
using DeucesWild.App;
using Engine.Audio;
using Engine.Input;
using Engine.Loading;
using Engine.Scenes;
using Engine.Services;
using Engine.Ui;
using Raylib_cs;

namespace DeucesWild.Desktop;

/// <summary>
/// One run of the game in its open window: the devices (sound, pictures, fonts, mouse and keyboard),
/// the scene runtime over them, and the frame loop that steps the runtime and repaints the window when
/// what it shows has changed. Disposing it ends every component before the devices close.
/// </summary>
internal sealed class WindowSession : IDisposable
{
    private const float LongestFrame = 0.1f;

    private readonly DesktopOptions _options;
    private readonly QuitSignal _quit;
    private readonly WindowScreen _screen;
    private readonly Stopwatch _started;
    private readonly EngineLog _log;
    private readonly RaylibAudioOutput? _audio;
    private readonly TextureCache _textures;
    private readonly FontCache _fonts;
    private readonly RaylibInput _input = new();
    private readonly SceneRuntime _runtime;
    private readonly RaylibRenderer _renderer;
    private readonly SceneDrawer _drawer = new();
    private readonly FrameStats _stats = new();
    private readonly WindowSizing _sizing = new();
    private readonly FramebufferViewport _framebuffer = new();
    private readonly FramePacer _pacer = new();
    private readonly ScreenRestLog _rest;
    private readonly AnalyzerReadyLog _analyzer;
    private DrawList _recorded;
    private DrawList _shown;
    private CanvasViewport? _shownViewport;
    private Scene? _shownScene;
    private int _frame;

    public WindowSession(DesktopOptions options, QuitSignal quit, EngineServices services, WindowScreen screen, string assets, Stopwatch started, EngineLog log)
    {
        (_options, _quit, _screen, _started, _log) = (options, quit, screen, started, log);
        _audio = Raylib.IsAudioDeviceReady() ? new RaylibAudioOutput(log) : null;
        if (_audio is null)
        {
            log.Warning("no audio device: the game runs silent");
        }

        _textures = new TextureCache(log);
        _fonts = new FontCache(Path.Combine(assets, "fonts"), log);
        _input.Hook(log);
        services.Screen = screen;
        services.Input = _input;
        services.Audio = (IAudioOutput?)_audio ?? new SilentAudioOutput();
        _runtime = new SceneRuntime(new SceneRuntimeOptions { AssetRoot = assets, TypeAssemblies = GameHost.TypeAssemblies, RequiredServices = GameHost.RequiredServices }, services);
        var ui = new UiInput();
        _runtime.AddSystem(ui);
        _runtime.AddSystem(new PointerCursor(ui));
        _renderer = new RaylibRenderer(_textures, _fonts);
        _recorded = new DrawList { Measure = _renderer };
        _shown = new DrawList { Measure = _renderer };
        _rest = new ScreenRestLog(log);
        _analyzer = new AnalyzerReadyLog(log, started);
    }

    /// <summary>Loads the first scene and runs frames until the window closes, the frame budget is spent or a fault is fatal.</summary>
    public int Play(string scene)
    {
        try
        {
            _runtime.LoadSceneNow(scene);
            return Loop();
        }
        catch (SceneLoadException ex)
        {
            _log.Error(ex.Message);
            return 1;
        }
    }

    public void Dispose()
    {
        // Every component hears its end (and lets go of its sounds) before the devices close.
        _runtime.Shutdown();
        _audio?.Dispose();
        _textures.Dispose();
        _fonts.Dispose();
        if (Raylib.IsAudioDeviceReady())
        {
            Raylib.CloseAudioDevice();
        }
    }

    private int Loop()
    {
        var lastFrame = _options.Frames ?? (_options.Screenshot is null ? int.MaxValue : DesktopApp.SettleFrames);
        while (!Raylib.WindowShouldClose())
        {
            for (var toggles = _input.TakeFullScreenToggles(); toggles > 0; toggles--)
            {
                _sizing.ToggleFullScreen(_screen);
                _framebuffer.Forget();
            }

            if (_screen.ReshapePending)
            {
                WindowSizing.Reshape(_screen);
            }

            var work = Stopwatch.GetTimestamp();
            _input.Viewport = Viewport();
            try
            {
                _runtime.Step(MathF.Min(_pacer.NextDelta(), LongestFrame));
            }
            catch (Exception ex)
            {
                // A fault inside one frame must not take the window down with it.
                _log.Error($"frame {_frame + 1}: {ex}");
            }

            if (_runtime.Faults.Fatal is { } fatal)
            {
                _log.Error(fatal);
                return 1;
            }

            _audio?.Update();
            _analyzer.Poll(_runtime.Services);
            if (_runtime.IsStarting)
            {
                // The scene was replaced at the end of this step and its read-outs still hold their
                // placeholders: the window keeps the last picture until the next step has started it.
                continue;
            }

            var viewport = Viewport();
            _renderer.Viewport = viewport;
            _renderer.DisplayScale = WindowSizing.DisplayScale;
            Record();
            _frame++;
            var done = _frame >= lastFrame || _quit.Requested;
            if (!done && viewport == _shownViewport && _recorded.SameAs(_shown))
            {
                // Nothing on screen would change: skip the repaint, the costly part of a frame.
                _stats.Add(Stopwatch.GetElapsedTime(work).TotalMilliseconds);
                _rest.Skipped(_frame);
                _pacer.Idle(_runtime.MainThread);
                continue;
            }

            if (!Repaint(viewport, work, done))
            {
                return 1;
            }

            if (done)
            {
                break;
            }
        }

        _log.Info($"{_frame} frames ({_pacer.Repainted} repainted); work per frame {_stats}");
        return 0;
    }

    /// <summary>Draws the recorded frame into the window (and saves it on the last frame when asked); false when that save failed.</summary>
    private bool Repaint(CanvasViewport viewport, long work, bool last)
    {
        _framebuffer.Match();
        Raylib.BeginDrawing();
        Paint(Canvas.Find(_runtime));
        if (_textures.HasPending)
        {
            // Pictures seen for the first time are decoded together, then the frame is drawn again with them.
            _textures.LoadPending();
            Paint(Canvas.Find(_runtime));
        }

        _stats.Add(Stopwatch.GetElapsedTime(work).TotalMilliseconds);
        _pacer.Repainted++;
        if (_frame == 1)
        {
            _log.Info($"first frame drawn {_started.Elapsed.TotalMilliseconds:F0} ms after start ({_drawer.DrawnObjects} objects)");
        }

        if (_runtime.ActiveScene != _shownScene)
        {
            // Counted from the process's own start, runtime start-up included: the wait a player feels.
            _shownScene = _runtime.ActiveScene;
            using var self = Process.GetCurrentProcess();
            _log.Info($"scene '{_shownScene?.Name}' drawn {(DateTime.Now - self.StartTime).TotalMilliseconds:F0} ms after launch");
        }

        if (last && _options.Screenshot is { } file && !ScreenshotFile.Save(file, _log))
        {
            Raylib.EndDrawing();
            return false;
        }

        _fonts.EndFrame();
        _textures.EndFrame();
        Raylib.EndDrawing();
        (_shown, _recorded) = (_recorded, _shown);
        _shownViewport = viewport;
        _rest.Repainted();
        return true;
    }

    private CanvasViewport Viewport() =>
        new(Canvas.ResolveSize(_runtime), new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));

    private void Record()
    {
        _recorded.Clear();
        var size = Canvas.ResolveSize(_runtime);
        _recorded.DrawRect(new RectArea(0f, 0f, size.X, size.Y), Canvas.Find(_runtime)?.Background ?? Engine.Assets.ColorRgba.Black);
        _drawer.Draw(_runtime, _recorded);
    }

    private void Paint(Canvas? canvas)
    {
        Raylib.ClearBackground((canvas?.Background ?? Engine.Assets.ColorRgba.Black).ToRaylib());
        if (canvas?.Bleed is { } bleed)
        {
            PaintBleed(bleed, canvas.BleedInset);
        }

        _recorded.Replay(_renderer);
    }

    /// <summary>The middle of the picture, scaled to cover the whole window whatever its shape.</summary>
    private void PaintBleed(Engine.Assets.Sprite bleed, float bleedInset)
    {
        var (w, h) = (_renderer.Viewport.WindowSize.X, _renderer.Viewport.WindowSize.Y);
        var inset = Math.Clamp(bleedInset, 0f, 0.45f);
        var middle = 1f - (2f * inset);
        var scale = _renderer.DisplayScale * MathF.Max(w / Math.Max(1f, bleed.Width * middle), h / Math.Max(1f, bleed.Height * middle));
        if (_textures.Get(bleed, scale) is not { } felt)
        {
            return;
        }

        var source = new Rectangle(felt.Width * inset, felt.Height * inset, felt.Width * middle, felt.Height * middle);
        var cover = MathF.Max(w / source.Width, h / source.Height);
        var (sw, sh) = (source.Width * cover, source.Height * cover);
        Raylib.DrawTexturePro(felt, source, new Rectangle((w - sw) / 2f, (h - sh) / 2f, sw, sh), Vector2.Zero, 0f, Color.White);
    }
}
