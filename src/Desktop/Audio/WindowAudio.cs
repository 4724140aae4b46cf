using Raylib_cs;
using Engine;

namespace Desktop;

/// <summary>
/// Sound through the window library's audio device. Each clip is uploaded once; every voice is
/// an alias of it, so a clip can overlap itself. Without a device the game stays silent:
/// <see cref="TryOpen"/> gives null and sources play on by the clock alone.
/// </summary>
public sealed class WindowAudio : IAudioOutput, IDisposable
{
    readonly Dictionary<AudioClip, Sound> clips = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<int, (Sound alias, bool loop)> voices = new();
    int nextVoice = 1;

    WindowAudio() { }

    public static WindowAudio? TryOpen()
    {
        AlsaQuiet.Apply();
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady()) return new WindowAudio();
        Debug.LogWarning("No sound device: the game plays silently");
        return null;
    }

    public int Start(AudioClip clip, float volume, float pitch, bool loop)
    {
        var alias = Raylib.LoadSoundAlias(Upload(clip));
        Raylib.SetSoundVolume(alias, volume);
        // The device plays forwards only; a reversed pitch plays at its speed.
        Raylib.SetSoundPitch(alias, Math.Max(0.01f, Math.Abs(pitch)));
        Raylib.PlaySound(alias);
        int id = nextVoice++;
        voices[id] = (alias, loop);
        return id;
    }

    public void Stop(int voice)
    {
        if (!voices.Remove(voice, out var v)) return;
        Raylib.StopSound(v.alias);
        Raylib.UnloadSoundAlias(v.alias);
    }

    /// <summary>Once a frame: looping voices start over, finished ones are let go.</summary>
    public void Update()
    {
        foreach (var (id, (alias, loop)) in voices.ToArray())
        {
            if (Raylib.IsSoundPlaying(alias)) continue;
            if (loop) Raylib.PlaySound(alias);
            else Stop(id);
        }
    }

    unsafe Sound Upload(AudioClip clip)
    {
        if (clips.TryGetValue(clip, out var sound)) return sound;
        fixed (float* samples = clip.data.Span)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.samples,
                SampleRate = (uint)clip.frequency,
                SampleSize = 32,
                Channels = (uint)clip.channels,
                Data = samples,
            };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        return clips[clip] = sound;
    }

    public void Dispose()
    {
        foreach (var id in voices.Keys.ToArray()) Stop(id);
        foreach (var sound in clips.Values) Raylib.UnloadSound(sound);
        clips.Clear();
        Raylib.CloseAudioDevice();
    }
}
