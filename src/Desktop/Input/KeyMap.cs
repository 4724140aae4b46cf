/*
 * Builds one fixed table, when the class is initialised, that pairs window keys with engine codes;
 * a key left out has no code here.
 */
using Raylib_cs;
using Engine;

namespace Desktop;

/// <summary>The window's keys and the engine key codes they report. Escape is the back key.</summary>
public static class KeyMap
{
    public static readonly (KeyboardKey key, int code)[] Keys = BuildKeys();

    static (KeyboardKey, int)[] BuildKeys()
    {
        var keys = new List<(KeyboardKey, int)>
        {
            (KeyboardKey.Escape, KeyCode.Escape),
            (KeyboardKey.Backspace, KeyCode.Backspace),
            (KeyboardKey.Tab, KeyCode.Tab),
            (KeyboardKey.Enter, KeyCode.Return),
            (KeyboardKey.Space, KeyCode.Space),
            (KeyboardKey.Delete, KeyCode.Delete),
            (KeyboardKey.Left, KeyCode.LeftArrow),
            (KeyboardKey.Right, KeyCode.RightArrow),
        };
        // Relies on both letter ranges being consecutive: i = 2 pairs KeyboardKey.C with 'c', 99,
        // the lowercase code.
        for (int i = 0; i < 26; i++) keys.Add((KeyboardKey.A + i, 'a' + i));
        // Digits pair with their character codes, so i = 7 gives 55, not 7.
        for (int i = 0; i < 10; i++) keys.Add((KeyboardKey.Zero + i, '0' + i));
        return keys.ToArray();
    }
}
