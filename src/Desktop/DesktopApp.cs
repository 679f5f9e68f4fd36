using System.Diagnostics;
using System.Numerics;
using DeucesWild.App;
using DeucesWild.Data;
using Engine.Audio;
using Engine.Hosting;
using Engine.Input;
using Engine.Loading;
using Engine.Scenes;
using Engine.Services;
using Engine.Ui;
using Raylib_cs;

namespace DeucesWild.Desktop;

/// <summary>
/// The desktop host: one resizable window showing the canvas letterboxed, the mouse and keyboard as
/// input, the sound device (or silence without one), and the frame loop around the scene runtime.
/// </summary>
internal sealed class DesktopApp
{
    private const string FallbackScene = "Gallery";
    private const string Title = "Deuces Wild";

    /// <summary>A screenshot waits this long for the first scene to settle (pictures loaded, sequences begun).</summary>
    internal const int SettleFrames = 30;

    private const float LongestFrame = 0.1f;

    private readonly DesktopOptions _options;

    private readonly QuitSignal _quit;

    public DesktopApp(DesktopOptions options, QuitSignal quit) => (_options, _quit) = (options, quit);

    public int Run()
    {
        var started = Stopwatch.StartNew();
        var log = new EngineLog();
        string assets;
        try
        {
            assets = AssetLocator.Find(environmentVariable: GameHost.AssetsEnvironmentVariable);
        }
        catch (DirectoryNotFoundException ex)
        {
            log.Error(ex.Message);
            return 1;
        }

        var scene = StartScene(assets, log);
        if (scene is null)
        {
            return 1;
        }

        // What can be told without a window is told first: a damaged configuration, a data folder that is no folder.
        try
        {
            SavePassword.CheckConfiguration(assets);
        }
        catch (GameConfigurationException ex)
        {
            log.Error(ex.Message);
            return DesktopCommandLine.UsageExitCode;
        }

        var dataFolder = DataFolder();
        if (DataFolderCheck.Problem(dataFolder) is { } problem)
        {
            log.Error(DataFolderCheck.Message(dataFolder, problem));
            return DataFolderCheck.ExitCode;
        }

        NativeLog.Install();

        // Nothing is written before the window is open: a launch that cannot show the game leaves no
        // folder and no lock behind. The monitor and its scale are known only once a window exists, so
        // it opens hidden, and is given the layout's size, fitted to the monitor, before it is shown.
        var opening = WindowShape.For(ScreenOrientation.LandscapeLeft, 0, 0);
        if (!WindowOpening.Open(opening.Width, opening.Height, Title, ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.HiddenWindow | WindowSizing.ScaleFlags, log))
        {
            return WindowOpening.ExitCode;
        }

        try
        {
            return InWindow(assets, scene, dataFolder, started, log);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>The launch once its hidden window is open: the data folder taken, the game set up and played.</summary>
    private int InWindow(string assets, string scene, string dataFolder, Stopwatch started, EngineLog log)
    {
        if (!DataFolderCheck.Make(dataFolder, log))
        {
            return DataFolderCheck.ExitCode;
        }

        // One game per data folder, for the life of this process: a second copy would overwrite the first's saves.
        using var folderLock = DataFolderLock.TryAcquire(dataFolder, log);
        if (folderLock is null)
        {
            return FolderInUseWindow.Show(dataFolder, assets, _options, log);
        }

        var services = new EngineServices { UrlOpener = new DesktopUrlOpener(log) };
        services.Log.Sink = log.Sink;
        ProcessState.Reset();
        try
        {
            GameHost.Configure(services, dataFolder, assets);
        }
        catch (GameConfigurationException ex)
        {
            log.Error(ex.Message);
            return DesktopCommandLine.UsageExitCode;
        }

        services.Register(new LaunchLayout { Orientation = _options.LaunchOrientation });
        var screen = new WindowScreen(LaunchLayout.ScreenFor(LaunchLayout.Resolve(services, firstLaunch: 0)));
        Raylib.SetExitKey(KeyboardKey.Null);
        SetIcon(assets);
        Raylib.SetTargetFPS(60);
        WindowSizing.Launch(screen, _options.Size);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        if (AudioDevice.Likely())
        {
            Raylib.InitAudioDevice();
        }

        var audio = Raylib.IsAudioDeviceReady() ? new RaylibAudioOutput(log) : null;
        if (audio is null)
        {
            log.Warning("no audio device: the game runs silent");
        }

        using var textures = new TextureCache(log);
        using var fonts = new FontCache(Path.Combine(assets, "fonts"), log);
        var input = new RaylibInput();
        input.Hook(log);
        services.Screen = screen;
        services.Input = input;
        services.Audio = (IAudioOutput?)audio ?? new SilentAudioOutput();
        var runtime = new SceneRuntime(new SceneRuntimeOptions { AssetRoot = assets, TypeAssemblies = GameHost.TypeAssemblies, RequiredServices = GameHost.RequiredServices }, services);
        var ui = new UiInput();
        runtime.AddSystem(ui);
        runtime.AddSystem(new PointerCursor(ui));
        var renderer = new RaylibRenderer(textures, fonts);
        var drawer = new SceneDrawer();
        var exitCode = 0;
        try
        {
            runtime.LoadSceneNow(scene);
            exitCode = Loop(runtime, screen, input, audio, renderer, drawer, textures, fonts, started, log);
        }
        catch (SceneLoadException ex)
        {
            log.Error(ex.Message);
            exitCode = 1;
        }
        finally
        {
            // Every component hears its end (and lets go of its sounds) before the devices close.
            runtime.Shutdown();
            audio?.Dispose();
            textures.Dispose();
            fonts.Dispose();
            if (Raylib.IsAudioDeviceReady())
            {
                Raylib.CloseAudioDevice();
            }
        }

        return exitCode;
    }

    /// <summary>The window's icon: the table's gold coin.</summary>
    private static void SetIcon(string assets)
    {
        var path = Path.Combine(assets, "ui", "coin.png");
        if (!File.Exists(path))
        {
            return;
        }

        var icon = Raylib.LoadImage(path);
        Raylib.SetWindowIcon(icon);
        Raylib.UnloadImage(icon);
    }

    private static CanvasViewport Viewport(SceneRuntime runtime) =>
        new(Canvas.ResolveSize(runtime), new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));

    /// <summary>The option's folder, else the environment's, else the per-user data folder of the platform.</summary>
    private string DataFolder() =>
        PersistentDataFolder.Resolve(_options.DataDir);

    private string? StartScene(string assets, EngineLog log)
    {
        bool Exists(string name) => File.Exists(Path.Combine(assets, "scenes", name + ".json"));
        if (Exists(_options.Scene))
        {
            return _options.Scene;
        }

        if (!_options.SceneGiven && Exists(FallbackScene))
        {
            log.Warning($"the start-up scene '{_options.Scene}' is not in {Path.Combine(assets, "scenes")} yet; opening the '{FallbackScene}' scene instead");
            return FallbackScene;
        }

        var known = Directory.Exists(Path.Combine(assets, "scenes"))
            ? string.Join(", ", Directory.GetFiles(Path.Combine(assets, "scenes"), "*.json").Select(Path.GetFileNameWithoutExtension).Order(StringComparer.Ordinal))
            : string.Empty;
        log.Error($"no scene '{_options.Scene}' in {Path.Combine(assets, "scenes")} (there are: {known})");
        return null;
    }

    private int Loop(SceneRuntime runtime, WindowScreen screen, RaylibInput input, RaylibAudioOutput? audio, RaylibRenderer renderer, SceneDrawer drawer, TextureCache textures, FontCache fonts, Stopwatch started, EngineLog log)
    {
        var frame = 0;
        var lastFrame = _options.Frames ?? (_options.Screenshot is null ? int.MaxValue : SettleFrames);
        var stats = new FrameStats();
        var sizing = new WindowSizing();
        var framebuffer = new FramebufferViewport();
        var rest = new ScreenRestLog(log);
        var analyzer = new AnalyzerReadyLog(log, started);
        var pacer = new FramePacer();
        var recorded = new DrawList { Measure = renderer };
        var shown = new DrawList { Measure = renderer };
        CanvasViewport? shownViewport = null;
        Engine.Scenes.Scene? shownScene = null;
        while (!Raylib.WindowShouldClose())
        {
            for (var toggles = input.TakeFullScreenToggles(); toggles > 0; toggles--)
            {
                sizing.ToggleFullScreen(screen);
                framebuffer.Forget();
            }

            if (screen.ReshapePending)
            {
                WindowSizing.Reshape(screen);
            }

            var work = Stopwatch.GetTimestamp();
            input.Viewport = Viewport(runtime);
            try
            {
                runtime.Step(MathF.Min(pacer.NextDelta(), LongestFrame));
            }
            catch (Exception ex)
            {
                // A fault inside one frame must not take the window down with it.
                log.Error($"frame {frame + 1}: {ex}");
            }

            if (runtime.Faults.Fatal is { } fatal)
            {
                log.Error(fatal);
                return 1;
            }

            audio?.Update();
            analyzer.Poll(runtime.Services);
            if (runtime.IsStarting)
            {
                // The scene was replaced at the end of this step and its read-outs still hold their
                // placeholders: the window keeps the last picture until the next step has started it.
                continue;
            }

            var viewport = Viewport(runtime);
            renderer.Viewport = viewport;
            renderer.DisplayScale = WindowSizing.DisplayScale;
            Record(runtime, recorded, drawer);
            frame++;
            var done = frame >= lastFrame || _quit.Requested;
            if (!done && viewport == shownViewport && recorded.SameAs(shown))
            {
                // Nothing on screen would change: skip the repaint, the costly part of a frame.
                stats.Add(Stopwatch.GetElapsedTime(work).TotalMilliseconds);
                rest.Skipped(frame);
                pacer.Idle(runtime.MainThread);
                continue;
            }

            framebuffer.Match();
            Raylib.BeginDrawing();
            Paint(recorded, renderer, Canvas.Find(runtime), textures);
            if (textures.HasPending)
            {
                // Pictures seen for the first time are decoded together, then the frame is drawn again with them.
                textures.LoadPending();
                Paint(recorded, renderer, Canvas.Find(runtime), textures);
            }

            stats.Add(Stopwatch.GetElapsedTime(work).TotalMilliseconds);
            pacer.Repainted++;
            if (frame == 1)
            {
                log.Info($"first frame drawn {started.Elapsed.TotalMilliseconds:F0} ms after start ({drawer.DrawnObjects} objects)");
            }

            if (runtime.ActiveScene != shownScene)
            {
                // Counted from the process's own start, runtime start-up included: the wait a player feels.
                shownScene = runtime.ActiveScene;
                using var self = Process.GetCurrentProcess();
                log.Info($"scene '{shownScene?.Name}' drawn {(DateTime.Now - self.StartTime).TotalMilliseconds:F0} ms after launch");
            }

            if (done && _options.Screenshot is { } file && !SaveScreenshot(file, log))
            {
                Raylib.EndDrawing();
                return 1;
            }

            fonts.EndFrame();
            textures.EndFrame();
            Raylib.EndDrawing();
            (shown, recorded) = (recorded, shown);
            shownViewport = viewport;
            rest.Repainted();
            if (done)
            {
                break;
            }
        }

        log.Info($"{frame} frames ({pacer.Repainted} repainted); work per frame {stats}");
        return 0;
    }

    private static void Record(SceneRuntime runtime, DrawList list, SceneDrawer drawer)
    {
        list.Clear();
        var size = Canvas.ResolveSize(runtime);
        list.DrawRect(new RectArea(0f, 0f, size.X, size.Y), Canvas.Find(runtime)?.Background ?? Engine.Assets.ColorRgba.Black);
        drawer.Draw(runtime, list);
    }

    private static void Paint(DrawList list, RaylibRenderer renderer, Canvas? canvas, TextureCache textures)
    {
        Raylib.ClearBackground((canvas?.Background ?? Engine.Assets.ColorRgba.Black).ToRaylib());
        if (canvas?.Bleed is { } bleed && textures.Get(bleed) is { } felt)
        {
            // The middle of the picture, scaled to cover the whole window whatever its shape.
            var (w, h) = (renderer.Viewport.WindowSize.X, renderer.Viewport.WindowSize.Y);
            var inset = Math.Clamp(canvas.BleedInset, 0f, 0.45f);
            var source = new Rectangle(felt.Width * inset, felt.Height * inset, felt.Width * (1f - (2f * inset)), felt.Height * (1f - (2f * inset)));
            var cover = MathF.Max(w / source.Width, h / source.Height);
            var (sw, sh) = (source.Width * cover, source.Height * cover);
            Raylib.DrawTexturePro(felt, source, new Rectangle((w - sw) / 2f, (h - sh) / 2f, sw, sh), Vector2.Zero, 0f, Color.White);
        }

        list.Replay(renderer);
    }

    internal static bool SaveScreenshot(string file, EngineLog log)
    {
        var path = Path.GetFullPath(file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Pending draw calls are batched until the frame ends; submit them before reading the pixels back.
        Rlgl.DrawRenderBatchActive();
        var saved = ExportFramebuffer(path);
        if (!saved)
        {
            log.Error($"the screenshot could not be written to {path}");
            return false;
        }

        log.Info($"screenshot saved to {path}");
        return true;
    }

    /// <summary>
    /// Writes the framebuffer as it is, pixel for pixel. The library's own screen grab multiplies the
    /// window by the screen's scale even where the framebuffer is not scaled, and then reads past it.
    /// </summary>
    private static unsafe bool ExportFramebuffer(string path)
    {
        var (width, height) = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        var pixels = Rlgl.ReadScreenPixels(width, height);
        var image = new Raylib_cs.Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        var saved = Raylib.ExportImage(image, path);
        Raylib.MemFree(pixels);
        return saved;
    }
}
