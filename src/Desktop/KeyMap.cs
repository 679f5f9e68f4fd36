/*
 * Builds one table of key pairs when the type is first used and serves it in two ways. RaylibInput
 * walks the list to find which keys are held, and looks up single codes for presses taken from the
 * window library's queue.
 */
using Engine.Input;
using Raylib_cs;

namespace DeucesWild.Desktop;

/// <summary>The window's key codes for the keys the game can bind.</summary>
internal static class KeyMap
{
    public static readonly IReadOnlyList<(KeyboardKey Native, Key Key)> All = Build();

    /// <summary>
    /// Must stay below All: static initializers run in textual order, so placed above it this would
    /// read null and throw. A native code listed twice would throw here too.
    /// </summary>
    private static readonly Dictionary<KeyboardKey, Key> ByNative = All.ToDictionary(k => k.Native, k => k.Key);

    /// <summary>The game's key for a window key code; null for a key the game does not bind.</summary>
    public static Key? Of(KeyboardKey native) => ByNative.TryGetValue(native, out var key) ? key : null;

    private static List<(KeyboardKey, Key)> Build()
    {
        var map = new List<(KeyboardKey, Key)>();
        // Relies on both enums numbering their letters consecutively: i = 2 pairs C with C. The
        // digit, keypad and function key loops below need the same.
        for (var i = 0; i < 26; i++)
        {
            map.Add((KeyboardKey.A + i, Key.A + i));
        }

        for (var i = 0; i < 10; i++)
        {
            map.Add((KeyboardKey.Zero + i, Key.D0 + i));
            map.Add((KeyboardKey.Kp0 + i, Key.Keypad0 + i));
        }

        for (var i = 0; i < 12; i++)
        {
            map.Add((KeyboardKey.F1 + i, Key.F1 + i));
        }

        // Left and right modifiers share one game key, so native codes are unique but game keys
        // are not; holding either side counts as held.
        map.AddRange([
            (KeyboardKey.KpAdd, Key.KeypadPlus), (KeyboardKey.KpSubtract, Key.KeypadMinus), (KeyboardKey.KpEnter, Key.KeypadEnter),
            (KeyboardKey.KpDecimal, Key.KeypadDecimal), (KeyboardKey.Space, Key.Space), (KeyboardKey.Enter, Key.Enter),
            (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Tab, Key.Tab),
            (KeyboardKey.Delete, Key.Delete), (KeyboardKey.Insert, Key.Insert), (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
            (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right), (KeyboardKey.PageUp, Key.PageUp), (KeyboardKey.PageDown, Key.PageDown),
            (KeyboardKey.Home, Key.Home), (KeyboardKey.End, Key.End), (KeyboardKey.Minus, Key.Minus), (KeyboardKey.Equal, Key.Equals),
            (KeyboardKey.Comma, Key.Comma), (KeyboardKey.Period, Key.Period), (KeyboardKey.Slash, Key.Slash),
            (KeyboardKey.LeftShift, Key.Shift), (KeyboardKey.RightShift, Key.Shift), (KeyboardKey.LeftControl, Key.Control),
            (KeyboardKey.RightControl, Key.Control), (KeyboardKey.LeftAlt, Key.Alt), (KeyboardKey.RightAlt, Key.Alt),
        ]);
        return map;
    }
}
