using Engine;

namespace Game;

/// <summary>
/// Keeps a scrolled list inside its column: an entry that rises past the column's top edge, the
/// bottom of <see cref="edge"/> (or of <see cref="under"/> while that is shown), is hidden with
/// everything on it and takes no taps until it comes down again. The category bar is clipped so at the
/// coin pill's lower edge. Nothing else clips the lists; the bottom bar covers their lower end and
/// takes the taps there. Only what this hid is shown again, so entries the game keeps undrawn stay undrawn.
/// </summary>
public sealed class ListClip : Behaviour
{
    /// <summary>The column's cap.</summary>
    public Transform? edge;

    /// <summary>What hangs under the cap at times, lowering the column's top while it is shown.</summary>
    public Transform? under;

    readonly HashSet<Component> hidden = [];
    int lastCount = -1;

    protected override void LateUpdate()
    {
        if (Line() is not { } line) return;
        var entries = transform.Children;
        if (entries.Count != lastCount)
        {
            // Entries come and go with every list; what went is forgotten.
            hidden.RemoveWhere(static c => c == null);
            lastCount = entries.Count;
        }
        for (int i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            bool above = entry.position.Y + 0.5f * MathF.Abs(entry.lossyScale.Y) > line;
            Clip(entry, above);
            var parts = entry.Children;
            for (int j = 0; j < parts.Count; j++) Clip(parts[j], above);
        }
    }

    float? Line()
    {
        if (edge is null) return null;
        float line = Bottom(edge);
        return under is { } lower && lower.gameObject.activeInHierarchy ? MathF.Min(line, Bottom(lower)) : line;
    }

    static float Bottom(Transform t) => t.position.Y - 0.5f * MathF.Abs(t.lossyScale.Y);

    void Clip(Transform part, bool above)
    {
        if (part.GetComponent<Renderer>() is { } look && Flip(look, above, look.enabled)) look.enabled = !above;
        if (part.GetComponent<BoxCollider>() is { } box && Flip(box, above, box.enabled)) box.enabled = !above;
    }

    // Whether the part is to be switched: off when it rose above the edge while on, back on when it
    // came down after this hid it.
    bool Flip(Component part, bool above, bool enabled)
    {
        if (!above) return hidden.Remove(part);
        if (!enabled) return false;
        hidden.Add(part);
        return true;
    }
}
