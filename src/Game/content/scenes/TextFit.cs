using Engine;

namespace Game;

/// <summary>
/// Keeps a text mesh's line within a width: a text longer than the room is drawn smaller, never
/// larger than the size the scene gave it. The coin balance has a pill to stay inside.
/// </summary>
public sealed class TextFit : Behaviour
{
    /// <summary>The widest the line may be, in the mesh's own units.</summary>
    public float room;
    float size;
    string? fitted;

    protected override void Awake() => size = GetComponent<TextMesh>()!.characterSize;

    protected override void LateUpdate()
    {
        var mesh = GetComponent<TextMesh>()!;
        if (mesh.text == fitted) return;
        fitted = mesh.text;
        mesh.characterSize = size;
        float width = mesh.localBounds.size.X;
        if (width > room) mesh.characterSize = size * room / width;
    }
}
