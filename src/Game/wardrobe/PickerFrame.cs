using Engine;

namespace Game;

/// <summary>
/// What the colour picker's frame shows over the swatch list it holds. Its column and cap are drawn
/// only while the list holds entries, so a picker opened on an empty list shows nothing. Over a list
/// that holds fabrics and then plain colours, two tabs under the cap take the column to either: the
/// plain colours come after every fabric, far down a long list. The tab of the part in view is lit.
/// </summary>
public sealed class PickerFrame : Behaviour
{
    public const string FabricsTab = "SwatchTabFabrics", ColoursTab = "SwatchTabColours";

    // A glide closes this share of the way each frame.
    const float GlideShare = 0.3f;

    /// <summary>The swatch lists the frame may hold; the first one shown with entries is the one it holds.</summary>
    public GameObject[] lists = [];

    /// <summary>The column's backing and cap.</summary>
    public Renderer[] column = [];

    /// <summary>The tabs, and their faces (fabrics, then colours).</summary>
    public GameObject? tabs;
    public Renderer? fabricsFace, coloursFace;
    public Material? lit, unlit;

    /// <summary>The height a swatch list stands at with its first entry in view.</summary>
    public float restHeight;

    Transform? gliding;
    float glideTo;

    /// <summary>The list the frame holds, or null.</summary>
    public Transform? Held
    {
        get
        {
            foreach (var list in lists)
                if (list.activeInHierarchy && list.transform.childCount > 0) return list.transform;
            return null;
        }
    }

    /// <summary>
    /// The position in <paramref name="list"/> of its first plain colour after a fabric, or -1 when the
    /// list holds no such colour (a list of colours only, of fabrics only, or the hair colours).
    /// </summary>
    public static int FirstColourAfterFabrics(Transform list)
    {
        bool fabrics = false;
        for (int i = 0; i < list.childCount; i++)
        {
            var name = list.GetChild(i).name;
            // Garment and shared fabrics alike: the shared prefix begins with the garment one.
            if (name.Contains(SwatchNames.GarmentPrefix, StringComparison.Ordinal)) fabrics = true;
            else if (fabrics && name.Contains(SwatchNames.ColorWord, StringComparison.Ordinal)) return i;
        }
        return -1;
    }

    /// <summary>The height at which <paramref name="list"/> shows its entry <paramref name="index"/> where its first entry stands at rest.</summary>
    public float HeightShowing(Transform list, int index) =>
        restHeight + list.GetChild(0).position.Y - list.GetChild(index).position.Y;

    /// <summary>Glides the list the frame holds to its plain colours, or back to its top.</summary>
    public void GlideTo(bool colours)
    {
        if (Held is not { } list) return;
        int first = FirstColourAfterFabrics(list);
        if (first < 0) return;
        gliding = list;
        glideTo = colours ? HeightShowing(list, first) : restHeight;
    }

    protected override void Update()
    {
        if (gliding is null) return;
        // A press takes the list from the glide: the finger drags it from where it is.
        if (Input.GetMouseButton(0) || !gliding.gameObject.activeInHierarchy)
        {
            gliding = null;
            return;
        }
        float y = gliding.position.Y, left = glideTo - y;
        bool there = MathF.Abs(left) < 0.01f;
        gliding.position = gliding.position with { Y = there ? glideTo : y + GlideShare * left };
        if (there) gliding = null;
    }

    protected override void LateUpdate()
    {
        var list = Held;
        bool drawn = list is not null;
        foreach (var part in column)
            if (part.enabled != drawn) part.enabled = drawn;

        int first = list is null ? -1 : FirstColourAfterFabrics(list);
        if (tabs is null) return;
        if (tabs.activeSelf != first >= 0) tabs.SetActive(first >= 0);
        if (first < 0) return;
        bool colours = list!.position.Y > 0.5f * (restHeight + HeightShowing(list, first));
        Light(fabricsFace, !colours);
        Light(coloursFace, colours);
    }

    void Light(Renderer? face, bool on)
    {
        var look = on ? lit : unlit;
        if (face is not null && face.sharedMaterial != look) face.sharedMaterial = look;
    }
}
