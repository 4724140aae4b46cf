namespace Engine;

/// <summary>
/// The playback of one clip on one animation component: time, speed, wrap mode, weight and whether
/// it plays. Everything is settable; a state whose time was set before it is played starts there.
/// </summary>
public sealed class AnimationState
{
    bool playing;
    // Set when playback begins, so the first sample shows the start time before any time passes.
    bool starting;
    Transform?[] targets;

    internal AnimationState(string name, AnimationClip clip)
    {
        this.name = name;
        this.clip = clip;
        wrapMode = clip.wrapMode;
        targets = new Transform?[clip.tracks.Count];
    }

    public string name { get; }
    public AnimationClip clip { get; }
    public float length => clip.length;
    /// <summary>
    /// Seconds into the clip. While playing, loop keeps it within [0, length), ping-pong within
    /// [0, 2 × length) (the second half is the way back) and clamp-forever within [0, length].
    /// </summary>
    public float time { get; set; }
    /// <summary>Seconds of clip per second; negative plays backwards.</summary>
    public float speed { get; set; } = 1f;
    public WrapMode wrapMode { get; set; }
    /// <summary>How much of the clip's pose is laid over what the properties already hold, 0 to 1.</summary>
    public float weight { get; set; } = 1f;

    /// <summary>The time as a share of the length: 0 at the start, 1 at the end.</summary>
    public float normalizedTime
    {
        get => length > 0 ? time / length : 0f;
        set => time = value * length;
    }

    /// <summary>The speed in lengths per second.</summary>
    public float normalizedSpeed
    {
        get => length > 0 ? speed / length : 0f;
        set => speed = value * length;
    }

    /// <summary>Whether the state plays; switching it on does not stop the component's other clips.</summary>
    public bool enabled
    {
        get => playing;
        set
        {
            if (value && !playing) starting = true;
            playing = value;
        }
    }

    internal void Stop()
    {
        playing = false;
        time = 0f;
    }

    /// <summary>Advances the time by a frame, applies the wrap mode and poses the targets under <paramref name="root"/>.</summary>
    internal void Tick(Transform root, float deltaTime)
    {
        if (starting) starting = false;
        else time += deltaTime * speed;
        float at = Wrap();
        var tracks = clip.tracks;
        for (int i = 0; i < tracks.Count; i++)
        {
            var target = Target(root, i);
            if (target is not null) tracks[i].Apply(target, at, weight);
        }
        if (wrapMode == WrapMode.Once && EndReached()) Stop();
    }

    /// <summary>The clip time to sample. Loop and ping-pong keep the state's time within one cycle.</summary>
    float Wrap()
    {
        float l = length;
        switch (wrapMode)
        {
            case WrapMode.Loop when l > 0:
                time = Repeat(time, l);
                return time;
            case WrapMode.PingPong when l > 0:
                time = Repeat(time, 2 * l);
                return time <= l ? time : 2 * l - time;
            case WrapMode.ClampForever:
                time = Math.Clamp(time, 0f, l);
                return time;
            default:
                return Math.Clamp(time, 0f, l);
        }
    }

    bool EndReached() => speed >= 0 ? time >= length : time <= 0;

    static float Repeat(float t, float cycle)
    {
        float r = t % cycle;
        return r < 0 ? r + cycle : r;
    }

    /// <summary>The transform at a track's path, looked up again only once the last one left the hierarchy.</summary>
    Transform? Target(Transform root, int track)
    {
        var cached = targets[track];
        if (cached is not null && !cached.destroyed && cached.IsChildOf(root)) return cached;
        var path = clip.tracks[track].path;
        var found = path.Length == 0 ? root : root.Find(path);
        targets[track] = found;
        return found;
    }

    /// <summary>A copy for an instantiated object: same playback, targets found afresh under the copy.</summary>
    internal AnimationState Copy() => new(name, clip)
    {
        time = time,
        speed = speed,
        wrapMode = wrapMode,
        weight = weight,
        playing = playing,
        starting = starting,
    };
}
