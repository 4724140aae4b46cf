/*
 * Renders the doll art to two PNG contact sheets without a window. Render sets up a runtime,
 * installs the art and builds one doll and one text label, which all cells of both sheets reuse.
 * Sheet lays out the grid in a top-down pixel buffer, and DrawCell or Swatch draws each picture in
 * a small rasterizer and copies it in. Because the doll is shared, each cell must set the visible
 * items, the pose and the make-up anew, or it would show what the cell before left behind.
 */
using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The contact sheet of the art: the doll in every item (one labelled cell each, the rest of the
/// outfit being the base outfit with whatever the item replaces taken off), the doll in each pose,
/// then the fabric swatches and the backgrounds, each labelled with its resource name; beside it the
/// close-up sheet (<see cref="CloseUpSheet"/>). Drawn headless with the art's own rasterizer.
/// </summary>
public static class ArtSheet
{
    /// <summary>
    /// Sizes are in pixels. The main sheet is 12 * 180 = 2160 wide, which holds 18 swatches of 120
    /// in a row.
    /// </summary>
    const int CellWidth = 180, CellHeight = 300, LabelHeight = 22, Columns = 12;
    const int CloseUpCell = 300, CloseUpColumns = 8;
    const int SwatchCell = 120;
    static readonly Color Paper = new(0.95f, 0.93f, 0.96f, 1);

    /// <summary>
    /// Renders the sheet to a PNG file and the close-up sheet beside it (the same name ending in
    /// "-closeup"), with the art's caches in the data folder's.
    /// </summary>
    public static void Render(string path, string? dataDir = null)
    {
        // The runtime has to exist first, since the art is installed into it and the drawing below
        // loads its materials and textures through Resources. It is disposed when the method ends,
        // after the doll and the label are destroyed.
        using var runtime = new Runtime(dataDir);
        GameArt.Install(runtime);
        var doll = DollArt.Build();
        var label = new GameObject("label").AddComponent<TextMesh>();
        var swatches = ArtCatalogue.FabricSwatches.Concat(ArtCatalogue.Backgrounds).ToArray();
        File.WriteAllBytes(path, Sheet(runtime, doll, label, Cells().ToArray(), Columns, CellWidth, CellHeight, swatches));
        // With no swatches the swatch rows come to zero, so this sheet ends with its last row of
        // cells.
        File.WriteAllBytes(CloseUpPath(path),
            Sheet(runtime, doll, label, CloseUpSheet.Cells().ToArray(), CloseUpColumns, CloseUpCell, CloseUpCell, []));
        EngineObject.Destroy(doll);
        EngineObject.Destroy(label.gameObject);
    }

    /// <summary>
    /// Turns "out/sheet.png" into "out/sheet-closeup.png". A bare file name has no directory, and
    /// the result is then a bare name too.
    /// </summary>
    public static string CloseUpPath(string path) =>
        Path.Combine(Path.GetDirectoryName(path) ?? "", Path.GetFileNameWithoutExtension(path) + "-closeup" + Path.GetExtension(path));

    static byte[] Sheet(Runtime runtime, GameObject doll, TextMesh label, SheetCell[] cells, int columns, int cellWidth, int cellHeight, string[] swatches)
    {
        // Rounds up so that a part-filled row still gets its space: 25 cells in 12 columns give
        // (25 + 11) / 12 = 3 rows. The swatch rows are counted likewise, and need a sheet at least
        // one swatch wide to avoid a division by zero.
        int rows = (cells.Length + columns - 1) / columns;
        int swatchColumns = columns * cellWidth / SwatchCell;
        int swatchRows = (swatches.Length + swatchColumns - 1) / swatchColumns;
        int width = columns * cellWidth, height = rows * cellHeight + swatchRows * SwatchCell;
        var sheet = new byte[width * height * 4];
        // The whole sheet is filled with the paper colour first, so unused cells and the gaps
        // between pictures are not left as zero bytes.
        var paper = new Rasterizer(width, height);
        paper.Clear(Paper);
        paper.BlitInto(sheet, width, 0, 0);
        for (int i = 0; i < cells.Length; i++)
            DrawCell(runtime, doll, label, cells[i], sheet, width, (i % columns) * cellWidth, (i / columns) * cellHeight, cellWidth, cellHeight);
        for (int i = 0; i < swatches.Length; i++)
            Swatch(label, swatches[i], sheet, width, (i % swatchColumns) * SwatchCell, rows * cellHeight + (i / swatchColumns) * SwatchCell);
        return Png(sheet, width, height);
    }

    static IEnumerable<SheetCell> Cells()
    {
        // The skin and the eyes alone, without hair or clothes.
        var bare = new[] { "Telo", EyeMesh.Right, EyeMesh.Left };
        yield return new("Telo", bare);
        yield return new("Telo side", bare, Turn: 90);
        yield return new("base outfit", DollItems.BaseOutfit);
        foreach (var clip in new[] { DollClips.Posing, DollClips.Posing2 })
            yield return new(clip, DollItems.BaseOutfit, clip);
        foreach (var clip in new[] { DollClips.IdleTasna, DollClips.PosingTasna, DollClips.PosingTasna2 })
            yield return new(clip, [.. DollItems.BaseOutfit, "Torbica03_fin_sk"], clip);
        // Shoes and bracelets are listed by their right one only, and Outfit adds the left. Bags
        // are shown in the bag-holding idle clip, shoes are turned by 30 degrees and hair by 20.
        // CloseUp cuts the first five characters off each name, so a shorter name would throw.
        foreach (var name in DollItems.Hair.Concat(DollItems.Tops).Concat(DollItems.Trousers).Concat(DollItems.Dresses)
                     .Concat(DollItems.ShoesRight).Concat(DollItems.Glasses).Concat(DollItems.BraceletsRight)
                     .Concat(DollItems.Necklaces).Concat(DollItems.Bags))
            yield return new(name, Outfit(name), name.StartsWith("Torbica", StringComparison.Ordinal) ? DollClips.IdleTasna : null,
                name.StartsWith("obuca", StringComparison.Ordinal) ? 30 : name.StartsWith("frizura", StringComparison.Ordinal) ? 20 : 0, CloseUp(name));
    }

    /// <summary>Small items are shown close up: hair from the crown to the hips, so every length shows, shoes on the lower legs, glasses on the head, jewellery and bags on the upper body.</summary>
    static Bounds? CloseUp(string item) => item[..5] switch
    {
        "frizu" => new Bounds(new(0, 11.9f, 0), new(4.6f, 8.6f, 1)),
        "obuca" => new Bounds(new(0, 2.4f, 0), new(2.6f, 5, 1)),
        "Naoca" => new Bounds(DollBody.HeadCentre, new(2.4f, 3.2f, 1)),
        "Ogrli" => new Bounds(new(0, 12.6f, 0), new(2.8f, 4.2f, 1)),
        "Naruk" => new Bounds(new(0, 8.5f, 0), new(5.4f, 6.5f, 1)),
        "Torbi" => new Bounds(new(-1.4f, 8.2f, 0), new(4.2f, 6.5f, 1)),
        _ => null,
    };

    /// <summary>The base outfit with the item on, and whatever it replaces taken off.</summary>
    static string[] Outfit(string item)
    {
        // The first five letters tell the kind, and the lists hold the name prefixes that must
        // come off. A top also removes a dress, and a dress removes both top and trousers, so two
        // garments never cover the same place. Accessories remove nothing.
        string[] replaced = item[..Math.Min(item.Length, 5)] switch
        {
            "frizu" => ["frizura"],
            "majic" => ["majica", "haljina"],
            "panta" => ["pantalone", "haljina"],
            "halji" => ["majica", "pantalone", "haljina"],
            "obuca" => ["obuca"],
            _ => [],
        };
        var worn = DollItems.BaseOutfit.Where(n => !replaced.Any(p => n.StartsWith(p, StringComparison.Ordinal))).ToList();
        worn.Add(item);
        // A right shoe or bracelet brings its left partner along, so the doll never wears one of a
        // pair.
        if (item.Contains("_R_", StringComparison.Ordinal)) worn.Add(DollItems.LeftOf(item));
        return worn.ToArray();
    }

    /// <summary>
    /// Draws one cell: picture above, label below. The order matters, since framing on an item
    /// measures its skinned vertices and so needs the pose to be set already.
    /// </summary>
    static void DrawCell(Runtime runtime, GameObject doll, TextMesh label, SheetCell cell, byte[] sheet, int sheetWidth, int left, int top,
        int cellWidth, int cellHeight)
    {
        // Switches each skinned item on or off, which also hides whatever the last cell showed.
        // The skin and eyes are always on, and children without a skinned renderer are left alone.
        foreach (var child in doll.transform.Children)
            if (child.GetComponent<SkinnedMeshRenderer>() is not null)
                child.gameObject.SetActive(child.name is "Telo" or EyeMesh.Right or EyeMesh.Left || cell.Items.Contains(child.name));
        PoseAt(runtime, doll, cell.Clip);
        var head = Resources.Load<Material>(SkinArt.HeadPrefix + SkinArt.Tones[0].Number);
        // The head material is shared between cells, so a cell without make-up of its own sets the
        // first one again instead of keeping the last cell's.
        head?.SetTexture("_DecalTex", Resources.Load<Texture2D>(cell.Makeup ?? SkinArt.Makeups[0].Name));
        // Leaves a border of two pixels on each side: a cell of 180 by 300 gets a picture of 176
        // by 274 above its 22-pixel label.
        var r = new Rasterizer(cellWidth - 4, cellHeight - LabelHeight - 4);
        r.Clear(new Color(1, 1, 1, 1));
        var shown = DollPicture.Shown(doll).ToArray();
        // When the cell names an item to frame on, the size of its Frame serves only as the margin
        // round that item. Such an item must be among those shown, or First throws.
        r.Frame(cell.FrameOn is { } item ? Around(shown.First(m => m.name == item), cell.Turn, cell.Frame?.size ?? Vector3.Zero) : cell.Frame ?? SheetCell.WholeDoll, 0.02f);
        DollPicture.Draw(r, shown, cell.Turn);
        r.BlitInto(sheet, sheetWidth, left + 2, top + 2);
        Label(label, cell.Label, sheet, sheetWidth, left, top + cellHeight - LabelHeight, cellWidth);
    }

    /// <summary>The box round an item as posed and turned for the picture, grown by a margin.</summary>
    static Bounds Around(SkinnedMeshRenderer item, float turnDegrees, Vector3 margin)
    {
        // The item's own transform is applied first and the turn after it, so the box fits the
        // item as it will be seen. It needs at least one vertex, because Aggregate throws on an
        // empty list.
        var world = item.transform.localToWorldMatrix * Matrix4x4.CreateRotationY(turnDegrees * MathF.PI / 180);
        var points = item.skinnedVertices.Select(v => Vector3.Transform(v, world)).ToArray();
        var min = points.Aggregate(Vector3.Min);
        var max = points.Aggregate(Vector3.Max);
        return new Bounds((min + max) / 2, max - min + margin);
    }

    /// <summary>Puts the doll in the last frame of a clip, or at rest.</summary>
    static void PoseAt(Runtime runtime, GameObject doll, string? clip)
    {
        // Every bone goes back to rest first, so nothing of an earlier clip remains in bones the
        // next one may not move. Joints are given in the doll's space, so a bone's local position
        // is its joint less its parent's; a root, with a negative parent, keeps its joint as it
        // is.
        var bones = DollSkeleton.Bones;
        for (int i = 0; i < bones.Length; i++)
        {
            var t = doll.transform.Find(DollSkeleton.PathOf(i))!;
            t.localRotation = Quaternion.Identity;
            t.localPosition = bones[i].Joint - (bones[i].Parent < 0 ? Vector3.Zero : bones[bones[i].Parent].Joint);
        }
        var animation = doll.GetComponent<Animation>()!;
        animation.Stop();
        if (clip is null) return;
        var state = animation[clip];
        animation.Play(clip);
        // With the speed at zero the step below does not move the clip on, so it poses the bones
        // at exactly the time set here. Clips whose names begin with "Idle" are taken at their
        // start, the others at their end.
        state.speed = 0;
        state.normalizedTime = clip.StartsWith("Idle", StringComparison.Ordinal) ? 0 : 1;
        runtime.Step();
        animation.Stop();
    }

    /// <summary>A texture resource shown whole in a square cell, with its name under it.</summary>
    static void Swatch(TextMesh label, string name, byte[] sheet, int sheetWidth, int left, int top)
    {
        // The picture area is 116 by 94 pixels, and the texture is fitted into a square of the
        // lesser side. One twice as wide as high becomes 94 by 47, centred at 11 and 23.5.
        int size = SwatchCell - LabelHeight - 4;
        var r = new Rasterizer(SwatchCell - 4, SwatchCell - LabelHeight - 4);
        r.Clear(Paper);
        // A name with no texture leaves an empty cell that still carries its label, so the gap can
        // be seen on the sheet.
        if (Resources.Load<Texture2D>(name) is { } texture)
        {
            var m = new Material(ShaderKind.Unlit) { mainTexture = texture };
            float aspect = texture.width / (float)texture.height;
            float w = aspect >= 1 ? size : size * aspect, h = aspect >= 1 ? size / aspect : size;
            float x0 = (r.Width - w) / 2, y0 = (r.Height - h) / 2;
            // Makes one view unit equal one pixel, so the quad's corners can be given in pixels
            // from the bottom left.
            r.ViewLeft = 0; r.ViewBottom = 0; r.ViewSpan = r.Width;
            Vector3[] quad = [new(x0, y0, 0), new(x0, y0 + h, 0), new(x0 + w, y0 + h, 0), new(x0 + w, y0, 0)];
            r.Draw(quad, [], [new(0, 0), new(0, 1), new(1, 1), new(1, 0)], [0, 1, 2, 0, 2, 3], m, cull: false);
        }
        r.BlitInto(sheet, sheetWidth, left + 2, top + 2);
        Label(label, name, sheet, sheetWidth, left, top + SwatchCell - LabelHeight, SwatchCell);
    }

    static void Label(TextMesh mesh, string text, byte[] sheet, int sheetWidth, int left, int top, int cellWidth = CellWidth)
    {
        mesh.text = text;
        mesh.anchor = TextAnchor.MiddleCenter;
        // Read after the text and anchor are set, so that the bounds belong to this label.
        var m = mesh.mesh;
        var r = new Rasterizer(cellWidth, LabelHeight);
        r.Clear(Paper);
        var b = m.bounds;
        // Picks the view width that fits the text both ways: its width plus 4 percent, or the
        // width at which the strip's height is 1.3 times the text's. In a strip of 180 by 22, text
        // 10 wide and 1 high needs 10.4 or 10.6, so the height decides. Long names are therefore
        // shrunk and not cut off.
        float span = MathF.Max(b.size.X * 1.04f, b.size.Y * cellWidth / (float)LabelHeight * 1.3f);
        r.ViewSpan = span;
        r.ViewLeft = b.center.X - span / 2;
        r.ViewBottom = b.center.Y - span * LabelHeight / cellWidth / 2;
        var ink = new Material(ShaderKind.Unlit) { mainTexture = Font.Default.texture, color = new Color(0.25f, 0.15f, 0.3f, 1), transparent = true };
        r.Draw(m.vertices, [], m.uv, m.triangles, ink, cull: false);
        r.BlitInto(sheet, sheetWidth, left, top);
    }

    /// <summary>
    /// The sheet is kept with its top row first while the texture takes its bottom row first, so
    /// the rows are reversed: of three rows, row 0 goes to row 2. Without this the picture would
    /// come out upside down.
    /// </summary>
    static byte[] Png(byte[] topDown, int width, int height)
    {
        var bottomUp = new byte[topDown.Length];
        int row = width * 4;
        for (int y = 0; y < height; y++) Array.Copy(topDown, y * row, bottomUp, (height - 1 - y) * row, row);
        var tex = new Texture2D(width, height);
        tex.LoadRawTextureData(bottomUp);
        return tex.EncodeToPNG();
    }
}
