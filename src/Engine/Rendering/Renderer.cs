using System.Diagnostics.CodeAnalysis;

namespace Engine;

/// <summary>
/// Draws its object with one material per sub-mesh. <see cref="sharedMaterials"/> are the
/// materials as given, shared with everything else that uses them; the first read of
/// <see cref="material"/> or <see cref="materials"/> gives this renderer its own copies.
/// </summary>
public abstract class Renderer : Component
{
    Material[] slots = Array.Empty<Material>();

    public bool enabled { get; set; } = true;

    /// <summary>The world box around what is drawn.</summary>
    public abstract Bounds bounds { get; }

    /// <summary>A copy of the material list; assigning one sets the list.</summary>
    public Material[] sharedMaterials
    {
        get => (Material[])slots.Clone();
        set => slots = (Material[])value.Clone();
    }

    /// <summary>The first material, or null when there is none. Null leaves the renderer without materials.</summary>
    public Material? sharedMaterial
    {
        get => slots.Length > 0 ? slots[0] : null;
        set => SetFirst(value);
    }

    /// <summary>The first material as this renderer's own copy, named after the original plus " (Instance)".</summary>
    [AllowNull]
    public Material material
    {
        get
        {
            if (slots.Length == 0) throw new InvalidOperationException($"renderer of '{name}' has no material");
            return Own(0);
        }
        set => SetFirst(value);
    }

    /// <summary>Every material as this renderer's own copy; assigning sets the list as it is.</summary>
    public Material[] materials
    {
        get
        {
            for (int i = 0; i < slots.Length; i++) Own(i);
            return (Material[])slots.Clone();
        }
        set => sharedMaterials = value;
    }

    /// <summary>The live material list, for the backend to read without copying.</summary>
    internal IReadOnlyList<Material> drawnMaterials => slots;

    Material Own(int index)
    {
        var m = slots[index];
        if (!ReferenceEquals(m.owner, this))
        {
            m = new Material(m) { name = m.name + " (Instance)", owner = this };
            slots[index] = m;
        }
        return m;
    }

    void SetFirst(Material? value)
    {
        if (value is null) slots = Array.Empty<Material>();
        else if (slots.Length == 0) slots = new[] { value };
        else slots[0] = value;
    }

    /// <summary>A copy must not share the list with its original.</summary>
    protected internal override void OnCloned(Component original) => slots = (Material[])slots.Clone();
}
