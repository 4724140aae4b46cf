/*
 * Checks how a TextMesh turns a string and a Font into glyph quads, and how the box of that text
 * follows its content, size, anchor and alignment. Most tests build a label with MakeText, change
 * a property and read the mesh, localBounds or the renderer's bounds at once, so a change has to
 * show without a frame step. Expected sizes are mostly taken from other labels measured in the
 * same test, which keeps them independent of the font's own metrics. The font tests cover the
 * bundled font, bytes that can't be parsed, and an atlas baked again at a larger size.
 */
using System.Numerics;

namespace Engine.Tests;

public class TextMeshTests
{
    static TextMesh MakeText(string text, TextAnchor anchor = TextAnchor.UpperLeft)
    {
        var go = new GameObject("label");
        go.AddComponent<MeshRenderer>();
        var t = go.AddComponent<TextMesh>();
        t.text = text;
        t.anchor = anchor;
        return t;
    }

    [Fact]
    public void TheBundledFontIsReadWithLatinOneAndItsAtlas()
    {
        var font = Font.Default;
        Assert.True(font.readable);
        foreach (char c in "Aa0?é€ČšÿĐ") Assert.True(font.HasCharacter(c), c.ToString());
        Assert.True(font.texture.width >= 512 && font.texture.height >= 64);
        Assert.Same(font.texture, font.material.mainTexture);
        // The atlas has ink, and clear gaps between its glyphs.
        var alpha = font.texture.GetRawTextureData().Where((_, i) => i % 4 == 3).ToArray();
        // Alpha is the fourth byte of each RGBA pixel; finding both extremes rules out an atlas
        // that is blank or filled solid.
        Assert.Contains((byte)255, alpha);
        Assert.Contains((byte)0, alpha);
    }

    [Fact]
    public void BoundsGrowWithTheTextAndNewlinesAddLines()
    {
        using var rt = new Runtime();
        var t = MakeText("Hi");
        var renderer = t.GetComponent<MeshRenderer>()!;
        var one = renderer.bounds.size;
        Assert.True(one.X > 0 && one.Y > 0);

        t.text = "Hi there";
        var longer = renderer.bounds.size;
        Assert.True(longer.X > one.X);
        Assert.Equal(one.Y, longer.Y, 4);
        // A trailing space is part of the line's advance.
        t.text = "Hi there ";
        Assert.True(renderer.bounds.size.X > longer.X);

        t.text = "Hi\nthere\nyou";
        var three = renderer.bounds.size;
        // Three lines stand one line height plus two steps tall, so half of the growth is one
        // step.
        float lineHeight = one.Y, step = (three.Y - one.Y) / 2;
        Assert.True(step > 0.9f * lineHeight, $"line step {step}, line height {lineHeight}");
        // The box is as wide as its widest line, here "there", whatever the shorter lines measure.
        Assert.Equal(MakeText("there").GetComponent<MeshRenderer>()!.bounds.size.X, three.X, 4);

        t.lineSpacing = 2;
        // Doubling the spacing doubles both steps, so the growth goes from two old steps to four
        // while the first line's own height stays.
        Assert.Equal(one.Y + 4 * step, renderer.bounds.size.Y, 3);
    }

    [Fact]
    public void SizeScalesTheTextInWorldUnits()
    {
        using var rt = new Runtime();
        var t = MakeText("Coins: 800");
        var renderer = t.GetComponent<MeshRenderer>()!;
        var basic = renderer.bounds.size;
        // One line is one font size of font pixels tall at a tenth of a unit each.
        Assert.Equal(TextMesh.DefaultFontSize * TextMesh.WorldUnitsPerFontPixel, basic.Y, 4);

        t.characterSize = 0.5f;
        t.fontSize = 64;
        Assert.Equal(basic * 2, renderer.bounds.size);
        t.transform.localScale = new Vector3(-3, 1, 1);
        // The two sizes above double the width and the scale triples it, giving 6; the mirrored x
        // must still produce a positive size.
        Assert.Equal(basic.X * 6, renderer.bounds.size.X, 3);
    }

    public static TheoryData<TextAnchor, float, float> Anchors => new()
    {
        // Where the object's origin sits in the box, as fractions of its width (from the left) and height (from the top).
        { TextAnchor.UpperLeft, 0, 0 },
        { TextAnchor.UpperCenter, 0.5f, 0 },
        { TextAnchor.UpperRight, 1, 0 },
        { TextAnchor.MiddleLeft, 0, 0.5f },
        { TextAnchor.MiddleCenter, 0.5f, 0.5f },
        { TextAnchor.MiddleRight, 1, 0.5f },
        { TextAnchor.LowerLeft, 0, 1 },
        { TextAnchor.LowerCenter, 0.5f, 1 },
        { TextAnchor.LowerRight, 1, 1 },
    };

    [Theory, MemberData(nameof(Anchors))]
    public void TheAnchorPlacesTheBoxAroundTheOrigin(TextAnchor anchor, float fromLeft, float fromTop)
    {
        using var rt = new Runtime();
        var t = MakeText("Having fun\nusing our app?", anchor);
        t.transform.position = new Vector3(10, 20, 5);
        var b = t.GetComponent<MeshRenderer>()!.bounds;
        // fromLeft is measured rightwards from min X and fromTop downwards from max Y. For
        // LowerRight, where both are 1, the origin at (10, 20) must lie on the box's right and
        // bottom edges.
        Assert.Equal(10f, b.min.X + fromLeft * b.size.X, 3);
        Assert.Equal(20f, b.max.Y - fromTop * b.size.Y, 3);
        Assert.Equal(5f, b.center.Z, 4);

        // Every glyph quad lies inside the box, give or take the atlas padding.
        var local = t.localBounds;
        foreach (var v in t.mesh.vertices)
        {
            Assert.InRange(v.X, local.min.X - 0.2f, local.max.X + 0.2f);
            Assert.InRange(v.Y, local.min.Y - 0.2f, local.max.Y + 0.2f);
        }
    }

    [Theory]
    [InlineData(TextAlignment.Left, 0f)]
    [InlineData(TextAlignment.Center, 0.5f)]
    [InlineData(TextAlignment.Right, 1f)]
    public void AlignmentLinesShortLinesUpInsideTheBox(TextAlignment alignment, float share)
    {
        using var rt = new Runtime();
        var wide = MakeText("WWWWWWWW");
        var t = MakeText("WWWWWWWW\nii");
        t.alignment = alignment;
        // Slack is the room the short line leaves beside the wide one. Left shifts the short line
        // by none of it, Center by half and Right by the whole.
        float slack = wide.localBounds.size.X - MakeText("ii").localBounds.size.X;
        // The second line's two glyphs are the last eight vertices.
        float secondLineLeft = t.mesh.vertices.Skip(t.mesh.vertexCount - 8).Min(v => v.X);
        // A lone "ii" supplies the starting x, because a glyph's quad need not begin at exactly 0.
        float leftAligned = MakeText("ii").mesh.vertices.Min(v => v.X);
        Assert.Equal(leftAligned + share * slack, secondLineLeft, 3);
    }

    [Fact]
    public void QuadsFaceTheCameraWithAtlasUvsAndTheTextColour()
    {
        using var rt = new Runtime();
        var t = MakeText("ab c");
        t.color = Color.red;
        var mesh = t.mesh;
        // The space adds width but no quad, so four characters give three quads of four vertices.
        Assert.Equal(3 * 4, mesh.vertexCount);
        Assert.All(mesh.colors, c => Assert.Equal(Color.red, c));
        Assert.All(mesh.uv, uv => Assert.True(uv.X is >= 0 and <= 1 && uv.Y is >= 0 and <= 1));
        // The normals are worked out from the triangles, so a z of -1 tests the winding order of
        // the quads.
        mesh.RecalculateNormals();
        Assert.All(mesh.normals, n => Assert.Equal(-1f, n.Z, 4));

        // Read after RecalculateNormals, so a version change from that call can't be taken for one
        // caused by the colour.
        int version = mesh.version;
        t.color = Color.blue;
        Assert.NotEqual(version, t.mesh.version);
        Assert.Equal(Color.blue, t.mesh.colors[0]);
    }

    [Fact]
    public void UnknownCharactersShowTheFontsMissingMarkAndAnUnreadableFontStillLaysOut()
    {
        using var rt = new Runtime();
        // A character the font lacks shows as the font's own mark for one, a box, and not as "?".
        var t = MakeText("\u4E2D");
        var question = MakeText("?");
        Assert.Equal(4, t.mesh.vertexCount);
        Assert.NotEqual(question.mesh.uv, t.mesh.uv);
        // Two different characters that the font lacks must share the same atlas rectangle, that
        // of the missing mark.
        Assert.Equal(t.mesh.uv, MakeText("\u65E5").mesh.uv);

        // Too short for a table directory, and a directory whose one table lies past the end.
        var tableOutside = new byte[] { 0, 1, 0, 0, 0, 1, 0, 0, 0, 0, 0, 0,
            (byte)'h', (byte)'e', (byte)'a', (byte)'d', 0, 0, 0, 0, 0, 0, 0, 28, 0, 1, 0, 0 };
        Font broken = null!;
        foreach (var bytes in new[] { new byte[] { 0, 1, 0, 0, 9, 9, 9 }, tableOutside })
        {
            broken = Font.FromTrueType("Broken", bytes);
            // Bytes that can't be parsed give back a Font that says it is unreadable and log a
            // line; an exception here would fail the test.
            Assert.False(broken.readable);
            Assert.Contains(Debug.RecentLines(), l => l.Contains("Font 'Broken' could not be read"));
        }
        t.font = broken;
        t.text = "two\nlines";
        Assert.True(t.localBounds.size.X > 0 && t.localBounds.size.Y > 0);
        // The layout still yields a box with a positive size, though there are no glyphs to draw
        // in it.
        Assert.Equal(0, t.mesh.vertexCount);
    }

    [Fact]
    public void LargerGlyphsDrawnLaterReachTheTextAlreadyLaidOut()
    {
        using var rt = new Runtime();
        using var stream = typeof(Font).Assembly.GetManifestResourceStream("Fonts/Quicksand-Medium.ttf")!;
        using var bytes = new MemoryStream();
        stream.CopyTo(bytes);
        var font = Font.FromTrueType("Quicksand", bytes.ToArray());
        var t = MakeText("Wardrobe");
        t.font = font;
        var box = t.localBounds;
        int version = t.mesh.version, width = font.texture.width;

        // Uvs made for the old atlas are no use once the glyphs are drawn larger elsewhere, so
        // text laid out earlier has to pick up the new atlas without being touched itself.
        font.Rebake(128);
        Assert.Equal(128, font.bakedPixels);
        Assert.Equal(2 * width, font.texture.width);
        Assert.Same(font.texture, font.material.mainTexture);
        // The text is laid out again, in the same box, on the new atlas: each glyph's quad holds ink there.
        Assert.NotEqual(version, t.mesh.version);
        Assert.Equal(box.size, t.localBounds.size);
        var uv = t.mesh.uv;
        var atlas = font.texture;
        for (int q = 0; q < uv.Length; q += 4)
        {
            // Corners 0 and 2 of a quad are opposite, so their min and max give its rectangle
            // whichever way up it is; multiplying by the atlas size turns uvs into pixels.
            var lo = Vector2.Min(uv[q], uv[q + 2]) * new Vector2(atlas.width, atlas.height);
            var hi = Vector2.Max(uv[q], uv[q + 2]) * new Vector2(atlas.width, atlas.height);
            float ink = 0;
            for (int y = (int)lo.Y; y < (int)hi.Y; y++)
                for (int x = (int)lo.X; x < (int)hi.X; x++) ink += atlas.GetPixel(x, y).a;
            // Ink is summed alpha and must exceed 4 percent of the quad's area: a quad of 20 by 30
            // pixels needs more than 24 opaque pixels' worth. Stale uvs that point into a gap
            // would fall short.
            Assert.True(ink > 0.04f * (hi.X - lo.X) * (hi.Y - lo.Y), $"glyph {q / 4} has {ink} ink");
        }

        // A smaller size changes nothing.
        version = t.mesh.version;
        font.Rebake(64);
        Assert.Equal(128, font.bakedPixels);
        Assert.Equal(version, t.mesh.version);
    }

    [Fact]
    public void ACloneLaysOutIntoItsOwnMesh()
    {
        using var rt = new Runtime();
        var t = MakeText("800");
        var copy = EngineObject.Instantiate(t);
        copy.text = "1600";
        // With a shared mesh both counts would be equal; here the source keeps 12 vertices while
        // the copy has 16.
        Assert.Equal(3 * 4, t.mesh.vertexCount);
        Assert.Equal(4 * 4, copy.mesh.vertexCount);
    }
}
