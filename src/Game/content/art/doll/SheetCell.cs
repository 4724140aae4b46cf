using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// One cell of the contact sheet: a label and the doll's items shown in it, optionally posed by a
/// clip, turned, framed closer than the whole doll (shoes, glasses, jewellery) or round one item as
/// the pose puts it (<paramref name="FrameOn"/>, with a margin of <paramref name="Frame"/>'s size), or wearing a make-up.
/// </summary>
sealed record SheetCell(string Label, string[] Items, string? Clip = null, float Turn = 0, Bounds? Frame = null, string? Makeup = null,
    string? FrameOn = null)
{
    public static readonly Bounds WholeDoll = new(new Vector3(0, DollArt.Height / 2, 0), new Vector3(6, DollArt.Height + 0.6f, 1));
}
