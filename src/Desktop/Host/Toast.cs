using RectangleF = System.Drawing.RectangleF;
using Engine;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// The desktop host's short notice over the game: a plum pill in the game's typeface, at the top of
/// the view beside the coin pill, where no screen has a button or a price. A text too long for one
/// line is wrapped, and set smaller when two lines do not fit. It fades in, stays a moment and fades
/// out, on the game's clock; a new notice takes the place of the one showing.
/// </summary>
public sealed class Toast
{
    public const float Seconds = 2.6f;
    const float FadeSeconds = 0.25f;
    // Text no smaller than this; a notice that still does not fit its room grows downward.
    internal const int MinSize = 12;
    // Line height and the pill's padding, in text sizes: two lines and their padding fill the room.
    const float LineHeight = 1.15f, PadX = 0.9f, PadY = 0.35f;

    string text = "";
    float age = Seconds;

    /// <summary>The notice on screen, or null.</summary>
    public string? Showing => age < Seconds ? text : null;

    public void Show(string line)
    {
        text = line;
        age = 0f;
        Debug.Log("Notice shown: " + line);
    }

    public void Tick(float seconds) => age = MathF.Min(Seconds, age + seconds);

    /// <summary>Draws the notice into a view <paramref name="width"/> by <paramref name="height"/> pixels.</summary>
    public void Draw(int width, int height)
    {
        if (Showing is null) return;
        DrawLine(text, width, height, Math.Clamp(MathF.Min(age, Seconds - age) / FadeSeconds, 0f, 1f));
    }

    /// <summary>A notice of <paramref name="text"/> in a view <paramref name="width"/> by <paramref name="height"/> pixels, as faded as <paramref name="opacity"/> says.</summary>
    internal static void DrawLine(string text, int width, int height, float opacity)
    {
        var layout = Lay(text, Game.BottomBarScene.NoticeRoom(width, height), OverlayFont.Measure);
        var pill = new Raylib_cs.Rectangle(layout.Box.X, layout.Box.Y, layout.Box.Width, layout.Box.Height);
        float roundness = MathF.Min(1f, layout.Size * 2.4f / MathF.Min(pill.Width, pill.Height));
        Raylib.DrawRectangleRounded(pill with { Y = pill.Y + layout.Size / 8f }, roundness, 24, Shade(Game.UiLook.Shade, 0.35f * opacity));
        Raylib.DrawRectangleRounded(pill, roundness, 24, Shade(Game.UiLook.Plum, 0.94f * opacity));
        float y = pill.Y + layout.Size * PadY + layout.Size * (LineHeight - 1f) / 2f;
        foreach (var line in layout.Lines)
        {
            float lineWidth = OverlayFont.Measure(line, layout.Size);
            OverlayFont.Draw(line, pill.X + (pill.Width - lineWidth) / 2f, y, layout.Size, Shade(Game.UiLook.Blush, opacity));
            y += layout.Size * LineHeight;
        }
    }

    /// <summary>The notice's text size, its lines and its pill, laid out in <paramref name="room"/>.</summary>
    internal readonly record struct Layout(int Size, IReadOnlyList<string> Lines, RectangleF Box);

    /// <summary>
    /// Lays <paramref name="line"/> out in <paramref name="room"/>: at the size that fits two lines in
    /// its height, wrapped to its width, smaller when that takes more lines, down to <see cref="MinSize"/>;
    /// the pill as wide as its longest line, in the middle of the room. <paramref name="measure"/> gives
    /// a text's width at a size.
    /// </summary>
    internal static Layout Lay(string line, RectangleF room, Func<string, int, float> measure)
    {
        int size = Math.Max(MinSize, (int)(room.Height / (2f * LineHeight + 2f * PadY)));
        IReadOnlyList<string> lines;
        while (true)
        {
            lines = TextWrap.Lines(line, room.Width - 2f * PadX * size, text => measure(text, size));
            if (Height(lines.Count, size) <= room.Height || size == MinSize) break;
            size--;
        }
        float width = MathF.Min(room.Width, lines.Max(l => measure(l, size)) + 2f * PadX * size);
        float height = Height(lines.Count, size);
        // Centred on the room's middle line while it fits; a taller one hangs from the room's top.
        float top = height <= room.Height ? room.Y + (room.Height - height) / 2f : room.Y;
        return new(size, lines, new RectangleF(room.X + (room.Width - width) / 2f, top, width, height));
    }

    static float Height(int lines, int size) => size * (lines * LineHeight + 2f * PadY);

    static Raylib_cs.Color Shade(Engine.Color c, float opacity) =>
        new((byte)MathF.Round(c.r * 255f), (byte)MathF.Round(c.g * 255f), (byte)MathF.Round(c.b * 255f), (byte)MathF.Round(Math.Clamp(opacity, 0f, 1f) * 255f));
}
