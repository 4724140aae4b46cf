using System.Numerics;

namespace Game;

/// <summary>The card every item thumbnail sits on: a soft rounded tile, with a picture drawn onto it.</summary>
public static class ThumbnailCards
{
    public const int Size = ThumbnailSheet.CellPixels;

    /// <summary>The card with a picture over it; the picture's coverage is its alpha.</summary>
    public static ArtImage Card(Func<Vector2, float, Vector4> picture) => ArtImage.Paint(Size, Size, (u, v) =>
    {
        var p = new Vector2(u * 2 - 1, v * 2 - 1);
        float px = 2f / Size;
        float d = Shape.Box(p, Vector2.Zero, new Vector2(0.92f, 0.92f), 0.26f);
        var card = Ink.Mix(UiPalette.Cream, Vector4.One, (p.Y + 1) / 2);
        card = Ink.Mix(card, UiPalette.PinkLight, Shape.Stroke(d + 0.03f, 0.03f, px));
        card = Ink.Over(card, picture(p, px));
        return Ink.WithAlpha(card, Shape.Fill(d, px));
    });

    /// <summary>A card with nothing on it, for an entry that has no picture.</summary>
    public static ArtImage Blank() => Card((_, _) => Vector4.Zero);

    /// <summary>The take-off entry of an accessory list: a crossed-out ring.</summary>
    public static ArtImage TakeOff() => Card((p, px) =>
    {
        float ring = Shape.Stroke(Shape.Circle(p, Vector2.Zero, 0.5f), 0.07f, px);
        float bar = Shape.Fill(Shape.Box(Shape.Rotate(p, Vector2.Zero, -MathF.PI / 4), Vector2.Zero, new Vector2(0.5f, 0.07f), 0.05f), px);
        return Ink.WithAlpha(UiPalette.PinkDeep, MathF.Max(ring, bar) * 0.85f);
    });
}
