/*
 * Paints each backdrop as a function from a position to a colour. Frame calls that function over
 * the image and adds grain to its result. Inside a scene, layers are applied from back to front:
 * later steps blend over or replace the colour so far, and the vignette comes last, so moving a
 * step changes what hides what. Shapes are mostly signed distances, negative inside, turned into
 * soft-edged cover by Shape.Fill. The scenes keep no state between pixels; randomness comes from
 * fixed seeds and cell numbers, so a scene repeats exactly.
 */
using System.Numerics;

namespace Game;

/// <summary>
/// The photo backdrops, painted in a 2:3 portrait frame: x runs 0..1 across, y 0..1.5 up, so
/// circles stay round. Each is a scene a fashion photo could be taken in.
/// </summary>
public static class Backdrops
{
    public const int Width = 512, Height = 768;

    static Vector4 H(string hex) => Ink.Hex(hex);

    // Light colours of the out-of-focus lights, one set a scene.
    static readonly Vector4[] StudioLights = { H("#ffffff"), H("#ffe3ee") };
    static readonly Vector4[] StreetLights = { H("#ffd28a"), H("#ff9bb0"), H("#fff1d0") };
    static readonly Vector4[] Flashes = { H("#ffffff"), H("#e8c7ff"), H("#ffd1e6") };
    static readonly Vector4[] PartyLights = { H("#ff7ac8"), H("#8fd3ff"), H("#c58bff") };
    static readonly Vector4[] ShopLights = { H("#ffffff"), H("#ffe7b0") };
    static readonly Vector4[] Folded = { H("#f48fb1"), H("#b39ddb"), H("#fff3c4"), H("#90caf9"), H("#f8bbd0"), H("#a5d6a7") };
    /// <summary>
    /// Boutique indexes this directly with k from 0 to 6, so it needs at least seven entries.
    /// Folded is indexed modulo its length and may be shorter or longer.
    /// </summary>
    static readonly Vector4[] Hanging = { H("#e26d87"), H("#9575cd"), H("#f6c64e"), H("#4fc3f7"), H("#f48fb1"), H("#81c784"), H("#ce93d8") };

    /// <summary>
    /// Stretching v by 1.5 matches the 768 / 512 shape, so one unit is the same number of pixels
    /// along x and y. The grain takes the unstretched v and goes over the finished scene, vignette
    /// included.
    /// </summary>
    static ArtImage Frame(int seed, Func<float, float, Vector4> paint) => ArtImage.Paint(Width, Height, (u, v) =>
        Scenery.Grain(paint(u, v * 1.5f), u, v, seed));

    /// <summary>The pink studio: a paper sweep lit from the upper left, a pool of light where the model stands, sparkles in the air.</summary>
    public static ArtImage PinkStudio() => Frame(1, (x, y) =>
    {
        var p = new Vector2(x, y);
        // Gradient stops are fractions of the full height, hence y / 1.5: the stop at 0.3 lies at
        // y = 0.45.
        var c = Scenery.Gradient(y / 1.5f, (0f, H("#f1bfd0")), (0.3f, H("#f9dde6")), (1f, H("#eab4c9")));
        // The sweep: the floor turns into the wall along a soft curve, the floor a touch lighter.
        float floor = Shape.Smooth(0.46f, 0.3f, y + 0.03f * MathF.Sin(x * 3));
        c = Ink.Mix(c, H("#f7d6e1"), floor * 0.7f);
        c = Ink.Lighten(c, Scenery.Glow(p, new Vector2(0.25f, 1.25f), 0.6f) * 0.35f);
        // Scaling y by 0.8 makes the pool of light 1.25 times as tall as wide and puts its centre
        // at y = 0.62 / 0.8 = 0.775.
        c = Ink.Lighten(c, Scenery.Glow(new Vector2(x, y * 0.8f), new Vector2(0.5f, 0.62f), 0.42f) * 0.3f);
        // The model's shadow on the floor.
        c = Ink.Shade(c, 1 - 0.16f * Scenery.Glow(new Vector2(x * 0.6f, y * 2.6f), new Vector2(0.3f, 0.62f), 0.14f));
        // A faint paper grain, and a soft beam from the window light.
        c = Ink.Shade(c, 0.99f + Noise.Value(x, y / 1.5f, 120, 3) * 0.015f);
        // The expression is zero along 0.9x + 0.45y = 0.515, so the beam's centre line runs from
        // about y = 1.14 on the left edge down to x = 0.57 at the bottom.
        float beam = Shape.Smooth(0.16f, 0f, MathF.Abs((x - 0.1f) * 0.9f + (y - 1.5f) * 0.45f + 0.25f));
        c = Ink.Lighten(c, beam * 0.12f * Shape.Smooth(0.3f, 1.2f, y));
        // Both coordinates are divided by 1.5 so that the pattern's cells keep equal sides and the
        // lights stay round; dividing y alone would squash them.
        c = Ink.Over(c, Scenery.Bokeh(x / 1.5f, y / 1.5f, 6, 11, StudioLights, 0.35f * Shape.Smooth(0.5f, 1.3f, y), Height));
        // Marks with R3 of 0.8 or less return transparent, which thins the pattern to scattered
        // sparkles.
        var sparkles = Scatter.At(x / 1.5f, y / 1.5f, 14, 19, 1f, 0, m =>
            m.R3 > 0.8f ? Ink.WithAlpha(Vector4.One, UiShapes.Sparkle(m.P, Vector2.Zero, 0.12f + m.R2 * 0.15f) * 0.8f) : Vector4.Zero, Height, reach: 0.4f);
        c = Ink.Over(c, Ink.WithAlpha(sparkles, sparkles.W * Shape.Smooth(0.55f, 1.1f, y)));
        return Scenery.Vignette(c, x, y / 1.5f, 0.22f);
    });

    /// <summary>A city street at dusk: lit windows, lamps and car lights out of focus.</summary>
    public static ArtImage CityStreet() => Frame(2, (x, y) =>
    {
        var c = Scenery.Gradient(y / 1.5f, (0.3f, H("#f7a58c")), (0.55f, H("#c9779c")), (0.8f, H("#5d4c8c")), (1f, H("#2e2f64")));
        // Two rows of buildings, the far one paler in the haze.
        for (int layer = 0; layer < 2; layer++)
        {
            float width = layer == 0 ? 0.16f : 0.22f;
            // The offset of 0.37 shifts the near row, so its building edges do not start level
            // with the far row's.
            float bx = x / width + layer * 0.37f;
            int b = (int)MathF.Floor(bx);
            // The height is seeded by building and layer only, so all pixels of one building agree
            // on its roof line.
            float top = (layer == 0 ? 1.05f : 0.85f) + Noise.Random(b, layer, 3) * (layer == 0 ? 0.3f : 0.35f);
            if (y < top)
            {
                var wall = layer == 0 ? H("#7a5f8e") : H("#3f3660");
                // Replacing the colour outright lets layer 1, painted second, hide the far row
                // behind it.
                c = wall;
                float fx = bx - b;
                // Windows on a grid; some of them lit.
                float wx = fx * 5, wy = y * 22;
                int ix = (int)wx, iy = (int)wy;
                // Each building has five window columns, and a window fills the middle half of its
                // cell. At fx = 0.3 and y = 0.66, wx is 1.5 and wy 14.52; the fractions 0.5 and
                // 0.52 fall inside. The fx limits keep glass off the building's edges.
                bool window = wx - ix > 0.25f && wx - ix < 0.75f && wy - iy > 0.3f && wy - iy < 0.8f && fx > 0.08f && fx < 0.92f && y > 0.42f;
                // Adding b * 7 to a column number of 0 to 4 keeps the inputs of different
                // buildings apart, so neighbours do not repeat the same lit pattern.
                if (window)
                    c = Noise.Random(ix + b * 7, iy, 5 + layer) > 0.55f ? Ink.Mix(H("#ffd98a"), H("#ffefc4"), Noise.Random(ix, iy, 9)) : Ink.Shade(wall, 0.75f);
                c = Ink.Shade(c, 1 - 0.25f * Shape.Smooth(0.85f, 1f, fx));
            }
        }
        // The pavement and the road.
        if (y < 0.42f)
        {
            // The street replaces the buildings below y = 0.42, so it has to come after them; the
            // lights come later still and lie over both.
            c = Scenery.Gradient(y / 0.42f, (0f, H("#4a4158")), (1f, H("#8a7c92")));
            float kerb = Shape.Smooth(0.005f, 0f, MathF.Abs(y - 0.3f));
            c = Ink.Lighten(c, kerb * 0.4f);
        }
        var lights = Scenery.Bokeh(x / 1.5f, y / 1.5f, 9, 21, StreetLights, 1.1f, Width);
        c = Ink.Over(c, lights);
        return Scenery.Vignette(c, x, y / 1.5f, 0.35f);
    });

    /// <summary>A garden: a clipped hedge full of roses under a clear sky, a gravel path.</summary>
    public static ArtImage Garden() => Frame(3, (x, y) =>
    {
        var c = Scenery.Gradient(y / 1.5f, (0.5f, H("#dff1fb")), (1f, H("#8ccbef")));
        c = Ink.Lighten(c, Scenery.Glow(new Vector2(x, y), new Vector2(0.8f, 1.35f), 0.35f) * 0.5f);
        float clouds = Shape.Smooth(0.55f, 0.75f, Noise.Fbm(x * 0.7f, y / 1.5f * 1.6f, 4, 6, 5));
        // Clouds fade in between y = 1.0 and 1.3, which keeps the sky just above the hedge clear.
        c = Ink.Mix(c, Vector4.One, clouds * 0.7f * Shape.Smooth(1.0f, 1.3f, y));
        // A clipped hedge: a flat top with soft leafy bumps.
        float hedgeTop = 0.92f + 0.012f * MathF.Sin(x * 40) + (Noise.Fbm(x, 0.3f, 16, 4, 3) - 0.5f) * 0.025f;
        if (y < hedgeTop)
        {
            float leaves = Noise.Fbm(x, y / 1.5f, 24, 5, 4);
            c = Ink.Mix(H("#2f6b3a"), H("#6aa84f"), leaves);
            c = Ink.Shade(c, 0.8f + 0.25f * Shape.Smooth(0.35f, hedgeTop, y));
            var roses = Scatter.At(x / 1.5f, y / 1.5f, 16, 7, 1f, 0, m =>
            {
                if (m.R3 < 0.5f) return Vector4.Zero;
                float r = m.P.Length(), radius = 0.22f + m.R2 * 0.1f;
                // The sine gives the outline five petals, its radius swinging between 0.84 and 1
                // times the nominal one; d is negative inside.
                float d = r - radius * (0.92f + 0.08f * MathF.Sin(MathF.Atan2(m.P.Y, m.P.X) * 5));
                var pink = m.R2 > 0.55f ? H("#f48fb1") : (m.R2 > 0.25f ? H("#fbc4d6") : H("#ffffff"));
                // Adding radius to angle makes the shading wind outwards like petals. Atan2 / Tau
                // can be as low as -0.5, and % keeps the sign, so the + 1 holds the value in 0..1:
                // at r = 0 and a quarter turn clockwise it is 0.75.
                float spiral = (r / radius * 2.5f + MathF.Atan2(m.P.Y, m.P.X) / MathF.Tau + 1) % 1f;
                var col = Ink.Shade(pink, 0.72f + 0.28f * (r / radius) + MathF.Pow(spiral, 4) * 0.15f);
                return Ink.WithAlpha(col, Shape.Fill(d, m.Pixel));
            }, Height);
            // Roses stop at y = 0.42, where the lawn and path take over.
            if (y > 0.42f) c = Ink.Over(c, roses);
        }
        if (y < 0.42f)
        {
            // Negative on the path. Its half-width grows from 0.08 at y = 0.42 to 0.458 at the
            // bottom edge, which gives the perspective.
            float path = MathF.Abs(x - 0.5f) - (0.42f - y) * 0.9f - 0.08f;
            var lawn = Ink.Mix(H("#5c9e46"), H("#8fc266"), Noise.Fbm(x, y, 32, 8, 3));
            var gravel = Ink.Mix(H("#d9c9ad"), H("#efe4cf"), Noise.Value(x, y, 200, 9));
            c = Ink.Mix(gravel, lawn, Shape.Smooth(-0.01f, 0.01f, path));
        }
        return Scenery.Vignette(c, x, y / 1.5f, 0.2f);
    });

    /// <summary>A beach: turquoise sea, a low sun, sand and a leaning palm.</summary>
    public static ArtImage Beach() => Frame(4, (x, y) =>
    {
        var c = Scenery.Gradient(y / 1.5f, (0.45f, H("#ffe0b8")), (0.7f, H("#9fd8ef")), (1f, H("#4aa8de")));
        var p = new Vector2(x, y);
        c = Ink.Lighten(c, Scenery.Glow(p, new Vector2(0.3f, 0.75f), 0.18f) * 0.8f);
        float horizon = 0.68f;
        if (y < horizon)
        {
            // The fraction is counted from y = 0.4, the lowest the wavy shore can dip (0.42 -
            // 0.02), so the sand below hides any part where it would be negative.
            c = Scenery.Gradient((y - 0.4f) / (horizon - 0.4f), (0f, H("#3cc1c8")), (1f, H("#2379b8")));
            float glitter = Noise.Value(x * 0.5f, y * 6, 60, 5);
            // Only noise above 0.7 glints. Doubling y flattens the glow and centres it at y =
            // 0.65, just under the horizon and below the sun.
            c = Ink.Lighten(c, MathF.Max(0, glitter - 0.7f) * 2 * Scenery.Glow(new Vector2(x, y * 2), new Vector2(0.3f, 1.3f), 0.4f));
        }
        float shore = 0.42f + 0.02f * MathF.Sin(x * 7);
        if (y < shore)
        {
            c = Ink.Mix(H("#e8cfa3"), H("#f6e6c8"), y / shore + Noise.Value(x, y, 160, 6) * 0.2f);
            float foam = Shape.Smooth(0.015f, 0f, MathF.Abs(y - shore + 0.01f));
            c = Ink.Lighten(c, foam * 0.8f);
        }
        // A palm leaning in from the right: trunk and fronds in silhouette.
        var trunkA = new Vector2(1.02f, 0.2f);
        var trunkB = new Vector2(0.78f, 1.2f);
        float bend = 0.06f * MathF.Sin((y - 0.2f) * 2.5f);
        // Shifting the sample point by bend curves the straight segment. The half-thickness tapers
        // from 0.03 at y = 0.2 to 0.02 at y = 1.2.
        float trunk = Shape.Segment(p + new Vector2(bend, 0), trunkA, trunkB) - (0.03f - (y - 0.2f) * 0.01f);
        float fronds = float.MaxValue;
        for (int k = 0; k < 7; k++)
        {
            // Seven fronds fan out from -0.2 to 2.92 radians, from just below the right
            // horizontal, over the top, to the left.
            float a = -0.2f + k * 0.52f;
            var tip = trunkB + new Vector2(MathF.Cos(a), MathF.Sin(a) * 0.6f - 0.15f) * 0.32f;
            var q = p - trunkB;
            float along = Math.Clamp(Vector2.Dot(q, tip - trunkB) / (tip - trunkB).LengthSquared(), 0f, 1f);
            // Here along is 0 at the crown and 1 at the tip. The square bends the frond downwards:
            // 0.03 halfway and 0.12 at the tip.
            float droop = along * along * 0.12f;
            // The frond is thin at both ends (0.004) and widest in the middle (0.044).
            float w = 0.04f * MathF.Sin(along * MathF.PI) + 0.004f;
            fronds = MathF.Min(fronds, Shape.Segment(p + new Vector2(0, droop), trunkB, tip) - w);
        }
        // The smaller of two distances is the union of the shapes, so trunk and fronds are filled
        // together and no seam shows where they meet.
        c = Ink.Cover(c, H("#3b3a34"), Shape.Fill(MathF.Min(trunk, fronds), 1.5f / Width));
        return Scenery.Vignette(c, x, y / 1.5f, 0.2f);
    });

    /// <summary>The runway: a glossy catwalk running into the dark under spotlights.</summary>
    public static ArtImage Runway() => Frame(5, (x, y) =>
    {
        var c = Scenery.Gradient(y / 1.5f, (0f, H("#1b1424")), (1f, H("#2d1e3c")));
        var p = new Vector2(x, y);
        // Spotlight cones from above.
        for (int k = 0; k < 3; k++)
        {
            float sx = 0.2f + k * 0.3f;
            float spread = (1.5f - y) * 0.25f + 0.02f;
            // The cone's centre drifts with the drop from the top edge: the outer two lean
            // outwards by up to 0.15 while the middle one falls straight. Its spread grows from
            // 0.02 at the top to 0.395 at the bottom.
            float cone = Shape.Smooth(spread, spread * 0.3f, MathF.Abs(x - sx - (1.5f - y) * (k - 1) * 0.1f));
            c = Ink.Lighten(c, cone * 0.18f * Shape.Smooth(0.2f, 1.4f, y));
        }
        // The catwalk in perspective, narrowing to a vanishing point.
        float vanishing = 0.95f;
        if (y < vanishing)
        {
            float depth = (vanishing - y) / vanishing;
            // Depth runs from 0 at the far end to 1 at the bottom edge. There the half-width is
            // 0.56, more than half the frame, so the catwalk fills the whole foreground.
            float half = 0.06f + depth * 0.5f;
            float edge = MathF.Abs(x - 0.5f) - half;
            var stage = Ink.Mix(H("#f4e9f0"), H("#cfb8cf"), 1 - depth);
            stage = Ink.Lighten(stage, Scenery.Glow(p, new Vector2(0.5f, 0.55f), 0.25f) * 0.4f);
            var floor = Ink.Mix(H("#140e1c"), H("#241a30"), depth);
            c = Ink.Mix(stage, floor, Shape.Smooth(-0.004f, 0.004f, edge));
            // Taking the absolute distance lights a thin line along both sides of the edge.
            float rim = Shape.Smooth(0.006f, 0f, MathF.Abs(edge));
            c = Ink.Lighten(c, rim * 0.7f);
        }
        // The backdrop wall with the audience's flashes.
        if (y > vanishing)
            c = Ink.Over(c, Scenery.Bokeh(x / 1.5f, y / 1.5f, 14, 31, Flashes, 0.7f * Shape.Smooth(0.95f, 1.2f, y), Height));
        return Scenery.Vignette(c, x, y / 1.5f, 0.4f);
    });

    /// <summary>A loft: brick wall, a tall window pouring light onto wooden boards.</summary>
    public static ArtImage Loft() => Frame(6, (x, y) =>
    {
        float bx = x * 9, by = y * 24;
        int row = (int)MathF.Floor(by);
        // Odd rows shift by half a brick. This must precede the column number and fraction below,
        // or joints and brick tones would ignore the shift.
        bx += (row & 1) * 0.5f;
        int col = (int)MathF.Floor(bx);
        float fx = bx - col, fy = by - row;
        var brick = Ink.Mix(H("#b5654a"), H("#d48a66"), Noise.Random(col, row, 3));
        brick = Ink.Shade(brick, 0.9f + Noise.Value(x, y, 64, 4) * 0.2f);
        // The two limits differ because cells are 1/9 wide and 1/24 high: 0.05 / 9 and 0.12 / 24
        // both come to about 0.005, so the joints look equally thick.
        bool mortar = fx < 0.05f || fy < 0.12f;
        var c = mortar ? H("#e8d9c8") : brick;
        var p = new Vector2(x, y);
        // The window: a frame of muntins over a bright sky.
        float win = Shape.Box(p, new Vector2(0.62f, 1.02f), new Vector2(0.26f, 0.4f), 0.01f);
        if (win < 0)
        {
            c = Scenery.Gradient((y - 0.62f) / 0.8f, (0f, H("#fdf3e1")), (1f, H("#cfe6f5")));
            // Splits the opening into three columns and four rows and measures the distance from
            // each pane's centre. It nears 0.5 at pane borders, where the bars are drawn.
            float mx = MathF.Abs(((x - 0.36f) / 0.52f * 3) % 1f - 0.5f), my = MathF.Abs(((y - 0.62f) / 0.8f * 4) % 1f - 0.5f);
            if (mx > 0.47f || my > 0.46f) c = H("#2a2a2e");
        }
        c = Ink.Cover(c, H("#2a2a2e"), Shape.Stroke(win, 0.012f, 1.5f / Width));
        // Light falling from the window.
        float beam = Shape.Smooth(0.25f, 0f, MathF.Abs(x - 0.55f + (1 - y) * 0.3f)) * Shape.Smooth(0.62f, 0.2f, y);
        if (y < 0.36f)
        {
            // Alternate rows of boards are shifted by 0.3 of a board so that their ends are
            // staggered.
            float plank = x * 6 + (MathF.Floor((0.36f - y) * 30) % 2) * 0.3f;
            // The board's number seeds the noise, so the grain differs from one board to the next.
            var wood = Ink.Mix(H("#8a5a3a"), H("#b07a4e"), Noise.Value(x * 0.2f, y, 40, (int)MathF.Floor(plank)) * 0.6f + 0.2f);
            wood = Ink.Shade(wood, (plank - MathF.Floor(plank)) < 0.02f ? 0.6f : 1f);
            c = Ink.Shade(wood, 0.75f + (0.36f - y) * 0.6f);
        }
        // The light is added after the floor is painted, so it falls on the boards too.
        c = Ink.Lighten(c, beam * 0.35f);
        return Scenery.Vignette(c, x, y / 1.5f, 0.35f);
    });

    /// <summary>A rooftop at sunset over a skyline of towers.</summary>
    public static ArtImage Rooftop() => Frame(7, (x, y) =>
    {
        var c = Scenery.Gradient(y / 1.5f, (0.35f, H("#ffcf8a")), (0.55f, H("#ff9aa2")), (0.8f, H("#b98ad8")), (1f, H("#6d6fcf")));
        var p = new Vector2(x, y);
        c = Ink.Lighten(c, Scenery.Glow(p, new Vector2(0.62f, 0.64f), 0.12f) * 0.9f);
        float tower = x * 14;
        int t = (int)MathF.Floor(tower);
        // Towers 2, 7 and 12 of the fourteen rise an extra 0.2 and break up the skyline.
        float top = 0.55f + Noise.Random(t, 0, 8) * 0.35f + (t % 5 == 2 ? 0.2f : 0);
        if (y < top)
        {
            c = Ink.Mix(H("#5b4a7a"), H("#7a5f8e"), Noise.Random(t, 1, 8) * 0.5f);
            // Truncating to cells 1/90 wide and 1/60 high gives each small window a single value;
            // without it every pixel would twinkle separately.
            float lit = Noise.Random((int)(x * 90), (int)(y * 60), 9);
            if (lit > 0.86f && y > 0.5f) c = Ink.Mix(c, H("#ffe2a8"), 0.8f);
        }
        // The terrace railing and floor in front.
        if (y < 0.5f)
        {
            c = Scenery.Gradient(y / 0.5f, (0f, H("#c7a6a0")), (1f, H("#e2c4bb")));
            float tile = (MathF.Abs((x * 8) % 1f - 0.5f) > 0.48f || MathF.Abs((y * 20) % 1f - 0.5f) > 0.46f) ? 0.9f : 1f;
            c = Ink.Shade(c, tile);
        }
        // A bar at y = 0.68 joined by Min with twelve posts. Multiplying by 1/12 turns the cell
        // fraction back into x units, so post thickness is on the same scale as the bar; the inner
        // Max cuts the posts to y 0.5..0.68.
        float rail = MathF.Min(MathF.Abs(y - 0.68f) - 0.006f, MathF.Max(MathF.Abs((x * 12) % 1f - 0.5f) * (1 / 12f) - 0.002f, MathF.Max(y - 0.68f, 0.5f - y)));
        c = Ink.Cover(c, H("#2e2838"), Shape.Fill(rail, 1.2f / Width));
        // String lights sagging across the top.
        float sag = 1.3f - 0.08f * MathF.Sin(x * MathF.PI);
        float wire = MathF.Abs(y - sag) - 0.002f;
        c = Ink.Cover(c, H("#3a3040"), Shape.Fill(wire, 1f / Width));
        // Folding x into cells 0.1 wide repeats one bulb ten times, and dividing by 10 restores
        // the scale so it stays round. The height comes from the unfolded x, so the bulbs follow
        // the sagging wire.
        float bulbs = Shape.Circle(new Vector2((x * 10) % 1f / 10, y), new Vector2(0.05f, sag - 0.012f), 0.008f);
        c = Ink.Cover(c, H("#fff2c4"), Shape.Fill(bulbs, 1f / Width));
        c = Ink.Lighten(c, Scenery.Glow(new Vector2((x * 10) % 1f / 10, y), new Vector2(0.05f, sag - 0.012f), 0.025f) * 0.5f);
        return Scenery.Vignette(c, x, y / 1.5f, 0.25f);
    });

    /// <summary>A party: a mirror ball scattering light over purple haze.</summary>
    public static ArtImage Party() => Frame(8, (x, y) =>
    {
        var c = Scenery.Gradient(y / 1.5f, (0f, H("#2b1140")), (0.6f, H("#5a1f6e")), (1f, H("#1c0c2c")));
        var p = new Vector2(x, y);
        c = Ink.Lighten(c, Scenery.Glow(p, new Vector2(0.2f, 0.3f), 0.4f) * 0.25f);
        c = Ink.Mix(c, H("#ff4fa3"), Scenery.Glow(p, new Vector2(0.9f, 0.5f), 0.35f) * 0.35f);
        var ball = new Vector2(0.5f, 1.22f);
        float r = Vector2.Distance(p, ball);
        // Rays from the ball.
        float a = MathF.Atan2(p.Y - ball.Y, p.X - ball.X);
        // Sin(a * 9) is positive in nine sectors, and the twelfth power narrows each to a thin
        // ray.
        float rays = MathF.Pow(MathF.Max(0, MathF.Sin(a * 9)), 12) * Shape.Smooth(1.2f, 0.1f, r);
        c = Ink.Lighten(c, rays * 0.22f);
        if (r < 0.13f)
        {
            var q = (p - ball) / 0.13f;
            // Maps the disc to angles on a sphere. Dividing X by the ball's half-width at that
            // height makes tiles narrow towards the rim: q = (0.3, 0.8) gives 0.3 / 0.6 = 0.5, so
            // lon is 0.524 and, times 8, falls in column 4. The 1e-4 floor prevents a division by
            // zero at the poles, and the clamps keep Asin in its domain.
            float lat = MathF.Asin(Math.Clamp(q.Y, -1f, 1f)), lon = MathF.Asin(Math.Clamp(q.X / MathF.Sqrt(MathF.Max(1e-4f, 1 - q.Y * q.Y)), -1f, 1f));
            int i = (int)MathF.Floor(lat * 8), j = (int)MathF.Floor(lon * 8);
            float tile = Noise.Random(i, j, 3);
            c = Ink.Mix(H("#8a8aa0"), H("#ffffff"), tile * (0.6f + 0.4f * (q.Y + 1) / 2));
            // Distance to the nearest tile border, in tiles; below 0.06 the pixel is darkened as a
            // joint.
            float seam = MathF.Min(MathF.Abs(lat * 8 - MathF.Round(lat * 8)), MathF.Abs(lon * 8 - MathF.Round(lon * 8)));
            c = Ink.Shade(c, seam < 0.06f ? 0.6f : 1f);
        }
        c = Ink.Cover(c, H("#9a9aa8"), Shape.Fill(Shape.Box(p, new Vector2(0.5f, 1.42f), new Vector2(0.002f, 0.08f)), 1f / Width));
        var spots = Scatter.At(x / 1.5f, y / 1.5f, 18, 11, 1f, 0, m =>
            m.R3 > 0.6f ? Ink.WithAlpha(m.R2 > 0.5f ? H("#ffffff") : H("#ff9bd6"), Shape.Fill(m.P.Length() - 0.08f, m.Pixel) * 0.8f) : Vector4.Zero, Width);
        c = Ink.Over(c, spots);
        c = Ink.Over(c, Scenery.Bokeh(x / 1.5f, y / 1.5f, 7, 13, PartyLights, 0.8f, Height));
        // Darkening the bottom after the lights dims them there as well.
        if (y < 0.3f) c = Ink.Mix(c, H("#120818"), Shape.Smooth(0.3f, 0f, y) * 0.7f);
        return Scenery.Vignette(c, x, y / 1.5f, 0.3f);
    });

    /// <summary>A flower wall: roses packed tight, the classic party photo spot.</summary>
    public static ArtImage FlowerWall() => Frame(9, (x, y) =>
    {
        var c = H("#f3c6d3");
        var roses = Scatter.At(x / 1.5f, y / 1.5f, 9, 17, 0.7f, MathF.Tau, m =>
        {
            var p = m.P;
            float r = p.Length(), radius = 0.5f + m.R2 * 0.12f;
            // Skips the petal work outside the flower. The wavy outline peaks at exactly radius,
            // so one pixel of margin is enough to keep its soft edge.
            if (r > radius + m.Pixel) return Vector4.Zero;
            float a = MathF.Atan2(p.Y, p.X);
            float spiral = (r / radius * 4f + a / MathF.Tau) % 1f;
            var tone = m.R3 > 0.75f ? H("#ffffff") : (m.R3 > 0.4f ? H("#f7a8c2") : H("#f48aab"));
            var col = Ink.Shade(tone, 0.7f + 0.3f * (r / radius) + MathF.Pow(spiral, 4) * 0.25f);
            // Darkens the start of each winding, next to the bright end of the one before, so the
            // petals appear to overlap.
            col = Ink.Shade(col, 1 - 0.3f * Shape.Smooth(0.2f, 0f, spiral));
            return Ink.WithAlpha(col, Shape.Fill(r - radius * (0.95f + 0.05f * MathF.Sin(a * 6)), m.Pixel));
        }, Height);
        // The darkened base shows only through gaps between roses and reads as depth.
        c = Ink.Over(Ink.Shade(c, 0.7f), roses);
        var p2 = new Vector2(x, y);
        c = Ink.Lighten(c, Scenery.Glow(p2, new Vector2(0.5f, 0.9f), 0.6f) * 0.2f);
        return Scenery.Vignette(c, x, y / 1.5f, 0.35f);
    });

    /// <summary>The lilac photo studio: a paper backdrop between two softboxes.</summary>
    public static ArtImage LilacStudio() => Frame(10, (x, y) =>
    {
        var c = Scenery.Gradient(y / 1.5f, (0f, H("#c9b7e6")), (0.4f, H("#ded2f2")), (1f, H("#b9a5de")));
        var p = new Vector2(x, y);
        c = Ink.Lighten(c, Scenery.Glow(p, new Vector2(0.5f, 0.75f), 0.45f) * 0.4f);
        // The paper roll hanging from its bar and curling onto the floor.
        float paper = MathF.Abs(x - 0.5f) - 0.34f;
        var roll = Ink.Mix(H("#efe7fa"), H("#e2d6f5"), y / 1.5f);
        c = Ink.Mix(roll, c, Shape.Smooth(-0.004f, 0.004f, paper));
        // The last factor limits this shadow to the wall outside the paper, where the distance is
        // positive.
        c = Ink.Shade(c, 1 - 0.15f * Shape.Smooth(0.3f, 0f, MathF.Abs(paper)) * (paper > 0 ? 1 : 0));
        c = Ink.Cover(c, H("#4a4358"), Shape.Fill(Shape.Box(p, new Vector2(0.5f, 1.42f), new Vector2(0.4f, 0.012f), 0.01f), 1.2f / Width));
        // Softboxes on stands at either side.
        foreach (float sx in (ReadOnlySpan<float>)[0.07f, 0.93f])
        {
            var box = Shape.Box(p, new Vector2(sx, 1.0f), new Vector2(0.09f, 0.14f), 0.02f);
            c = Ink.Cover(c, H("#2f2a38"), Shape.Fill(box, 1.2f / Width));
            // Adding 0.015 to the distance shrinks the same box, leaving the dark casing visible
            // as a rim round the white front.
            c = Ink.Cover(c, H("#fffaf4"), Shape.Fill(box + 0.015f, 1.2f / Width));
            c = Ink.Lighten(c, Scenery.Glow(p, new Vector2(sx, 1.0f), 0.25f) * 0.35f);
            // The stand reaches y = 0.87, a little above the softbox's lower edge at 0.86, so no
            // gap opens between them.
            c = Ink.Cover(c, H("#2f2a38"), Shape.Fill(Shape.Box(p, new Vector2(sx, 0.5f), new Vector2(0.006f, 0.37f)), 1.2f / Width));
        }
        // Tripling y flattens the glow into a wide, low shadow centred at y = 0.55 / 3, about
        // 0.18.
        float floorShadow = Scenery.Glow(new Vector2(x, y * 3), new Vector2(0.5f, 0.55f), 0.3f);
        c = Ink.Shade(c, 1 - floorShadow * 0.12f);
        return Scenery.Vignette(c, x, y / 1.5f, 0.25f);
    });

    /// <summary>The boutique behind the shop: striped wallpaper, a rail of dresses, shelves and a warm glow.</summary>
    public static ArtImage Boutique() => Frame(12, (x, y) =>
    {
        float stripe = MathF.Abs((x * 14) % 1f - 0.5f);
        var c = stripe < 0.25f ? H("#fbd9e5") : H("#fde8ef");
        var p = new Vector2(x, y);
        c = Ink.Lighten(c, Scenery.Glow(p, new Vector2(0.5f, 1.1f), 0.5f) * 0.3f);
        // Shelves with folded clothes at the top.
        foreach (float sy in (ReadOnlySpan<float>)[1.28f, 1.08f])
        {
            c = Ink.Cover(c, H("#f3f0ee"), Shape.Fill(Shape.Box(p, new Vector2(0.5f, sy), new Vector2(0.46f, 0.012f)), 1.5f / Width));
            c = Ink.Shade(c, 1 - 0.15f * Shape.Smooth(0.03f, 0f, sy - y) * (y < sy ? 1 : 0));
            for (int k = 0; k < 6; k++)
            {
                var centre = new Vector2(0.12f + k * 0.15f, sy + 0.045f);
                // The upper shelf starts two colours further on, so the piles above one another
                // differ.
                var tone = Folded[(k + (sy > 1.2f ? 2 : 0)) % Folded.Length];
                float fold = Shape.Box(p, centre, new Vector2(0.055f, 0.032f), 0.01f);
                var shade = Ink.Shade(tone, 0.85f + 0.3f * Shape.Smooth(centre.Y - 0.03f, centre.Y + 0.03f, y));
                // Draws a dark crease every 1/60. The absolute value is needed because % gives
                // negative results below the pile's centre.
                shade = Ink.Shade(shade, MathF.Abs((y - centre.Y) * 60 % 1f) < 0.08f ? 0.85f : 1f);
                c = Ink.Cover(c, shade, Shape.Fill(fold, 1.5f / Width));
            }
        }
        // The rail and its dresses on hangers.
        c = Ink.Cover(c, H("#c9a56a"), Shape.Fill(Shape.Box(p, new Vector2(0.5f, 0.9f), new Vector2(0.45f, 0.008f), 0.008f), 1.5f / Width));
        for (int k = 0; k < 7; k++)
        {
            float cx = 0.1f + k * 0.133f;
            var tone = Hanging[k];
            // The absolute value turns the circle into a ring 0.006 thick, whose lowest point, y =
            // 0.9, sits on the rail.
            var hook = MathF.Abs(Shape.Circle(p, new Vector2(cx, 0.915f), 0.015f)) - 0.003f;
            float dress = Shape.Polygon(p,
            [
                new Vector2(cx - 0.03f, 0.88f), new Vector2(cx + 0.03f, 0.88f), new Vector2(cx + 0.025f, 0.78f),
                new Vector2(cx + 0.065f, 0.56f), new Vector2(cx - 0.065f, 0.56f), new Vector2(cx - 0.025f, 0.78f),
            ]);
            // Brighter towards the shoulders and darker away from the centre line, which makes the
            // flat outline look rounded. At the hem's corner, 0.065 out, the side term takes off
            // about 0.1.
            var shade = Ink.Shade(tone, 0.8f + 0.35f * Shape.Smooth(0.56f, 0.88f, y) - 0.15f * MathF.Abs(x - cx) * 10);
            c = Ink.Cover(c, H("#8a7a6a"), Shape.Fill(hook, 1.5f / Width));
            c = Ink.Cover(c, shade, Shape.Fill(dress, 1.5f / Width));
        }
        if (y < 0.42f)
            c = Scenery.Gradient(y / 0.42f, (0f, H("#e9c7b8")), (1f, H("#f6ddd2")));
        c = Ink.Over(c, Scenery.Bokeh(x / 1.5f, y / 1.5f, 6, 41, ShopLights, 0.35f, Height));
        return Scenery.Vignette(c, x, y / 1.5f, 0.25f);
    });
}
