namespace Engine;

// Colour tracks write the renderer's own material, so animating one object's colour leaves the
// shared material of everything else alone. The copy is made only once a value actually changes.

sealed class ColorTrack(string path, Keys<Color> keys) : Track(path)
{
    public override void Apply(Transform target, float time, float weight)
    {
        var renderer = target.GetComponent<Renderer>();
        var current = renderer?.sharedMaterial?.color;
        if (current is not { } now) return;
        var c = keys.Evaluate(time, Color.Lerp);
        if (weight < 1) c = Color.Lerp(now, c, weight);
        if (c != now) renderer!.material.color = c;
    }
}

sealed class AlphaTrack(string path, Keys<float> keys) : Track(path)
{
    public override void Apply(Transform target, float time, float weight)
    {
        var renderer = target.GetComponent<Renderer>();
        var current = renderer?.sharedMaterial?.color;
        if (current is not { } now) return;
        float a = keys.Evaluate(time, float.Lerp);
        if (weight < 1) a = float.Lerp(now.a, a, weight);
        if (a != now.a) renderer!.material.color = now.WithAlpha(a);
    }
}

/// <summary>Switches rather than blends: the last key at or before the time holds.</summary>
sealed class RendererEnabledTrack(string path, Keys<bool> keys) : Track(path)
{
    public override void Apply(Transform target, float time, float weight)
    {
        var renderer = target.GetComponent<Renderer>();
        if (renderer is not null) renderer.enabled = keys.Step(time);
    }
}
