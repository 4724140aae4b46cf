using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The item list's entries: each a copy of a thumbnail template under the list holder, one step
/// below the last, named for what it puts on, with its lock read from the saved purchases.
/// </summary>
public sealed partial class Scrolling
{
    const float ItemStep = 1.78f;
    const float AccessoryStep = 1.68f;
    static readonly Vector3 EntryScale = new(-1.3f, 1.4f, -1f);

    /// <summary>One item entry named <paramref name="cathegory"/> + <paramref name="index"/>; <paramref name="condition"/> is the catalogue's lock.</summary>
    public void LoadItems(GameObject item, string cathegory, string index, Material? mat, string condition)
    {
        var entry = PlaceEntry(item, cathegory + index, mat, ItemStep);
        var props = entry.AddComponent<ItemProperties>();
        props.condition = condition;
        float lockScale = 1f;
        switch (cathegory)
        {
            case "frizura":
                if (BoughtCode("frizure", index)) { props.condition = LockCondition.Unlocked; return; }
                break;
            case "sminka":
                if (BoughtCode("sminke", index)) { props.condition = LockCondition.Unlocked; return; }
                lockScale = 1.05f;
                break;
            default:
                props.condition = SavedLock(entry.name, condition);
                break;
        }
        if (!LockCondition.IsLocked(props.condition)) return;
        AddLockMark(entry, lockScale);
        AttachMark(lockedGlitter, entry, 1f, 2f);
    }

    /// <summary>
    /// One accessory entry, its look written into its name. <paramref name="decColor"/> is a flag text:
    /// not empty means the decal colour goes into the name. <paramref name="alpha"/> is not used.
    /// </summary>
    public void LoadItemsAcc(GameObject item, string cathegory, string index, Material? mat, string number, string texture,
        string decal, string decColor, float alpha, Color realColor, Color realDecColor, string condition)
    {
        var name = AccessoryNames.Thumbnail(cathegory, index, number, texture, decal, decColor, realColor, realDecColor);
        var entry = PlaceEntry(item, name, mat, AccessoryStep);
        var props = entry.AddComponent<ItemProperties>();
        props.condition = SavedLock(cathegory + number, condition);
        props.AccNumber = number;
        props.AccIndex = index;
        if (LockCondition.IsLocked(props.condition)) AddLockMark(entry, 1f);
    }

    GameObject PlaceEntry(GameObject item, string name, Material? mat, float step)
    {
        var entry = Instantiate(item, item.transform.position, item.transform.rotation);
        newItem = entry;
        entry.name = name;
        entry.transform.SetParent(hairScrollerHolder.transform, true);
        entry.transform.localPosition = new Vector3(0f, pomPos, 0f);
        entry.transform.localScale = EntryScale;
        entry.GetComponent<Renderer>()!.sharedMaterial = mat;
        pomPos -= step;
        return entry;
    }

    /// <summary>A purchase saved under the key: 1 unlocks, any other value owns, none leaves the catalogue's lock.</summary>
    static string SavedLock(string key, string catalogue)
    {
        if (!Prefs.HasKey(key)) return catalogue;
        return Prefs.GetInt(key) == 1 ? LockCondition.Unlocked : "";
    }

    // Hair styles and make-ups are saved by the first two characters of their index.
    static bool BoughtCode(string key, string index) => SavedCodes(key).Contains(index[..2]);

    void AddLockMark(GameObject entry, float scale) => AttachMark(lockedItem, entry, scale, 1f);

    static void AttachMark(GameObject template, GameObject entry, float scale, float z)
    {
        var mark = Instantiate(template, entry.transform.position, entry.transform.rotation);
        mark.transform.SetParent(entry.transform, true);
        mark.transform.localScale = new Vector3(scale, scale, scale);
        mark.transform.localPosition = new Vector3(0f, 0f, z);
    }
}
