namespace Engine;

/// <summary>A sound as PCM samples in -1..1, mono or stereo (interleaved left, right).</summary>
public sealed class AudioClip
{
    readonly float[] pcm;

    public AudioClip(string name, float[] samples, int channels, int frequency)
    {
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), "a clip is mono or stereo");
        if (frequency <= 0) throw new ArgumentOutOfRangeException(nameof(frequency), "the sample rate must be positive");
        if (samples.Length % channels != 0) throw new ArgumentException("a stereo clip needs a sample for each channel", nameof(samples));
        this.name = name;
        pcm = samples;
        this.channels = channels;
        this.frequency = frequency;
    }

    public string name { get; }
    public int channels { get; }
    /// <summary>Samples a second, per channel.</summary>
    public int frequency { get; }
    /// <summary>Sample frames: one sample of each channel.</summary>
    public int samples => pcm.Length / channels;
    /// <summary>Seconds at pitch 1.</summary>
    public float length => (float)samples / frequency;
    /// <summary>The interleaved samples, for the backend to upload.</summary>
    public ReadOnlyMemory<float> data => pcm;
}
