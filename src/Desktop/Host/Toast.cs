using Engine;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// The desktop host's short notice over the game: one line in the game's typeface on a plum pill,
/// low in the game's view and clear of the bottom bar. It fades in, stays a moment and fades out,
/// on the game's clock; a new notice takes the place of the one showing.
/// </summary>
public sealed class Toast
{
    public const float Seconds = 2.6f;
    const float FadeSeconds = 0.25f;
    // The pill's middle, as a share of the view's height from its top.
    const float Height = 0.77f;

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
        float opacity = Math.Clamp(MathF.Min(age, Seconds - age) / FadeSeconds, 0f, 1f);
        int size = Math.Max(14, Math.Min(width / 22, height / 36));
        float textWidth = OverlayFont.Measure(text, size);
        float padX = size * 1.1f, padY = size * 0.6f;
        float pillWidth = MathF.Min(width - size, textWidth + 2f * padX), pillHeight = size + 2f * padY;
        float top = height * Height - pillHeight / 2f;
        var pill = new Rectangle((width - pillWidth) / 2f, top, pillWidth, pillHeight);
        Raylib.DrawRectangleRounded(pill with { Y = pill.Y + size / 8f }, 1f, 24, Shade(Game.UiLook.Shade, 0.35f * opacity));
        Raylib.DrawRectangleRounded(pill, 1f, 24, Shade(Game.UiLook.Plum, 0.94f * opacity));
        OverlayFont.Draw(text, (width - textWidth) / 2f, top + padY, size, Shade(Game.UiLook.Blush, opacity));
    }

    static Raylib_cs.Color Shade(Engine.Color c, float opacity) =>
        new((byte)MathF.Round(c.r * 255f), (byte)MathF.Round(c.g * 255f), (byte)MathF.Round(c.b * 255f), (byte)MathF.Round(Math.Clamp(opacity, 0f, 1f) * 255f));
}
