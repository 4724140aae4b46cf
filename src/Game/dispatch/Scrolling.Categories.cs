using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// A tap on a category button: opens its item list, switches the open panel to it, or closes the
/// panel when its own button is tapped again; marks the worn item and moves the camera to it.
/// </summary>
public sealed partial class Scrolling
{
    const float ListTop = 1.2f;
    const float ItemListHeight = 6f;
    const float MarkScale = 1.5f;
    static readonly Vector3 OnThumbnail = new(0f, 0f, 1f);

    /// <summary>The category tap for <paramref name="menu"/>; <paramref name="hit"/> is the button released on.</summary>
    public void OpenCategory(CategoryMenu menu, string hit)
    {
        ShowAdCMS("Click");
        accScrollerHolder.SetActive(menu.Accessory is not null);
        var list = hairScrollerHolder.transform;
        list.position = new Vector3(inventoryBound.position.X, ItemListHeight, list.position.Z);
        click.Play();
        previousItemName = "";
        foreach (var holder in SwatchHolders) holder.SetActive(false);
        foreach (var holder in new[] { colorHolderTop, colorHolderDress, colorHolderPants, colorHolderShoes, colorHolderAcc })
            DeleteChilds2(holder);

        selector.SetParent(allCategoriesHolder.transform.GetChild(menu.BarChild), true);
        selector.localPosition = new Vector3(0f, 0f, 0.1f);
        kategorije.SetActive(true);
        resetSelectors();

        EmptyItemList();
        pomPos = ListTop;
        if (menu.Accessory is { } kind) BuildAccessoryRows(kind);
        else
        {
            var mat = Resources.Load<Material>(menu.Items!.MaterialSet);
            foreach (var row in menu.Items.Rows)
                LoadItems(Template(row.Template), row.Word, row.Index, mat, row.Condition);
        }
        LoadItems(lastChild, BuiltInCatalogue.SpacerWord, "", null, "");

        PlaceItemSelector(menu);
        hairScrollerHolder.SetActive(true);
        if (colorPickerBound.gameObject.activeSelf) colorPickerBound.gameObject.SetActive(false);

        var panel = inventoryBound.gameObject;
        if (previousClicked == "")
        {
            panel.SetActive(true);
            previousClicked = hit;
            inventoryBound.GetComponent<Animation>()?.Play();
        }
        else if (previousClicked == hit)
        {
            panel.SetActive(!panel.activeSelf);
            selector.position = selectorNeutralPosition;
            previousClicked = "";
            foreach (var parked in menu.ParkedOnClose(this)) Park(parked);
            if (menu.DetachesPressMark) DetachPressMark();
            EmptyItemList();
        }
        else
        {
            previousClicked = hit;
            inventoryBound.GetComponent<Animation>()?.Play();
        }

        if (panel.activeSelf)
        {
            camMove = menu.Preset;
            dollCollider.size = menu.PickSize ?? colliderAspectSize;
            dollCollider.center = menu.PickCentre;
            if (menu.Remembers)
            {
                lastColliderSize = dollCollider.size;
                lastColliderCenter = dollCollider.center;
            }
        }
        else
        {
            camMove = CategoryMenus.OverviewPreset;
            dollCollider.size = colliderAspectSize;
            dollCollider.center = CategoryMenus.OverviewCentre;
        }
        zoomedOutOnClick = false;
    }

    /// <summary>Empties the item list at once: what is destroyed goes at the end of the frame, so it is detached too.</summary>
    void EmptyItemList()
    {
        var list = hairScrollerHolder.transform;
        foreach (var child in list.Children) Destroy(child.gameObject);
        list.DetachChildren();
    }

    void PlaceItemSelector(CategoryMenu menu)
    {
        var mark = menu.Selector(this);
        var spot = menu.Target(this);
        var list = hairScrollerHolder.transform;
        switch (spot.Kind)
        {
            case SelectorSpotKind.Parked:
                mark.position = selectorNeutralPosition;
                break;
            case SelectorSpotKind.OutOfSight:
                mark.SetParent(list.GetChild(0), true);
                mark.localPosition = selectorNeutralPosition;
                break;
            default:
                var thumbnail = spot.Kind == SelectorSpotKind.FirstRow ? list.GetChild(0) : list.Find(spot.Name);
                // A worn item no thumbnail names is marked nowhere: the selector waits out of view,
                // not loose in the middle of the screen.
                if (thumbnail is null)
                {
                    Park(mark);
                    break;
                }
                mark.SetParent(thumbnail, true);
                mark.localPosition = OnThumbnail;
                mark.localScale = new Vector3(MarkScale, MarkScale, MarkScale);
                break;
        }
        var shown = menu.Accessory is null ? mark : selectorAcc;
        if (!shown.gameObject.activeSelf) shown.gameObject.SetActive(true);
    }

    /// <summary>The name an item thumbnail shares with the worn mesh or texture, or "" for none.</summary>
    internal static string NameOf(EngineObject? worn) => worn ? worn!.name : "";

    /// <summary>The worn item's thumbnail; the base item's before anything was chosen; parked while another item hides it.</summary>
    internal SelectorSpot WornSpot(bool first, GameObject? worn, bool parkWhenHidden)
    {
        if (first) return SelectorSpot.FirstRow;
        if (parkWhenHidden && worn && !worn!.activeSelf) return SelectorSpot.Parked;
        return SelectorSpot.On(NameOf(worn));
    }

    /// <summary>The skin thumbnail of the body's skin material ("BodySkin03", also as its own copy, marks "Skin03").</summary>
    internal SelectorSpot SkinSpot()
    {
        var skin = NameOf(DollBodyMaterial);
        const string copy = " (Instance)";
        if (skin.EndsWith(copy, StringComparison.Ordinal)) skin = skin[..^copy.Length];
        return skin.Length >= 2 ? SelectorSpot.On(BuiltInCatalogue.Skin.Word + skin[^2..]) : SelectorSpot.FirstRow;
    }

    /// <summary>The worn stockings' thumbnail, or bare legs (the first row) while the body wears none.</summary>
    internal SelectorSpot StockingsSpot()
    {
        if (firstCarapa || DollBodyMaterial?.GetTexture("_DecalTex") is null) return SelectorSpot.FirstRow;
        return SelectorSpot.On(NameOf(tempCarapa));
    }

    /// <summary>The take-off entry while nothing of the kind is worn, else the thumbnail whose name code gives the worn look.</summary>
    internal SelectorSpot AccessorySpot(GameObject? worn)
    {
        if (!worn) return SelectorSpot.FirstRow;
        var look = worn!.GetComponent<Renderer>()!.sharedMaterial!;
        var decalColor = look.GetColor("_DecalColor");
        // The worn mesh's name is the thumbnail's kind word and index; the flags say which colours differ from white.
        return SelectorSpot.On(AccessoryNames.Thumbnail(worn.name, "", look.color != Color.white ? "col" : "",
            NameOf(look.mainTexture), NameOf(look.GetTexture("_DecalTex")), decalColor != Color.white ? "col" : "",
            look.color, decalColor));
    }

    Material? DollBodyMaterial => DollPart("Telo")?.GetComponent<Renderer>()?.sharedMaterial;
}
