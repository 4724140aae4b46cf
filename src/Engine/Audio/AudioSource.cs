namespace Engine;

/// <summary>
/// Plays clips from an object. Whether it plays follows the game clock (a clip lasts its length
/// divided by the pitch), so headless runs, without a sound device, see the same state as the desktop.
/// </summary>
public sealed class AudioSource : Behaviour
{
    readonly record struct Voice(int handle, double end);

    List<Voice> voices = new();
    Voice? main;
    bool playDue;
    float volumeValue = 1f;

    /// <summary>The sound device, when there is one. Set by the desktop backend.</summary>
    public static IAudioOutput? output { get; set; }

    public AudioClip? clip { get; set; }
    public float pitch { get; set; } = 1f;
    public bool loop { get; set; }
    /// <summary>Plays the clip whenever the source becomes enabled on an active object, in that frame's animation step.</summary>
    public bool playOnAwake { get; set; } = true;

    public float volume
    {
        get => volumeValue;
        set => volumeValue = Math.Clamp(value, 0f, 1f);
    }

    public bool isPlaying
    {
        get
        {
            double now = Now;
            if (main is { } m && m.end > now) return true;
            return voices.Exists(v => v.end > now);
        }
    }

    /// <summary>Plays the clip from its start, cutting off the clip this source was playing.</summary>
    public void Play()
    {
        playDue = false;
        StopMain();
        if (clip is null) return;
        main = Begin(clip, volumeValue, loop);
    }

    /// <summary>Stops the clip and every one-shot sound of this source.</summary>
    public void Stop()
    {
        playDue = false;
        StopMain();
        foreach (var v in voices) output?.Stop(v.handle);
        voices.Clear();
    }

    /// <summary>Plays a clip once over whatever this source plays, without changing its clip.</summary>
    public void PlayOneShot(AudioClip oneShot, float volumeScale = 1f)
    {
        voices.RemoveAll(v => v.end <= Now);
        voices.Add(Begin(oneShot, volumeValue * volumeScale, false));
    }

    Voice Begin(AudioClip sound, float vol, bool looped)
    {
        int handle = output?.Start(sound, vol, pitch, looped) ?? 0;
        double seconds = pitch == 0 ? double.PositiveInfinity : sound.length / Math.Abs(pitch);
        return new Voice(handle, looped ? double.PositiveInfinity : Now + seconds);
    }

    void StopMain()
    {
        if (main is { } m) output?.Stop(m.handle);
        main = null;
    }

    static double Now => Runtime.Current.Clock.timeExact;

    // The clip of a source made in code is usually set right after the component is added, so
    // play-on-awake waits for the animation step.
    protected override void OnEnable() => playDue = true;
    protected override void OnDisable() => Stop();
    protected override void OnDestroy() => Stop();

    internal override bool Animates => playDue;

    internal override void Animate()
    {
        playDue = false;
        if (playOnAwake) Play();
    }

    protected internal override void OnCloned(Component original)
    {
        voices = new List<Voice>();
        main = null;
    }
}
