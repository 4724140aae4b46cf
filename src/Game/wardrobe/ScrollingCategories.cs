using System.Collections;
using System.Numerics;
using Engine;

namespace Game;

/// <summary>The category bar: one button per category, built a frame after the wardrobe starts.</summary>
public sealed partial class Scrolling
{
    const float CategoryStep = 1.28f;

    /// <summary>Builds the category button named <paramref name="cathegory"/> + <paramref name="index"/> from a template, one frame later.</summary>
    public IEnumerator LoadKategorije(GameObject item, string cathegory, string index, Material? mat)
    {
        yield return null;
        newItem = Instantiate(item, item.transform.position, item.transform.rotation);
        newItem.name = cathegory + index;
        newItem.transform.SetParent(allCategoriesHolder.transform, true);
        newItem.transform.localPosition = new Vector3(0f, pomPos, 0f);
        newItem.transform.localScale = new Vector3(-1f, 1f, -1f);
        newItem.GetComponent<Renderer>()!.sharedMaterial = mat;
        pomPos -= CategoryStep;
        if (newItem.name != "99") newItem.GetComponent<BoxCollider>()!.size = new Vector3(1.1f, 1.1f, 1.1f);
    }
}
