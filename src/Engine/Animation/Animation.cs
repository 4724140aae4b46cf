namespace Engine;

/// <summary>
/// Named clips on an object, sampled once a frame in the animation step (after routines, before
/// LateUpdate). Stopping a clip rewinds it but leaves the pose as it was last sampled, so a panel
/// stopped half way stays half open and plays on from where its time is set next.
/// </summary>
public sealed class Animation : Behaviour
{
    List<AnimationState> states = new();
    AnimationClip? defaultClip;
    bool autoPlayDue;

    /// <summary>
    /// Plays the default clip whenever the component becomes enabled on an active object, in the
    /// next animation step, so that clips added right after the component count, and unless a
    /// clip was played or stopped by then.
    /// </summary>
    public bool playAutomatically { get; set; } = true;

    /// <summary>The default clip, which <see cref="Play()"/> plays; setting it adds the clip when it is missing.</summary>
    public AnimationClip? clip
    {
        get => defaultClip;
        set
        {
            defaultClip = value;
            if (value is not null && Find(value.name) is null) AddClip(value);
        }
    }

    public bool isPlaying => states.Exists(s => s.enabled);

    /// <summary>The state of the clip of that name.</summary>
    public AnimationState this[string name] =>
        Find(name) ?? throw new KeyNotFoundException($"The animation on {gameObject.name} has no clip \"{name}\"");

    public AnimationClip? GetClip(string name) => Find(name)?.clip;

    /// <summary>Adds a clip under its own name or another; a clip of the same name is replaced.</summary>
    public AnimationState AddClip(AnimationClip clip, string? name = null)
    {
        name ??= clip.name;
        var state = new AnimationState(name, clip);
        int existing = states.FindIndex(s => s.name == name);
        if (existing >= 0) states[existing] = state;
        else states.Add(state);
        return state;
    }

    /// <summary>Plays the default clip; false when there is none.</summary>
    public bool Play() => defaultClip is not null && Play(defaultClip.name);

    /// <summary>
    /// Plays the clip of that name at full weight from its current time, and stops (and rewinds)
    /// the others. A clip that is already playing goes on where it is.
    /// </summary>
    public bool Play(string name)
    {
        var state = Find(name);
        if (state is null)
        {
            Debug.Log($"Animation on {gameObject.name}: no clip \"{name}\" to play");
            return false;
        }
        autoPlayDue = false;
        foreach (var other in states)
            if (!ReferenceEquals(other, state) && other.enabled) other.Stop();
        state.weight = 1f;
        state.enabled = true;
        return true;
    }

    /// <summary>Switches to the clip of that name; the switch happens at once rather than over a fade.</summary>
    public bool CrossFade(string name) => Play(name);

    /// <summary>Stops and rewinds every clip.</summary>
    public void Stop()
    {
        autoPlayDue = false;
        foreach (var s in states) s.Stop();
    }

    public void Stop(string name)
    {
        autoPlayDue = false;
        Find(name)?.Stop();
    }

    public bool IsPlaying(string name) => Find(name)?.enabled ?? false;

    public void Rewind(string name)
    {
        var state = Find(name);
        if (state is not null) state.time = 0f;
    }

    public void Rewind()
    {
        foreach (var s in states) s.time = 0f;
    }

    AnimationState? Find(string name)
    {
        foreach (var s in states)
            if (s.name == name) return s;
        return null;
    }

    protected override void OnEnable() => autoPlayDue = true;

    internal override bool Animates => true;

    internal override void Animate()
    {
        if (autoPlayDue)
        {
            autoPlayDue = false;
            if (playAutomatically && !isPlaying) Play();
        }
        float dt = Time.deltaTime;
        var root = transform;
        foreach (var s in states)
            if (s.enabled) s.Tick(root, dt);
    }

    protected internal override void OnCloned(Component original)
    {
        states = ((Animation)original).states.Select(s => s.Copy()).ToList();
    }
}
