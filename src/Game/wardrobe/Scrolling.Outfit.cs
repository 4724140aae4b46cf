using System.Text;
using Engine;

namespace Game;

/// <summary>
/// What the doll wears: the slot rules, and the three memories of earlier outfits (the try-on undo,
/// the snapshot taken before the first try-on of a shop visit, and the looks the base outfit wiped).
/// </summary>
public sealed partial class Scrolling
{
    const string BodyMesh = "Telo";
    const string StockingsProperty = "_DecalTex";
    const string RimProperty = "_RimColor";

    // Emptied lists go back to the height their first swatch is built from.
    const float EmptyListHeight = MenuScene.SwatchListRest;

    /// <summary>Shows <paramref name="selected"/> and hides the doll's meshes that the slot rule of <paramref name="cathegory"/> excludes.</summary>
    public void DeselectOthers(GameObject selected, int cathegory)
    {
        if (SlotRules.For(cathegory) is { } rule && selected.transform.parent is { } meshes)
            foreach (var mesh in meshes.Children)
                if (rule.Hides(mesh.name, selected.name))
                {
                    mesh.gameObject.SetActive(false);
                    AfterHiding(rule.Effect);
                }
        selected.SetActive(true);
    }

    void AfterHiding(HiddenMeshEffect effect)
    {
        switch (effect)
        {
            case HiddenMeshEffect.ParkDressSelector:
                selectorDress.position = selectorNeutralPosition;
                break;
            case HiddenMeshEffect.ParkTopAndTrousersSelectors:
                selectorTop.position = selectorNeutralPosition;
                selectorPants.position = selectorNeutralPosition;
                break;
            case HiddenMeshEffect.HideLeftBracelet:
                if (curNarukvica != null) LeftOf(WornSlot.Bracelet, curNarukvica)?.SetActive(false);
                break;
        }
    }

    /// <summary>The try-on undo: wears again what the latest try-on replaced and takes off what was only tried.</summary>
    public void restorePreviousObj()
    {
        button_BuyItem.SetActive(true);
        ShowBuyLabel(BuyButtonLabel.Buy);
        if (backupDress == null) WearSeparatesAgain();
        if (trebaDaSeObuce) WearSeparatesAgain();
        if (backupObj != null && WornSlot.Of(backupObj.name) is { } slot) Wear(slot, backupObj);
        TakeOffTriedOnly();
    }

    void WearSeparatesAgain()
    {
        if (curTop != null) DeselectOthers(curTop, SlotCode.Top);
        if (curPants != null) DeselectOthers(curPants, SlotCode.Trousers);
    }

    // An accessory worn only for trying goes off and leaves its slot empty: a slot that still named
    // the hidden mesh would make it the next undo item and bring it back.
    void TakeOffTriedOnly()
    {
        if (kliknutaCarapa) BodyMaterial.SetTexture(StockingsProperty, null);
        if (kliknuteNaocare) TakeOff(WornSlot.Glasses);
        if (kliknutaNarukvica) TakeOff(WornSlot.Bracelet);
        if (kliknutaOgrlica) TakeOff(WornSlot.Necklace);
        if (kliknutaTasna) TakeOff(WornSlot.Bag);
        kliknutaCarapa = kliknuteNaocare = kliknutaNarukvica = kliknutaOgrlica = kliknutaTasna = false;
    }

    /// <summary>Takes the snapshot outfit, unless one is held: it is always the outfit before the first try-on.</summary>
    public void SaveClothes()
    {
        if (!firstTryOn) return;
        firstTryOn = false;
        backupHair = curHair;
        backupTop = curTop;
        backupPants = curPants;
        backupDress = curDress;
        backupShoes = curShoes;
        backupNaocare = curNaocare;
        backupNarukvica = curNarukvica;
        backupOgrlica = curOgrlica;
        backupTasna = curTasna;
        backupCarapa = tempCarapa;
    }

    /// <summary>Puts the snapshot outfit back, with the looks the base outfit took off its garments, and drops it.</summary>
    public void OriginalOutfit()
    {
        if (firstTryOn) return;

        curHair = backupHair;
        if (curHair != null) DeselectOthers(curHair, SlotCode.Hair);

        curTop = backupTop;
        if (curTop != null)
        {
            DeselectOthers(curTop, SlotCode.Top);
            GiveBackBaseLook(BaseOutfit.Top, ref prvaMajicaTex, ref prvaMajicaCol);
        }

        curPants = backupPants;
        if (curPants != null)
        {
            DeselectOthers(curPants, SlotCode.Trousers);
            GiveBackBaseLook(BaseOutfit.Trousers, ref prvePantaloneTex, ref prvePantaloneCol);
        }

        curDress = backupDress;
        if (curDress != null && !purchasedTop && !purchasedPants && trebaDaObuceHaljinu) DeselectOthers(curDress, SlotCode.Dress);

        curShoes = backupShoes;
        if (curShoes != null)
        {
            Wear(WornSlot.Shoes, curShoes);
            if (LeftOf(WornSlot.Shoes, curShoes) is { } left) Look(left).color = Look(curShoes).color;
        }
        // The base shoes get their colour back whichever pair the snapshot wears, as the base top and
        // trousers do; otherwise the colour waits in memory and lands on them at some later visit.
        if (prveCipele != Color.white)
        {
            PaintBaseShoes(prveCipele);
            prveCipele = Color.white;
        }

        if (backupNaocare == null && curNaocare != null) curNaocare.SetActive(false);
        curNaocare = backupNaocare;
        if (curNaocare != null) DeselectOthers(curNaocare, SlotCode.Glasses);

        if (backupNarukvica == null && curNarukvica != null)
        {
            LeftOf(WornSlot.Bracelet, curNarukvica)?.SetActive(false);
            curNarukvica.SetActive(false);
        }
        curNarukvica = backupNarukvica;
        if (curNarukvica != null) Wear(WornSlot.Bracelet, curNarukvica);

        if (backupOgrlica == null && curOgrlica != null) curOgrlica.SetActive(false);
        curOgrlica = backupOgrlica;
        if (curOgrlica != null) DeselectOthers(curOgrlica, SlotCode.Necklace);

        if (backupTasna == null && curTasna != null)
        {
            curTasna.SetActive(false);
            PlayDoll("Idle");
        }
        curTasna = backupTasna;
        if (curTasna != null)
        {
            DeselectOthers(curTasna, SlotCode.Bag);
            PlayDoll("IdleTasna");
        }

        tempCarapa = backupCarapa;
        BodyMaterial.SetTexture(StockingsProperty, tempCarapa);

        firstTryOn = true;
        backupHair = backupTop = backupPants = backupDress = backupShoes = null;
        backupNaocare = backupNarukvica = backupOgrlica = backupTasna = null;
    }

    /// <summary>
    /// Puts the base outfit on: the base top, trousers and shoes in white, no accessories, no stockings.
    /// A worn dress is hidden but stays the worn dress; hair, eyes, make-up and skin stay as they are.
    /// </summary>
    public void ResetOutfit()
    {
        curTop = DollPart(BaseOutfit.Top)!;
        DeselectOthers(curTop, SlotCode.Top);
        TakeBaseLook(curTop, ref prvaMajicaTex, ref prvaMajicaCol);

        curPants = DollPart(BaseOutfit.Trousers)!;
        DeselectOthers(curPants, SlotCode.Trousers);
        TakeBaseLook(curPants, ref prvePantaloneTex, ref prvePantaloneCol);

        curShoes = DollPart(BaseOutfit.Shoes)!;
        Wear(WornSlot.Shoes, curShoes);
        var shoeColor = Look(curShoes).color;
        if (shoeColor != Color.white) prveCipele = shoeColor;
        PaintBaseShoes(Color.white);

        TakeOff(WornSlot.Glasses);
        TakeOff(WornSlot.Bracelet);
        TakeOff(WornSlot.Necklace);
        TakeOff(WornSlot.Bag);

        tempCarapa = null;
        BodyMaterial.SetTexture(StockingsProperty, null);
    }

    // A tinted texture is a texture and a colour together, so both are remembered; keeping only the
    // colour would lose the texture when the snapshot is put back. Only what is there is written, so a
    // second reset in a row keeps what the first one stored.
    static void TakeBaseLook(GameObject garment, ref Texture? texture, ref Color color)
    {
        var look = Look(garment);
        if (look.color != Color.white) color = look.color;
        if (look.mainTexture != null) texture = look.mainTexture;
        look.color = Color.white;
        look.mainTexture = null;
    }

    void GiveBackBaseLook(string garment, ref Texture? texture, ref Color color)
    {
        var look = Look(DollPart(garment)!);
        if (texture != null)
        {
            look.mainTexture = texture;
            texture = null;
        }
        if (color != Color.white)
        {
            look.color = color;
            color = Color.white;
        }
    }

    void PaintBaseShoes(Color color)
    {
        var right = DollPart(BaseOutfit.Shoes)!;
        Look(right).color = color;
        if (LeftOf(WornSlot.Shoes, right) is { } left) Look(left).color = color;
    }

    /// <summary>Makes <paramref name="mesh"/> the slot's worn mesh under the slot rule, both meshes of a pair shown.</summary>
    void Wear(WornSlot slot, GameObject mesh)
    {
        slot.Set(this, mesh);
        DeselectOthers(mesh, slot.Code);
        if (slot.LeftMesh is not null) LeftOf(slot, mesh)?.SetActive(true);
    }

    /// <summary>Hides the slot's worn mesh, with its left mesh, and empties the slot.</summary>
    void TakeOff(WornSlot slot)
    {
        if (slot.Get(this) is not { } mesh) return;
        if (slot.LeftMesh is not null) LeftOf(slot, mesh)?.SetActive(false);
        mesh.SetActive(false);
        slot.Set(this, null);
        if (slot == WornSlot.Bag) PlayDoll("Idle");
    }

    GameObject? LeftOf(WornSlot slot, GameObject right) => DollPart(slot.LeftMesh!(right.name));

    // Edited in place: the body wears the shared skin material that a skin change swaps.
    Material BodyMaterial => DollPart(BodyMesh)!.GetComponent<Renderer>()!.sharedMaterial!;

    void PlayDoll(string clip) => doll.GetComponent<Animation>()?.Play(clip);

    /// <summary>
    /// Empties a swatch or item list at once. A garment picker's colour is committed first when the
    /// garment was last given a texture, and its colour selector leaves the list.
    /// </summary>
    public void DeleteChilds2(GameObject obj)
    {
        var list = obj.transform;
        if (list.childCount == 0) return;
        var first = list.GetChild(0).name;
        if (first.Contains("frizura", StringComparison.Ordinal)) Park(selectorColorHair);
        if (GarmentKind.All.FirstOrDefault(k => first.Contains(k.Word, StringComparison.Ordinal)) is { } kind)
        {
            Park(kind.ColorSelector(this));
            if (lastWasTexture) CommitWornColor(kind);
        }
        foreach (var child in list.Children) Destroy(child.gameObject);
        list.DetachChildren();
        list.position = list.position with { Y = EmptyListHeight };
    }

    void CommitWornColor(GarmentKind kind)
    {
        if (kind.Slot.Get(this) is not { } worn) return;
        var materials = worn.GetComponent<Renderer>()!.materials;
        if (kind == GarmentKind.Top) curColorTop = materials[0].color;
        else if (kind == GarmentKind.Dress) curColorDress = materials[0].color;
        else if (kind == GarmentKind.Trousers) curColorPants = CommitTwoMaterialColor(materials);
        else
        {
            curColorShoes = CommitTwoMaterialColor(materials);
            if (materials.Length == 2 && LeftOf(WornSlot.Shoes, worn) is { } left)
                CommitTwoMaterialColor(left.GetComponent<Renderer>()!.materials);
        }
    }

    // Two-material garments carry their colour on the second material; the first goes black under it.
    Color CommitTwoMaterialColor(Material[] materials)
    {
        if (materials.Length != 2) return materials[0].color;
        materials[0].color = Color.black;
        SetRim(materials[1]);
        return materials[1].color;
    }

    void SetRim(Material material)
    {
        if (material.HasProperty(RimProperty)) material.SetColor(RimProperty, RimOfTwoMaterials);
    }

    /// <summary>Detaches every slot selector and the press marker; the selectors go out of view, the marker is hidden.</summary>
    public void resetSelectors()
    {
        foreach (var selector in new[]
        {
            selectorHair, selectorOko, selectorTop, selectorDress, selectorPants, selectorShoes, selectorCarapa,
            selectorOgrlica, selectorTasna, selectorNarukvica, selectorNaocare, selectorAcc, selectorSminka,
        })
            Park(selector);
        DetachPressMark();
    }

    void Park(Transform selector)
    {
        selector.SetParent(null, true);
        selector.position = selectorNeutralPosition;
    }

    public void DeleteChilds(GameObject obj) => obj.SetActive(false);

    /// <summary>A readable line-by-line summary of what the doll wears and the photo background.</summary>
    public string ListAllItems()
    {
        var text = new StringBuilder()
            .Append("FRIZURA: ").Append(NameOr(curHair))
            .Append(", OCI: ").Append(NameOr(tempOko))
            .Append(", SMINKA: ").Append(NameOr(tempSminka))
            .Append("\nMAJICA: ").Append(NameOr(curTop))
            .Append(", PANTALONE: ").Append(NameOr(curPants))
            .Append(", HALJINA: ").Append(NameOr(curDress))
            .Append(", OBUCA: ").Append(NameOr(curShoes))
            .Append("\nNAOCARE: ").Append(NameOr(curNaocare))
            .Append(", NARUKVICA: ").Append(NameOr(curNarukvica))
            .Append(", OGRLICA: ").Append(NameOr(curOgrlica))
            .Append(", TASNA: ").Append(NameOr(curTasna))
            .Append("\nPOZADINA: ")
            .Append(KameraTex != null ? deviceName : NameOr(background.GetComponent<Renderer>()?.sharedMaterial?.mainTexture));
        return text.ToString();
    }

    static string NameOr(EngineObject? o) => o != null ? o.name : "nije izabrano";
}
