namespace Game;

/// <summary>
/// A tiny synthesiser for the game's short sounds: sample buffers at 44.1 kHz mono, voices added
/// into them, FM bells, swept blips and filtered noise bursts, all deterministic.
/// </summary>
public sealed class Synth
{
    public const int Rate = 44100;
    public readonly float[] Samples;

    public Synth(float seconds)
    {
        Samples = new float[(int)(seconds * Rate)];
    }

    /// <summary>An FM bell: a sine carrier modulated at <paramref name="ratio"/> × its pitch, the brightness dying faster than the tone.</summary>
    public Synth Bell(float start, float pitch, float length, float gain, float ratio = 1.4f, float index = 3f)
    {
        For(start, length, (t, i) =>
        {
            float env = MathF.Exp(-t * 5f / length) * MathF.Min(1, t * 800);
            float mod = MathF.Sin(MathF.Tau * pitch * ratio * t) * index * MathF.Exp(-t * 9f / length);
            return MathF.Sin(MathF.Tau * pitch * t + mod) * env * gain;
        });
        return this;
    }

    /// <summary>A sine whose pitch slides from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public Synth Blip(float start, float from, float to, float length, float gain)
    {
        double phase = 0;
        For(start, length, (t, i) =>
        {
            float k = t / length;
            float pitch = from * MathF.Pow(to / from, k);
            phase += MathF.Tau * pitch / Rate;
            float env = MathF.Sin(MathF.PI * MathF.Min(1, k * 1.2f)) * (1 - k * 0.3f);
            return (float)Math.Sin(phase) * env * gain;
        });
        return this;
    }

    /// <summary>A burst of noise, smoothed by a one-pole filter (0 keeps it dark, 1 leaves it bright).</summary>
    public Synth Noise(float start, float length, float gain, float brightness, int seed)
    {
        float low = 0;
        For(start, length, (t, i) =>
        {
            float white = global::Game.Noise.Random(i, 0, seed) * 2 - 1;
            low += (white - low) * brightness;
            float env = MathF.Exp(-t * 6f / length) * MathF.Min(1, t * 2000);
            return low * env * gain;
        });
        return this;
    }

    /// <summary>Scales the whole sound so its loudest sample reaches <paramref name="peak"/>, with short fades at both ends.</summary>
    public float[] Finish(float peak = 0.8f)
    {
        float max = 1e-6f;
        foreach (var s in Samples) max = MathF.Max(max, MathF.Abs(s));
        int fade = Math.Min(64, Samples.Length / 4);
        for (int i = 0; i < Samples.Length; i++)
        {
            float edge = MathF.Min(1, MathF.Min(i, Samples.Length - 1 - i) / (float)fade);
            Samples[i] = Samples[i] / max * peak * edge;
        }
        return Samples;
    }

    void For(float start, float length, Func<float, int, float> voice)
    {
        int first = (int)(start * Rate), count = (int)(length * Rate);
        for (int n = 0; n < count && first + n < Samples.Length; n++)
            Samples[first + n] += voice(n / (float)Rate, n);
    }
}
