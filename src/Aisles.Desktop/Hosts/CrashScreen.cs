namespace Aisles.Desktop.Hosts;

using System.Numerics;
using Aisles.Desktop.Rendering;
using Raylib_cs;

/// <summary>
/// After a crash in a window, the window says so and where the report is before it closes: a player
/// who started the game from a menu sees no terminal.
/// </summary>
public static class CrashScreen
{
    static readonly Color Panel = new(246, 241, 234, 255);
    static readonly Color Ink = new(62, 39, 35, 255);
    static readonly Color Soft = new(109, 76, 65, 255);
    static readonly Color Alert = new(229, 57, 53, 255);

    // Presses in the first moments are the play that was going on, not an answer to the message.
    const double Grace = 0.5;

    /// <summary>Shows the message until a key, a click or a pad button, a closed window or a stop signal.</summary>
    public static void Show(string? reportPath)
    {
        // The crash may have come mid-frame, with a mode still on that would take this picture.
        Raylib.EndMode3D();
        Raylib.EndShaderMode();
        Raylib.EndScissorMode();
        Raylib.EndBlendMode();
        Raylib.EnableCursor();
        Raylib.SetTargetFPS(30);
        var font = Fonts.LoadBold(32);
        string[] lines = reportPath == null
            ? ["The game stopped on an unexpected error.", "", "It could not write a crash report;", "the terminal shows it instead."]
            : ["The game stopped on an unexpected error.", "", "A crash report was written to:", .. Wrap(reportPath, 36), "", "Please send it with a few words", "on what you were doing."];
        var shown = Raylib.GetTime();
        while (!Raylib.WindowShouldClose() && !HostStop.Requested)
        {
            var width = Raylib.GetScreenWidth();
            var height = Raylib.GetScreenHeight();
            var size = Math.Clamp(width / 26, 12, 28);
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Panel);
            Raylib.DrawRectangle(0, 0, width, size / 2, Alert);
            var y = height / 2f - (lines.Length + 2) * size * 0.75f;
            for (var i = 0; i < lines.Length; i++)
            {
                Centre(font, lines[i], y, size, i == 0 ? Alert : Ink, width);
                y += size * 1.5f;
            }
            Centre(font, "Press any key or close the window.", y + size, size * 4 / 5, Soft, width);
            Raylib.EndDrawing();
            if (AnyPress() && Raylib.GetTime() - shown > Grace) break;
        }
        if (font.Texture.Id != Raylib.GetFontDefault().Texture.Id) Raylib.UnloadFont(font);
    }

    static void Centre(Font font, string text, float y, int size, Color colour, int width)
    {
        var spacing = size / 24f;
        var measured = Raylib.MeasureTextEx(font, text, size, spacing);
        Raylib.DrawTextEx(font, text, new Vector2((width - measured.X) / 2, y), size, spacing, colour);
    }

    // A long path breaks at its separators so it stays inside a narrow window.
    static List<string> Wrap(string path, int columns)
    {
        var lines = new List<string>();
        var start = 0;
        while (path.Length - start > columns)
        {
            var cut = path.LastIndexOf(Path.DirectorySeparatorChar, start + columns, columns);
            if (cut <= start) cut = start + columns;
            lines.Add(path[start..cut]);
            start = cut;
        }
        lines.Add(path[start..]);
        return lines;
    }

    static bool AnyPress()
    {
        if (Raylib.GetKeyPressed() != 0 || Raylib.IsMouseButtonPressed(MouseButton.Left) || Raylib.IsMouseButtonPressed(MouseButton.Right)) return true;
        for (var pad = 0; pad < 4; pad++)
        {
            if (!Raylib.IsGamepadAvailable(pad)) continue;
            for (var button = GamepadButton.LeftFaceUp; button <= GamepadButton.RightThumb; button++)
                if (Raylib.IsGamepadButtonPressed(pad, button)) return true;
        }
        return false;
    }
}
