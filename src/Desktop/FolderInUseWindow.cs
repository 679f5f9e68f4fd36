using System.Numerics;
using Engine.Services;
using Engine.Ui;
using Raylib_cs;

namespace DeucesWild.Desktop;

/// <summary>
/// What a second copy of the game shows when its data folder is already open in another: which folder,
/// and that the game is open there, in the game's own lettering. It writes nothing and closes on a key,
/// a click, a request to quit from outside or after a while.
/// </summary>
internal static class FolderInUseWindow
{
    /// <summary>The exit code of a copy that found its folder in use.</summary>
    public const int ExitCode = 3;

    private const int Width = 720;
    private const int Height = 200;
    private const int Margin = 28;
    private const int LongestFrames = 60 * 20;

    /// <summary>Shows the notice in the launch's window, still hidden; the caller closes the window afterwards.</summary>
    public static int Show(string folder, string assets, DesktopOptions options, QuitSignal quit, EngineLog log)
    {
        log.Error($"the game is already open on the data folder {folder}; this copy closes without saving anything");
        Raylib.ClearWindowState(ConfigFlags.ResizableWindow);

        // As large on a scaled screen as the table's window would be.
        var scale = OperatingSystem.IsMacOS() ? 1f : Math.Clamp(Raylib.GetWindowScaleDPI().X, 1f, 4f);
        var (width, margin) = ((int)(Width * scale), Margin * scale);
        var height = (int)(Height * scale);
        Raylib.SetWindowSize(width, height);

        // The window opened centred at the table's size; the notice is centred in its turn.
        var monitor = Raylib.GetCurrentMonitor();
        var origin = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowPosition((int)origin.X + ((Raylib.GetMonitorWidth(monitor) - width) / 2), (int)origin.Y + ((Raylib.GetMonitorHeight(monitor) - height) / 2));
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        Raylib.SetTargetFPS(60);
        using (var fonts = new FontCache(Path.Combine(assets, "fonts"), log))
        {
            var lastFrame = options.Frames ?? (options.Screenshot is null ? LongestFrames : DesktopApp.SettleFrames);
            (string Text, TextFont Face, bool Bold, float Size, Color Colour)[] lines =
            [
                ("Deuces Wild is already open.", TextFont.Serif, true, 34, new Color(255, 214, 90, 255)),
                ("Another window of the game is using the data folder", TextFont.Sans, false, 22, Color.RayWhite),
                (folder, TextFont.Sans, true, 22, new Color(255, 214, 90, 255)),
                ("Play on in that window. Press any key to close this one.", TextFont.Sans, false, 22, Color.RayWhite),
            ];
            for (var frame = 1; !Raylib.WindowShouldClose(); frame++)
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(new Color(12, 60, 36, 255));
                var y = margin;
                for (var i = 0; i < lines.Length; i++)
                {
                    var (text, face, bold, size, colour) = lines[i];
                    var font = Fitted(fonts, text, face, bold, size * scale, width - (2 * margin));
                    Raylib.DrawTextEx(font, text, new Vector2(margin, y), font.BaseSize, 0f, colour);
                    y += font.BaseSize + ((i == 0 ? 26 : 12) * scale);
                }

                var done = frame >= lastFrame || quit.Requested || Raylib.GetKeyPressed() != 0 || Raylib.IsMouseButtonPressed(MouseButton.Left);
                if (done && frame >= lastFrame && options.Screenshot is { } file)
                {
                    ScreenshotFile.Save(file, log);
                }

                fonts.EndFrame();
                Raylib.EndDrawing();
                if (done)
                {
                    break;
                }
            }
        }

        return ExitCode;
    }

    /// <summary>The face at the largest size up to <paramref name="size"/> at which the line fits (a long folder path).</summary>
    private static Font Fitted(FontCache fonts, string line, TextFont face, bool bold, float size, float room)
    {
        var font = fonts.Get(face, bold, FontCache.AtlasSize(size));
        while (font.BaseSize > 10 && Raylib.MeasureTextEx(font, line, font.BaseSize, 0f).X > room)
        {
            font = fonts.Get(face, bold, FontCache.AtlasSize(font.BaseSize * 0.9f));
        }

        return font;
    }
}
