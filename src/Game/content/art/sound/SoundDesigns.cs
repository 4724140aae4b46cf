/*
 * Builds the game's short sounds as a table of names and delegates, with helpers for the longer
 * ones. Each delegate makes its own Synth, adds voices into the buffer and ends with Finish, so
 * nothing is synthesised until Render is called and no two renders share a buffer. Finish divides
 * by the loudest sample, so the gains in an entry only balance its voices against each other, and
 * the peak given to Finish sets the final level.
 */
namespace Game;

/// <summary>The game's short sounds, named like the objects whose sound sources play them.</summary>
public static class SoundDesigns
{
    // Pitches of a C major arpeggio, high enough to sparkle on small speakers.
    const float C6 = 1046.5f, E6 = 1318.5f, G6 = 1568f, C7 = 2093f, E7 = 2637f;

    /// <summary>
    /// Synth drops whatever runs past its buffer, so a voice's start plus length should fit: in
    /// "buy" the last bell ends at 0.12 + 0.65 = 0.77 s of 0.8 s.
    /// </summary>
    public static readonly SoundDesign[] All =
    {
        new("click", "a soft tap", () => new Synth(0.06f).Noise(0, 0.02f, 0.5f, 0.6f, 1).Blip(0, 1800, 1200, 0.04f, 0.6f).Finish(0.6f)),
        new("shutter", "a camera shutter: two clicks and a short whir", () => new Synth(0.3f)
            .Noise(0, 0.035f, 1f, 0.8f, 2).Blip(0.005f, 3200, 2000, 0.02f, 0.3f)
            .Noise(0.1f, 0.12f, 0.25f, 0.15f, 3)
            .Noise(0.16f, 0.05f, 0.9f, 0.7f, 4).Finish()),
        new("buy", "a till's ka-ching", () => new Synth(0.8f)
            .Noise(0, 0.05f, 0.4f, 0.5f, 5).Bell(0.04f, E6, 0.5f, 0.7f).Bell(0.12f, C7, 0.65f, 0.8f, 2f, 2f).Finish()),
        new("buy all popup", "a rising arpeggio", () => new Synth(1.1f)
            .Bell(0, C6, 0.6f, 0.6f).Bell(0.1f, E6, 0.6f, 0.6f).Bell(0.2f, G6, 0.6f, 0.6f).Bell(0.3f, C7, 0.8f, 0.7f, 2f, 2f).Finish()),
        new("completion bonus popup", "a fanfare chord with a shimmer", () => Fanfare()),
        new("facebook popup", "a pop in", () => new Synth(0.16f).Blip(0, 320, 980, 0.14f, 0.8f).Finish(0.7f)),
        new("facebook popout", "a pop out", () => new Synth(0.16f).Blip(0, 980, 320, 0.14f, 0.8f).Finish(0.7f)),
        new("stars long", "a long twinkle", () => Twinkle(1.6f, 22, 11)),
        new("stars medium", "a twinkle", () => Twinkle(0.9f, 12, 12)),
        new("stars short", "a short twinkle", () => Twinkle(0.45f, 6, 13)),
        new("poeni", "coins clinking", () => Coins()),
    };

    static float[] Fanfare()
    {
        var s = new Synth(1.8f);
        foreach (var (at, pitch) in new[] { (0f, C6), (0.09f, E6), (0.18f, G6), (0.27f, C7) })
            s.Bell(at, pitch, 0.5f, 0.45f);
        foreach (var pitch in new[] { C6, E6, G6, C7 })
            s.Bell(0.4f, pitch, 1.3f, 0.35f, 1f, 1.2f);
        return Twinkles(s, 0.45f, 1.2f, 10, 21).Finish();
    }

    /// <summary>
    /// The extra 0.3 s leaves room for a 0.25 s bell that starts at the very end of the span.
    /// </summary>
    static float[] Twinkle(float seconds, int count, int seed) => Twinkles(new Synth(seconds + 0.3f), 0, seconds, count, seed).Finish(0.6f);

    static Synth Twinkles(Synth s, float start, float span, int count, int seed)
    {
        for (int k = 0; k < count; k++)
        {
            // Each bell falls at random within its own slot, so they stay in order and spread
            // evenly: 12 bells over 0.9 s get slots of 0.075 s.
            float at = start + span * k / count + Noise.Random(k, 0, seed) * span / count;
            // The remainder keeps the index within the four pitches even if the random value
            // reaches 1.
            float pitch = new[] { C7, E7, G6 * 2, C7 * 1.5f }[(int)(Noise.Random(k, 1, seed) * 4) % 4];
            s.Bell(at, pitch, 0.25f, 0.25f + Noise.Random(k, 2, seed) * 0.2f, 3.5f, 1.5f);
        }
        return s;
    }

    static float[] Coins()
    {
        var s = new Synth(0.7f);
        for (int k = 0; k < 5; k++)
        {
            float at = k * 0.07f + Noise.Random(k, 0, 31) * 0.03f;
            s.Bell(at, 3100 + Noise.Random(k, 1, 31) * 900, 0.22f, 0.5f, 2.76f, 2.5f);
            // A different seed for each coin keeps the five clicks from sounding identical.
            s.Noise(at, 0.01f, 0.3f, 0.9f, 40 + k);
        }
        return s.Finish();
    }
}
