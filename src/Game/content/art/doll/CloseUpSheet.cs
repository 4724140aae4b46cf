using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The close-up sheet's cells, framed as the close-up cameras see the doll: the head front and
/// three-quarter in each make-up, both hands, the shoulders and the neck bare and clothed, at rest and posed,
/// every hair style, every necklace, and a bracelet, a bag and glasses on.
/// </summary>
static class CloseUpSheet
{
    static readonly Bounds Face = new(DollBody.HeadCentre + new Vector3(0, -0.15f, 0), new(2.6f, 2.6f, 1));
    static readonly Bounds HeadAndShoulders = new(DollBody.HeadCentre + new Vector3(0, -0.9f, 0), new(4.2f, 4.2f, 1));

    public static IEnumerable<SheetCell> Cells()
    {
        var worn = DollItems.BaseOutfit;
        foreach (var look in SkinArt.Makeups)
        {
            yield return new(look.Name, worn, Frame: Face, Makeup: look.Name);
            yield return new(look.Name + " 3/4", worn, Turn: -35, Frame: Face, Makeup: look.Name);
        }
        foreach (bool left in new[] { false, true })
        {
            var hand = DollBody.HandOf(left).Centre(0.45f);
            string side = left ? "left" : "right";
            foreach (float turn in new[] { 30f, 75f })
            {
                float t = left ? turn : -turn;
                yield return new($"{side} hand {turn:0}°", worn, Turn: t, Frame: new(Turned(hand, t), new(1.5f, 1.5f, 1)));
            }
        }
        // Where the arms and the neck meet the torso: bare, in a sleeveless dress and in short sleeves,
        // from the front and turned, at rest and with the arm raised to the hip.
        var bare = new[] { "Telo", EyeMesh.Right, EyeMesh.Left };
        var shoulders = new Bounds(new Vector3(0, 12.6f, 0), new Vector3(4.2f, 4.2f, 1));
        foreach (var (label, items) in new[] { ("bare", bare), ("dress", [.. bare, "haljina10_fin_sk"]), ("sleeves", [.. bare, "majica01_fin_sk"]) })
            foreach (var (clip, turn) in new (string?, float)[] { (null, 0), (null, -35), (DollClips.Posing, 0), (DollClips.Posing, 35) })
                yield return new($"shoulders {label}{(clip is null ? "" : " posed")} {turn:0}°", items, clip, turn, shoulders);
        foreach (var hair in DollItems.Hair)
        {
            var outfit = worn.Where(n => !n.StartsWith("frizura", StringComparison.Ordinal)).Append(hair).ToArray();
            yield return new(hair, outfit, Turn: -25, Frame: HeadAndShoulders);
        }
        var bracelet = DollItems.BraceletsRight[0];
        var wrist = DollBody.HandOf(false).Centre(0) + new Vector3(0, -0.2f, 0);
        yield return new(bracelet, [.. worn, bracelet, DollItems.LeftOf(bracelet)], Turn: -30, Frame: new(Turned(wrist, -30), new(1.6f, 1.6f, 1)));
        // The bag is framed where its clip holds it, with the hand above it.
        var bag = DollItems.Bags[0];
        yield return new(bag, [.. worn, bag], DollClips.IdleTasna, -20, new(Vector3.Zero, new(1.2f, 1.4f, 0)), FrameOn: bag);
        // Every necklace from the front on a V-necked dress, and turned on a collared shirt and on a turtleneck.
        var neck = new Bounds(new Vector3(0, 12.75f, 0), new Vector3(2.6f, 2.6f, 1));
        foreach (var necklace in DollItems.Necklaces)
        {
            yield return new(necklace, [.. worn.Where(n => !n.StartsWith("majica", StringComparison.Ordinal) && !n.StartsWith("pantalone", StringComparison.Ordinal)), "haljina10_fin_sk", necklace], Frame: neck);
            yield return new(necklace + " collar", [.. worn.Where(n => !n.StartsWith("majica", StringComparison.Ordinal)), "majica16_fin_sk", necklace], Turn: -50, Frame: neck);
            yield return new(necklace + " turtleneck", [.. worn.Where(n => !n.StartsWith("majica", StringComparison.Ordinal)), "majica12_fin_sk", necklace], Turn: 75, Frame: neck);
        }
        var glasses = DollItems.Glasses[0];
        yield return new(glasses, [.. worn, glasses], Frame: Face);
        yield return new(glasses + " 3/4", [.. worn, glasses], Turn: -35, Frame: Face);
    }

    // Where a point of the doll at rest lands once the picture turns her, as the sheet's pictures do.
    static Vector3 Turned(Vector3 p, float degrees) => Vector3.Transform(p, Matrix4x4.CreateRotationY(degrees * MathF.PI / 180));
}
