namespace Engine;

/// <summary>
/// Fades a group of UI objects as one. The renderers below it are drawn only while its opacity
/// is above zero, and its colliders take taps only while it blocks input and is interactable.
/// </summary>
public sealed class CanvasGroup : Component
{
    float opacity = 1f;
    bool blocking = true;
    bool interactive = true;

    public float alpha
    {
        get => opacity;
        set { opacity = Math.Clamp(value, 0f, 1f); Apply(); }
    }

    public bool blocksRaycasts
    {
        get => blocking;
        set { blocking = value; Apply(); }
    }

    public bool interactable
    {
        get => interactive;
        set { interactive = value; Apply(); }
    }

    void Apply()
    {
        foreach (var r in gameObject.GetComponentsInChildren<Renderer>(true)) r.enabled = opacity > 0f;
        foreach (var c in gameObject.GetComponentsInChildren<BoxCollider>(true)) c.enabled = blocking && interactive;
    }
}
