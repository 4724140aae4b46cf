/*
 * Tests audio clips and sources both without a sound output and with one that records its calls.
 * With no output, isPlaying follows the runtime's clock and the clip's length divided by its
 * pitch. With RecordingOutput, starts and stops become lines of text that are compared in order.
 * The output is static, so each test that plays sets it first.
 */
namespace Engine.Tests;

public class AudioSourceTests
{
    sealed class RecordingOutput : IAudioOutput
    {
        public readonly List<string> log = new();
        int next;

        public int Start(AudioClip clip, float volume, float pitch, bool loop)
        {
            // Voices are numbered from 1, and the number is returned so that a later stop can be
            // matched to its start.
            log.Add($"start {clip.name} {volume} {pitch} {loop} #{++next}");
            return next;
        }

        public void Stop(int voice) => log.Add($"stop #{voice}");
    }

    // Half a second of mono at 8 kHz, a second at pitch 0.5.
    static readonly AudioClip Click = new("click", new float[4000], 1, 8000);

    static AudioSource Source(bool playOnAwake)
    {
        var source = new GameObject("click").AddComponent<AudioSource>();
        source.playOnAwake = playOnAwake;
        source.clip = Click;
        return source;
    }

    [Fact]
    public void ClipLengthAndChannels()
    {
        var stereo = new AudioClip("s", new float[8000], 2, 8000);
        // 8000 values in 2 channels make 4000 samples, half a second at 8000 Hz.
        Assert.Equal(4000, stereo.samples);
        Assert.Equal(0.5f, stereo.length);
        Assert.Throws<ArgumentException>(() => new AudioClip("odd", new float[3], 2, 8000));
        // Six values divide evenly by six channels, so it is the channel count that is refused
        // here.
        Assert.Throws<ArgumentOutOfRangeException>(() => new AudioClip("surround", new float[6], 6, 8000));
    }

    [Fact]
    public void HeadlessSourcesPlayForTheClipLengthOnTheClock()
    {
        AudioSource.output = null;
        using var rt = new Runtime();
        var source = Source(playOnAwake: false);
        rt.Step();
        Assert.False(source.isPlaying);
        source.Play();
        Assert.True(source.isPlaying);
        // The clip lasts 0.5 seconds and ends on the 15th frame, so a default frame is 1/30
        // second.
        rt.RunFrames(14);
        Assert.True(source.isPlaying);
        rt.RunFrames(1);
        Assert.False(source.isPlaying);

        source.pitch = 0.5f;
        source.Play();
        // Half pitch doubles the length to 30 frames, so the source is still playing after 29.
        rt.RunFrames(29);
        Assert.True(source.isPlaying);
        source.Stop();
        Assert.False(source.isPlaying);

        source.loop = true;
        source.Play();
        rt.RunFrames(100);
        Assert.True(source.isPlaying);
    }

    [Fact]
    public void TheOutputHearsStartsAndStops()
    {
        var output = new RecordingOutput();
        AudioSource.output = output;
        try
        {
            using var rt = new Runtime();
            var source = Source(playOnAwake: true);
            source.volume = 0.5f;
            rt.Step();
            Assert.True(source.isPlaying);
            // The one-shot's scale multiplies the source's volume, 0.5 * 0.5 = 0.25, and it gets a
            // voice of its own. The following Play replaces only voice 1, and deactivating the
            // object stops voices 3 and 2.
            source.PlayOneShot(Click, 0.5f);
            source.Play();
            source.gameObject.SetActive(false);
            Assert.False(source.isPlaying);
            Assert.Equal(new[]
            {
                "start click 0.5 1 False #1",
                "start click 0.25 1 False #2",
                "stop #1",
                "start click 0.5 1 False #3",
                "stop #3",
                "stop #2",
            }, output.log);
        }
        finally
        {
            // Put back even when a check fails, since the static output would otherwise reach
            // later tests.
            AudioSource.output = null;
        }
    }
}
