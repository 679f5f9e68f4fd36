using Engine.Services;
using Raylib_cs;

namespace DeucesWild.Desktop;

/// <summary>
/// What a second copy of the game shows when its data folder is already open in another: which folder,
/// and that the game is open there. It writes nothing and closes on a key, a click or after a while.
/// </summary>
internal static class FolderInUseWindow
{
    /// <summary>The exit code of a copy that found its folder in use.</summary>
    public const int ExitCode = 3;

    private const int Width = 720;
    private const int Height = 260;
    private const int Margin = 28;
    private const int LongestFrames = 60 * 20;

    public static int Show(string folder, DesktopOptions options, EngineLog log)
    {
        log.Error($"the game is already open on the data folder {folder}; this copy closes without saving anything");
        if (!WindowOpening.Open(Width, Height, "Deuces Wild", ConfigFlags.VSyncHint, log))
        {
            return ExitCode;
        }

        Raylib.SetTargetFPS(60);
        var lastFrame = options.Frames ?? (options.Screenshot is null ? LongestFrames : DesktopApp.SettleFrames);
        string[] lines = ["Deuces Wild is already open.", "Another window of the game is using the data folder", folder, "Play on in that window. Press any key to close this one."];
        for (var frame = 1; !Raylib.WindowShouldClose(); frame++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(12, 60, 36, 255));
            var y = Margin;
            for (var i = 0; i < lines.Length; i++)
            {
                var size = FittedSize(lines[i], i == 0 ? 34 : 22);
                Raylib.DrawText(lines[i], Margin, y, size, i == 2 ? new Color(255, 214, 90, 255) : Color.RayWhite);
                y += size + (i == 0 ? 30 : 18);
            }

            var done = frame >= lastFrame || Raylib.GetKeyPressed() != 0 || Raylib.IsMouseButtonPressed(MouseButton.Left);
            if (done && frame >= lastFrame && options.Screenshot is { } file)
            {
                DesktopApp.SaveScreenshot(file, log);
            }

            Raylib.EndDrawing();
            if (done)
            {
                break;
            }
        }

        Raylib.CloseWindow();
        return ExitCode;
    }

    /// <summary>The largest size up to <paramref name="size"/> at which the line fits the window (a long folder path).</summary>
    private static int FittedSize(string line, int size)
    {
        while (size > 10 && Raylib.MeasureText(line, size) > Width - (2 * Margin))
        {
            size--;
        }

        return size;
    }
}
