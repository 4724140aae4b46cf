using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// Taps on a skin, eye or make-up thumbnail, which change the doll's skin materials, eye texture or
/// make-up decal; a locked make-up goes to the head shop. Also what the hair, eye and stockings taps
/// share: the picker that a second tap on the same item closes, and the pick box beside the picker.
/// </summary>
public sealed partial class Scrolling
{
    const string DecalProperty = "_DecalTex";
    const int WholeFigureSparkle = 0, HeadSparkle = 1;

    // The head shop stands at this height to show its row of make-ups.
    const float MakeupShopHeight = 12f;

    static readonly Vector3 HeadPickBox = new(2.5f, 19f, 2.5f);
    static readonly Vector3 HeadPickBoxZoomedOut = new(6.5f, 19f, 6.5f);
    static readonly Vector3 MakeupSelectorScale = new(1.5f, 1.5f, 1.5f);

    /// <summary>The button-chain handler of a skin thumbnail: the body wears that skin, with the make-up and stockings on it.</summary>
    public void SkinTap()
    {
        click.Play();
        StartCoroutine(SparkleAndChange(WholeFigureSparkle));
        // "Skin03" is the thumbnail of "BodySkin03" and "HeadSkin03".
        int skin = Array.IndexOf(BodySkins, "Body" + clickedItem);
        if (skin >= 0 && Resources.Load<Material>(BodySkins[skin]) is { } body && Resources.Load<Material>(HeadSkins[skin]) is { } head)
        {
            tempMats[0] = body;
            tempMats[1] = head;
            head.SetTexture(DecalProperty, tempSminka);
            body.SetTexture(DecalProperty, tempCarapa);
        }
        PlaceOnThumbnail(selectorHair, hairScrollerHolder.transform.Find(clickedItem));
        DollPart(BodyMesh)!.GetComponent<Renderer>()!.sharedMaterials = tempMats;
    }

    /// <summary>The list-tap handler of an eye thumbnail: both eyes take its texture.</summary>
    public void EyeTap()
    {
        click.Play();
        StartCoroutine(SparkleAndChange(HeadSparkle));
        colorHolder.SetActive(false);
        tempOko = Resources.Load<Texture2D>(clickedItem);
        foreach (var eye in new[] { okoD, okoL }) eye.GetComponent<Renderer>()!.material.mainTexture = tempOko;

        selectedItem = GameObject.Find(clickedItem);
        PlaceOnThumbnail(selectorOko, hairScrollerHolder.transform.Find(clickedItem));
        firstOko = false;
        category = clickedItem;
        if (selectedItem == null) return;
        SetPickBoxBesidePicker();
        camMove = zoomedOutOnClick ? ZoomedOutPickerPreset : HeadBesidePickerPreset;
        // The eye list shows no picker of its own; the toggle only settles which item the picker was last opened for.
        TogglePicker(sparkle: null, () => ClosePickerTo(HeadPreset, ClosedPickBox, ClosedPickBoxCenter));
        lastPosition = hairScrollerHolder.activeSelf ? HeadBesidePickerPreset : HeadPreset;
    }

    /// <summary>The list-tap handler of a make-up thumbnail: an owned one is painted on the head, a locked one goes to the head shop.</summary>
    public void MakeupTap()
    {
        click.Play();
        selectedItem = GameObject.Find(releasedItem);
        if (selectedItem != null && LockCondition.IsLocked(ConditionOf(selectedItem)))
        {
            applySminka = true;
            HandOverToShop(HeadShopOpen, selectedItem, MakeupShopHeight);
            DugmeZaKupovinuGlave("Kupi" + selectedItem.name);
            return;
        }

        StartCoroutine(SparkleAndChange(HeadSparkle));
        selectorSminka.gameObject.SetActive(true);
        PlaceOnThumbnail(selectorSminka, selectedItem?.transform);
        selectorSminka.localScale = MakeupSelectorScale;
        tempSminka = Resources.Load<Texture2D>(releasedItem);
        tempMats[1].SetTexture(DecalProperty, tempSminka);
        firstSminka = false;
    }

    /// <summary>A selector marks a thumbnail from in front of it; with no thumbnail it hangs loose, where nothing shows it.</summary>
    static void PlaceOnThumbnail(Transform selector, Transform? thumbnail)
    {
        selector.SetParent(thumbnail, true);
        selector.localPosition = OnThumbnail;
    }

    /// <summary>The doll's pick box while a hair, eye or stockings picker is open; remembered for the end of a zoom-out unless zoomed out now.</summary>
    void SetPickBoxBesidePicker()
    {
        if (zoomedOutOnClick)
        {
            SetPickBox(HeadPickBoxZoomedOut, Vector3.Zero);
            return;
        }
        SetPickBox(HeadPickBox, Vector3.Zero);
        lastColliderSize2 = HeadPickBox;
        lastColliderCenter2 = Vector3.Zero;
    }

    /// <summary>
    /// A second tap on the item the picker is open for closes it with <paramref name="close"/>, unless
    /// the finger dragged; then, as after any other tap, the next tap on it counts as a first one.
    /// </summary>
    void TogglePicker(int? sparkle, Action close)
    {
        if (colorPickerBound.gameObject.activeSelf && selectedItemName == previousItemName)
        {
            if (force <= ForceThatKeepsPicker) close();
            previousItemName = "";
            return;
        }
        previousItemName = selectedItemName;
        if (sparkle is { } preset) StartCoroutine(SparkleAndChange(preset));
    }

    /// <summary>Hides the picker frame; the camera and the pick box go to the zoomed-out view, or to <paramref name="preset"/> and <paramref name="box"/>.</summary>
    void ClosePickerTo(int preset, Vector3 box, Vector3 centre)
    {
        colorPickerBound.gameObject.SetActive(false);
        if (zoomedOutOnClick)
        {
            camMove = ZoomedOutPreset;
            SetPickBox(ZoomedOutPickBox, Vector3.Zero);
        }
        else
        {
            camMove = preset;
            SetPickBox(box, centre);
        }
    }
}
