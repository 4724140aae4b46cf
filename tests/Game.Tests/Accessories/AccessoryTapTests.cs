/*
 * Drives the wardrobe's accessory lists through an AccessoryStage and checks the doll's shown
 * meshes, their materials, the worn slot and the place of the selector marks. Each test builds its
 * own stage, opens a category and then taps entries by thumbnail name; the order matters because
 * the entries belong to the opened list. HandOn stands in for Tap where a name cannot be reached
 * on the screen. Expected colours go through ColorText, since a look reaches the doll by way of
 * the rounded name.
 */
using Engine;
using Game;

namespace Game.Tests.Accessories;

public class AccessoryTapTests
{
    /// <summary>
    /// Indices into AccessoryKind.All, written out by hand: a kind added there stays untested until
    /// its index is added here.
    /// </summary>
    public static TheoryData<int> Kinds => [0, 1, 2, 3];

    [Theory, MemberData(nameof(Kinds))]
    public void Each_kind_is_worn_from_its_list_and_taken_off_by_its_none_entry(int k)
    {
        using var stage = new AccessoryStage();
        var kind = AccessoryKind.All[k];
        // Row 0 is the take-off entry, so row 1 is the first that puts something on.
        var row = AccessoryRows.Of(kind)[1];
        // Meshes are named by the row's Index and list entries by its Number; the two differ, as
        // bags 01 and 03 share the mesh Torbica03_fin_sk.
        var mesh = kind.KindWord + row.Index;
        var anim = stage.S.doll.GetComponent<Animation>()!;
        // A known pose has to be playing first, or the change to the bag pose and back could not
        // be seen.
        anim.Play("Idle");

        stage.OpenCategory(kind);
        stage.Tap(AccessoryStage.Thumbnail(kind, row.Number));

        var slot = AccessorySlots.Of(kind).Worn;
        Assert.Equal(mesh, slot.Get(stage.S)?.name);
        // Bracelets come as a pair. Shown sorts by name, so the left mesh stands before the right
        // one.
        string[] worn = kind == AccessoryKind.Bracelets ? [PairedMesh.LeftBracelet(mesh), mesh] : [mesh];
        Assert.Equal(worn, stage.Shown(kind.KindWord));
        Assert.Equal(ColorText.Parse(ColorText.Format(row.Color)), stage.Look(mesh).color);
        // Comparing names works because the stage's texture provider names each texture after the
        // path it was loaded by.
        Assert.Equal(row.Decal, stage.Look(mesh).GetTexture("_DecalTex")?.name);
        // A selector marks an entry by being made its child, so its parent tells which entry is
        // marked.
        Assert.Same(stage.S.hairScrollerHolder.transform.Find(AccessoryStage.Thumbnail(kind, row.Number)), AccessorySlots.Of(kind).Selector(stage.S).parent);
        if (kind == AccessoryKind.Bags) Assert.True(anim.IsPlaying("IdleTasna"));

        // Closed and opened again, the list marks what is worn with the same selector.
        stage.OpenCategory(kind);
        // The first call closed the open list; this one opens it again, and the mark must be back
        // without any tap on an entry.
        stage.OpenCategory(kind);
        Assert.Same(stage.S.hairScrollerHolder.transform.Find(AccessoryStage.Thumbnail(kind, row.Number)), AccessorySlots.Of(kind).Selector(stage.S).parent);

        stage.Tap(kind.NoneEntry);

        Assert.Null(slot.Get(stage.S));
        Assert.Empty(stage.Shown(kind.KindWord));
        // Taking off moves the marking from the kind's own selector to the shared selectorAcc,
        // which goes under the none entry.
        Assert.Equal(kind.NoneEntry, stage.S.selectorAcc.parent?.name);
        Assert.False(stage.S.accScrollerHolder.activeSelf);
        // The bag pose must end together with the bag.
        if (kind == AccessoryKind.Bags) Assert.True(anim.IsPlaying("Idle"));

        // One entry of the list stands marked: the none entry, then what is put on again.
        Assert.Equal([kind.NoneEntry], MarkedEntries(stage, kind));
        // Putting the accessory on again must also clear the mark on the none entry, which a check
        // of the kind's selector alone would miss.
        stage.Tap(AccessoryStage.Thumbnail(kind, row.Number));
        Assert.Equal([AccessoryStage.Thumbnail(kind, row.Number)], MarkedEntries(stage, kind));
    }

    /// <summary>
    /// Names the list entries that carry a visible mark. A selector counts if it is active in the
    /// hierarchy and its parent is a direct child of the list holder, so one parked elsewhere is
    /// ignored and two marks at once give two names.
    /// </summary>
    static string[] MarkedEntries(AccessoryStage stage, AccessoryKind kind) =>
        [.. new[] { stage.S.selectorAcc, AccessorySlots.Of(kind).Selector(stage.S) }
            .Where(mark => mark.gameObject.activeInHierarchy && mark.parent?.parent == stage.S.hairScrollerHolder.transform)
            .Select(mark => mark.parent!.name)];

    [Fact]
    public void The_left_wrist_follows_the_right_and_takes_only_the_colours()
    {
        // Bracelet 06 is a collection's bonus; a saved purchase makes it wearable from the list.
        using var stage = new AccessoryStage(seed: p => p.SetInt("Narukvica06", 1));
        // The left wrists' own looks, which only the colours the name carries may change.
        var marker = Resources.Load<Texture2D>("Marker");
        // Differs from white and from the bracelets' decal colours, so any write to the left
        // wrist's decal colour shows.
        var own = new Color(0.25f, 0.5f, 0.75f, 1f);
        // Models 02 and 03 are the ones bracelets 04 and 06 put on further down.
        foreach (var left in new[] { "Narukvica02_L_fin_sk", "Narukvica03_L_fin_sk" })
        {
            stage.Look(left).SetTexture("_DecalTex", marker);
            stage.Look(left).SetColor("_DecalColor", own);
        }
        stage.OpenCategory(AccessoryKind.Bracelets);

        stage.Tap(AccessoryStage.Thumbnail(AccessoryKind.Bracelets, "02"));
        // Bracelet 02 is model 01. Each later tap must hide the pair before it, left wrist
        // included.
        Assert.Equal(["Narukvica01_L_fin_sk", "Narukvica01_R_fin_sk"], stage.Shown("Narukvica"));

        // Bracelet 04 carries no decal colour: the right wrist goes white, the left keeps its own.
        stage.Tap(AccessoryStage.Thumbnail(AccessoryKind.Bracelets, "04"));
        Assert.Equal(["Narukvica02_L_fin_sk", "Narukvica02_R_fin_sk"], stage.Shown("Narukvica"));
        var colour = new Color(0.77f, 0.88f, 0.99f, 1f);
        Assert.Equal(colour, stage.Look("Narukvica02_R_fin_sk").color);
        Assert.Equal(colour, stage.Look("Narukvica02_L_fin_sk").color);
        Assert.Equal(Color.white, stage.Look("Narukvica02_R_fin_sk").GetColor("_DecalColor"));
        Assert.Equal(own, stage.Look("Narukvica02_L_fin_sk").GetColor("_DecalColor"));

        stage.Tap(AccessoryStage.Thumbnail(AccessoryKind.Bracelets, "06"));
        Assert.Equal(["Narukvica03_L_fin_sk", "Narukvica03_R_fin_sk"], stage.Shown("Narukvica"));
        var decalColour = new Color(0.51f, 0.91f, 0.97f, 1f);
        Assert.Equal(decalColour, stage.Look("Narukvica03_R_fin_sk").GetColor("_DecalColor"));
        // The name of bracelet 06 does carry a decal colour, so here the left wrist gives up its
        // own.
        Assert.Equal(decalColour, stage.Look("Narukvica03_L_fin_sk").GetColor("_DecalColor"));
        Assert.Equal("accessoriesDecal", stage.Look("Narukvica03_R_fin_sk").GetTexture("_DecalTex")?.name);
        // The decal texture goes to the right wrist alone: the left still holds the marker set at
        // the start.
        Assert.Same(marker, stage.Look("Narukvica03_L_fin_sk").GetTexture("_DecalTex"));
    }

    [Fact]
    public void A_second_accessory_of_a_kind_replaces_the_first_and_a_worn_one_is_worn_again()
    {
        using var stage = new AccessoryStage();
        stage.OpenCategory(AccessoryKind.Bags);
        stage.Tap(AccessoryStage.Thumbnail(AccessoryKind.Bags, "01"));
        // Black is the look of neither bag, so the red found after the next tap must have been
        // written by that tap.
        stage.Look("Torbica03_fin_sk").color = Color.black;

        // Bags 01 and 03 are one model in two looks: the tap dresses it again, nothing toggles.
        stage.Tap(AccessoryStage.Thumbnail(AccessoryKind.Bags, "03"));
        Assert.Equal(["Torbica03_fin_sk"], stage.Shown("Torbica"));
        Assert.Equal(new Color(0.71f, 0, 0, 1), stage.Look("Torbica03_fin_sk").color);
        stage.Tap(AccessoryStage.Thumbnail(AccessoryKind.Bags, "03"));
        Assert.Equal(["Torbica03_fin_sk"], stage.Shown("Torbica"));
    }

    [Fact]
    public void A_locked_bonus_accessory_only_offers_the_greyed_buy_button()
    {
        using var stage = new AccessoryStage();
        stage.OpenCategory(AccessoryKind.Glasses);
        // No purchase was seeded, so glasses 04 are still locked and the tap must not reach the
        // doll or the slot.
        stage.Tap(AccessoryStage.Thumbnail(AccessoryKind.Glasses, "04"));

        Assert.Empty(stage.Shown("Naocare"));
        Assert.Null(stage.S.curNaocare);
        // The plane is shown, but the button on it is dead: its collider is off and its first
        // child hidden.
        Assert.True(stage.S.buyItemPlane.gameObject.activeSelf);
        Assert.False(stage.S.button_BuyItem.GetComponent<BoxCollider>()!.enabled);
        Assert.False(stage.S.button_BuyItem.transform.GetChild(0).gameObject.activeSelf);
    }

    [Fact]
    public void A_take_off_with_nothing_worn_still_marks_the_none_entry_and_an_unknown_none_name_does_nothing()
    {
        using var stage = new AccessoryStage();
        var anim = stage.S.doll.GetComponent<Animation>()!;
        // The bag pose is set by hand with no bag worn, so a take-off that wrongly returned to
        // Idle would show at the end.
        anim.Play("IdleTasna");
        stage.OpenCategory(AccessoryKind.Bags);
        // A leftover name, planted to tell which of the two taps below clears it.
        stage.S.previousItemName = "Torbica03_fin_sk";

        // The name belongs to no kind and is handed straight to the tap chain. Some row has to
        // match it, or First would throw, and that row's handler must change neither mark nor
        // name.
        stage.HandOn("_nothing");
        Assert.NotEqual("_notasna", stage.S.selectorAcc.parent?.name);
        Assert.Equal("Torbica03_fin_sk", stage.S.previousItemName);

        stage.Tap("_notasna");
        Assert.Equal("_notasna", stage.S.selectorAcc.parent?.name);
        Assert.Equal("", stage.S.previousItemName);
        Assert.False(stage.S.accScrollerHolder.activeSelf);
        // No bag was taken off, so the doll keeps her pose.
        Assert.True(anim.IsPlaying("IdleTasna"));
    }

    [Theory, MemberData(nameof(Kinds))]
    public void Every_accessory_of_a_kind_once_bought_is_worn_in_its_own_look(int k)
    {
        var kind = AccessoryKind.All[k];
        var rows = AccessoryRows.Of(kind).Where(r => !r.IsTakeOff).ToArray();
        // Saves a purchase for each row, so that locked bonus accessories can be worn as well.
        using var stage = new AccessoryStage(seed: p =>
        {
            foreach (var row in rows) p.SetInt(row.PurchaseKey(kind), 1);
        });
        stage.OpenCategory(kind);

        // Nothing is taken off between rows, so each pass also proves that the mesh before was
        // hidden and that no texture or colour of an earlier row lingers on a shared mesh.
        foreach (var row in rows)
        {
            // The lower entries are below the screen's edge; the dispatcher's own tests scroll lists.
            stage.HandOn(AccessoryStage.Thumbnail(kind, row.Number));
            var mesh = kind.KindWord + row.Index;
            string[] worn = kind == AccessoryKind.Bracelets ? [PairedMesh.LeftBracelet(mesh), mesh] : [mesh];
            Assert.Equal(worn, stage.Shown(kind.KindWord));
            var look = stage.Look(mesh);
            Assert.Equal(ColorText.Parse(ColorText.Format(row.Color)), look.color);
            // A row without a texture must leave the main texture null, even after a row that set
            // one.
            Assert.Equal(row.Texture.Length > 0 ? row.Texture : null, look.GetTexture("_MainTex")?.name);
            Assert.Equal(row.Decal, look.GetTexture("_DecalTex")?.name);
            Assert.Equal(row.DecalColorInName ? ColorText.Parse(ColorText.Format(row.DecalColor)) : Color.white, look.GetColor("_DecalColor"));
        }
    }
}
