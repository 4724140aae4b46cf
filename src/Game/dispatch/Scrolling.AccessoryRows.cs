using Engine;

namespace Game;

/// <summary>Building one accessory kind's seventeen thumbnails into the item list.</summary>
public sealed partial class Scrolling
{
    /// <summary>
    /// Adds the kind's rows at the list cursor, the take-off entry first. It neither empties the list
    /// nor closes it with a spacer: the menus and the collection appliers each do what they need.
    /// </summary>
    public void BuildAccessoryRows(AccessoryKind kind)
    {
        var mat = Resources.Load<Material>(kind.MaterialSet);
        foreach (var row in AccessoryRows.Of(kind))
            LoadItemsAcc(Template(row.Template), row.Word(kind), row.Index, mat, row.Number, row.Texture, row.Decal,
                AccessoryNames.DecalColorFlag(row), 1f, row.Color, row.DecalColor, row.Condition);
    }

    /// <summary>A thumbnail template: child of the template holder.</summary>
    GameObject Template(int index) => kategorije.transform.GetChild(index).gameObject;
}
