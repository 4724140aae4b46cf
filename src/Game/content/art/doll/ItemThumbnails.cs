using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The pictures of the item lists that show doll meshes, one per entry name ("majica01_fin_sk",
/// "obuca13_R_fin_sk", "Naocare01"): the item on the doll at rest, framed round the item, rendered
/// headless with the art's rasterizer and laid on the thumbnail card. The head and leg entries
/// (skins, eyes, make-ups, stockings) are pictures of the skin art.
/// </summary>
static class ItemThumbnails
{
    public const int Size = 128;
    const int Supersample = 2;

    record struct Part(Mesh Mesh, Material[] Materials);

    /// <summary>Every entry with a picture here: the hair, garment and shoe rows and every accessory but the take-off entries.</summary>
    public static IEnumerable<string> Entries =>
        new[] { BuiltInCatalogue.Hair, BuiltInCatalogue.Tops, BuiltInCatalogue.Trousers, BuiltInCatalogue.Dresses, BuiltInCatalogue.Shoes }
            .SelectMany(c => c.Rows.Select(r => r.Name))
            .Concat(AccessoryKind.All.SelectMany(k => AccessoryRows.Of(k).Where(r => !r.IsTakeOff).Select(r => r.PurchaseKey(k))));

    public static bool Covers(string entry) => Entries.Contains(entry);

    public const string BodySkin = "BodySkin01", HeadSkin = "HeadSkin01", EyeTexture = "_oko01";

    /// <summary>The picture of one entry; safe on any thread with a snapshot of the art it uses.</summary>
    public static Texture2D Render(string entry, ArtLookup art)
    {
        var meshes = DollMeshes.Shared;
        var bodySkin = Skin(art, BodySkin);
        var headSkin = Skin(art, HeadSkin);
        var eye = Eye(art);
        var parts = new List<Part>();
        Bounds frame;
        float turn = 0;
        void Body() => parts.Add(new(meshes.Get(DollArt.BodyName), [bodySkin, headSkin]));
        void Eyes() { parts.Add(new(meshes.Get(EyeMesh.Right), [eye])); parts.Add(new(meshes.Get(EyeMesh.Left), [eye])); }
        void Item(string name) => parts.Add(new(meshes.Get(name), ItemLooks.For(name, art)));

        if (Accessory(entry) is var (kind, row) && kind is not null)
        {
            var name = kind.KindWord + row!.Index;
            parts.Add(new(meshes.Get(name), [AccessoryLook(name, row, art)]));
            // Glasses and necklaces are shown on a doll with her hair tied back.
            if (kind == AccessoryKind.Glasses || kind == AccessoryKind.Necklaces) Item("frizura07_fin_sk");
            var bounds = meshes.Get(name).bounds;
            // Glasses are framed on the face, whose width their temples would otherwise double.
            frame = kind == AccessoryKind.Glasses ? new(bounds.center, new(2.1f, 2.1f, 1)) : Frame(bounds, 1.15f);
        }
        else
        {
            Item(entry);
            var bounds = meshes.Get(entry).bounds;
            if (entry.Contains("_R_", StringComparison.Ordinal))
            {
                Item(DollItems.LeftOf(entry));
                bounds = bounds.Encapsulate(meshes.Get(DollItems.LeftOf(entry)).bounds);
                turn = 40;
            }
            if (entry.StartsWith("frizura", StringComparison.Ordinal))
            {
                bounds = bounds.Encapsulate(new Bounds(DollBody.HeadCentre, new(2, 2.4f, 2)));
                turn = 25;
            }
            frame = Frame(bounds, 1.06f);
        }
        Body();
        Eyes();
        return Draw(parts, frame, turn);
    }

    static Bounds Frame(Bounds b, float grow) => new(b.center, b.size * grow);

    static Texture2D Draw(List<Part> parts, Bounds frame, float turn)
    {
        var r = new Rasterizer(Size * Supersample, Size * Supersample);
        r.Clear(Color.clear);
        r.Frame(frame, 0.02f);
        var spin = Matrix4x4.CreateRotationY(turn * MathF.PI / 180);
        // Opaque parts first, as the window draws them, so see-through ones blend over what is behind.
        foreach (bool blended in new[] { false, true })
            foreach (var part in parts)
            {
                var p = part.Mesh.vertices.Select(v => Vector3.Transform(v, spin)).ToArray();
                var n = part.Mesh.normals.Select(v => Vector3.TransformNormal(v, spin)).ToArray();
                for (int s = 0; s < part.Mesh.subMeshCount && s < part.Materials.Length; s++)
                    if (part.Materials[s].transparent == blended)
                        r.Draw(p, n, part.Mesh.uv, part.Mesh.GetTriangles(s), part.Materials[s]);
            }
        var render = ArtImage.FromRgba(Downsample(r.ToRgbaTopDown(), Size * Supersample), Size, Size);
        // The render fills the card's face, inside its rounded border.
        var card = ThumbnailCards.Card((p, _) =>
        {
            var q = p / 0.88f;
            return MathF.Abs(q.X) > 0.99f || MathF.Abs(q.Y) > 0.99f ? Vector4.Zero : render.Sample((q.X + 1) / 2, (q.Y + 1) / 2);
        });
        return ArtCache.ToTexture(card, "ItemThumb");
    }

    // Averages each block of pixels, weighting colour by coverage; flips the rows to bottom-first.
    static byte[] Downsample(byte[] topDown, int big)
    {
        var result = new byte[Size * Size * 4];
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                float r = 0, g = 0, b = 0, a = 0;
                for (int dy = 0; dy < Supersample; dy++)
                    for (int dx = 0; dx < Supersample; dx++)
                    {
                        int i = ((y * Supersample + dy) * big + x * Supersample + dx) * 4;
                        float w = topDown[i + 3] / 255f;
                        r += topDown[i] * w; g += topDown[i + 1] * w; b += topDown[i + 2] * w; a += w;
                    }
                int o = ((Size - 1 - y) * Size + x) * 4;
                if (a > 0) { result[o] = (byte)(r / a); result[o + 1] = (byte)(g / a); result[o + 2] = (byte)(b / a); }
                result[o + 3] = (byte)MathF.Round(a / (Supersample * Supersample) * 255);
            }
        return result;
    }

    static (AccessoryKind? kind, AccessoryRow? row) Accessory(string entry)
    {
        foreach (var kind in AccessoryKind.All)
            if (entry.StartsWith(kind.KindWord, StringComparison.Ordinal) && AccessoryRows.Find(kind, entry[kind.KindWord.Length..]) is { } row)
                return (kind, row);
        return (null, null);
    }

    // The row's look, as putting the accessory on gives it to the doll's mesh.
    static Material AccessoryLook(string name, AccessoryRow row, ArtLookup art)
    {
        var m = ItemLooks.For(name, art)[0];
        m.color = row.Color;
        m.mainTexture = row.Texture == "" ? null : art.Texture(row.Texture);
        m.SetTexture("_DecalTex", row.Decal == "" ? null : art.Texture(row.Decal));
        m.SetColor("_DecalColor", row.DecalColorInName ? row.DecalColor : Color.white);
        m.transparent = row.Color.a < 1;
        return m;
    }

    static Material Skin(ArtLookup art, string name) =>
        art.Material(name) ?? new Material { name = name, color = new Color(1f, 0.85f, 0.76f) };

    static Material Eye(ArtLookup art)
    {
        var m = new Material { name = "oko", mainTexture = art.Texture(EyeTexture) };
        if (m.mainTexture is null) m.color = new Color(0.35f, 0.55f, 0.85f);
        return m;
    }
}
