using System.Diagnostics;
using DeucesWild.App;
using DeucesWild.Data;
using Engine.Hosting;
using Engine.Services;
using Raylib_cs;

namespace DeucesWild.Desktop;

/// <summary>
/// The desktop host's launch: what can be checked before a window opens, then one resizable window
/// holding the data folder, with the game set up in it and played by a <see cref="WindowSession"/>.
/// </summary>
internal sealed class DesktopApp
{
    private const string FallbackScene = "Gallery";
    private const string Title = "Deuces Wild";

    /// <summary>A screenshot waits this long for the first scene to settle (pictures loaded, sequences begun).</summary>
    internal const int SettleFrames = 30;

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
            return FolderInUseWindow.Show(dataFolder, assets, _options, _quit, log);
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

        using var session = new WindowSession(_options, _quit, services, screen, assets, started, log);
        return session.Play(scene);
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
}
