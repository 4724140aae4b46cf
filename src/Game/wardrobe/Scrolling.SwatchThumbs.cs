using System.Collections;
using System.Numerics;
using Engine;

namespace Game;

/// <summary>Pictures on the texture swatches, and the colour selector on the swatch of the worn look.</summary>
public sealed partial class Scrolling
{
    /// <summary>
    /// Gives the holder's texture swatches their pictures and puts the selector on the swatch whose texture,
    /// tint, decal and decal colour the worn garment has. One-material garments wear their look on their only
    /// material and get their pictures one per frame; two-material garments wear it on the second, at once.
    /// </summary>
    public void TextureSelectorAndThumbs(GameObject obj, Transform sel, GameObject catItem)
    {
        var mats = catItem.GetComponent<Renderer>()?.materials ?? [];
        if (mats.Length == 1) MarkOneMaterialLook(obj, sel, mats[0]);
        else if (mats.Length > 1) MarkTwoMaterialLook(obj, sel, mats[1]);
    }

    /// <summary>One picture per frame, so that a long list does not stall a frame.</summary>
    public IEnumerator LoadThumbs(GameObject obj)
    {
        yield return null;
        for (int i = 0; i < obj.transform.childCount; i++)
        {
            SetSwatchPicture(obj.transform.GetChild(i).gameObject, twoMaterials: false);
            yield return null;
        }
    }

    /// <summary>A frame later, <paramref name="newItem"/> shows the shared fabric <paramref name="index"/>.</summary>
    public IEnumerator LoadThumbs2(string index, GameObject newItem)
    {
        yield return null;
        newItem.GetComponent<Renderer>()!.material.mainTexture = Resources.Load<Texture2D>(SwatchNames.SharedFolder + SwatchNames.SharedPrefix + index);
    }

    void MarkOneMaterialLook(GameObject obj, Transform sel, Material worn)
    {
        StartCoroutine(LoadThumbs(obj));
        if (worn.mainTexture is not { } texture)
        {
            if (!sel.gameObject.activeSelf) sel.gameObject.SetActive(true);
            return;
        }
        var t = texture.name;
        if (!t.Contains(SwatchNames.GarmentPrefix, StringComparison.Ordinal)) return;

        var decalColor = worn.GetColor("_DecalColor");
        var lookup = SwatchNames.WornLookName(clickedItem, t, worn.color, worn.GetTexture("_DecalTex"), decalColor, twoMaterials: false);
        var swatch = obj.transform.Find(lookup);
        bool shared = t.Contains(SwatchNames.SharedPrefix, StringComparison.Ordinal);
        if (shared)
        {
            Debug.Log("AAAAJTEM NAME: " + lookup + ", " + ColorText.Format(Color.black) + "..." + ColorText.Format(decalColor));
            Debug.Log(obj + ", " + (swatch?.name ?? "null") + ", " + sel);
        }
        sel.SetParent(swatch, true);
        if (shared) Debug.Log("Selector parent: " + (sel.parent?.name ?? "null"));

        sel.localPosition = new Vector3(0f, 0f, 1f);
        if (!sel.gameObject.activeSelf) sel.gameObject.SetActive(true);
        if (sel.parent is null) sel.position = selectorNeutralPosition;
    }

    void MarkTwoMaterialLook(GameObject obj, Transform sel, Material worn)
    {
        for (int i = 0; i < obj.transform.childCount; i++)
            SetSwatchPicture(obj.transform.GetChild(i).gameObject, twoMaterials: true);
        if (worn.mainTexture is not { } texture) return;
        var t = texture.name;
        if (!t.Contains(SwatchNames.GarmentPrefix, StringComparison.Ordinal)) return;

        var lookup = SwatchNames.WornLookName(clickedItem, t, worn.color, worn.GetTexture("_DecalTex"),
            worn.GetColor("_DecalColor"), twoMaterials: true);
        if (obj.transform.Find(lookup) is { } swatch)
        {
            sel.SetParent(swatch, true);
            sel.position = new Vector3(swatch.position.X, swatch.position.Y, selectorNeutralPosition.Z);
        }
        else
        {
            sel.SetParent(null, true);
            sel.position = selectorNeutralPosition;
        }
    }

    // Swatches of two-material garments show the picture where the garment wears its look, on the second
    // material; a swatch made with one material shows it there instead.
    static void SetSwatchPicture(GameObject swatch, bool twoMaterials)
    {
        if (SwatchNames.ThumbnailPicture(swatch.name, twoMaterials) is not { } picture) return;
        var renderer = swatch.GetComponent<Renderer>();
        if (renderer is null) return;
        var mats = renderer.materials;
        var mat = twoMaterials && mats.Length > 1 ? mats[1] : mats[0];
        mat.mainTexture = Resources.Load<Texture2D>(picture);
        if (!twoMaterials && swatch.name.Contains(SwatchNames.SharedPrefix, StringComparison.Ordinal))
            mat.mainTextureScale = new Vector2(1.5f, 1.5f);
    }
}
