/*
 * Checks what the back key, the back buttons and the quit dialog do in the wardrobe and in the
 * collection view. The key's cases stand in a table whose rows bring the stage into a state and
 * check the result of one key press; the buttons and the quit have tests of their own. All of them
 * drive a BackStage, which remembers where the cameras and the bar stood at the start, so that a
 * return can be compared with it. QuitDialogOpen and InTheWardrobe hold the two common outcomes.
 * Popup state lives in the scene's fields, so the order of keys and taps matters.
 */
using System.Numerics;
using Engine;
using Game.Tests.Outfit;

namespace Game.Tests.Navigation;

public class BackNavigationTests
{
    const string Top = "majica05_fin_sk";

    /// <summary>One row of the table: where the player is, what is open there, and what one back key does.</summary>
    sealed record BackStep(string Screen, string Popup, Action<BackStage> Open, Action<BackStage> Expect)
    {
        /// <summary>
        /// This text is the row's identity: the theory passes it as its argument and looks the step
        /// up by it, so two rows must not share both screen and popup.
        /// </summary>
        public override string ToString() => $"{Screen}, {Popup}";
    }

    /// <summary>
    /// Open runs after the shared setup has put the top on, and Expect runs after exactly one key
    /// press.
    /// </summary>
    static readonly BackStep[] Steps =
    [
        new("wardrobe", "none", _ => { }, QuitDialogOpen),
        // Lists are no popups: the dialog opens over them.
        new("wardrobe", "category list", b => { b.W.TapCategory("3Kat__Top"); b.W.Frames(30); }, b =>
        {
            QuitDialogOpen(b);
            Assert.True(b.S.hairScrollerHolder.activeSelf);
        }),
        new("wardrobe", "quit dialog", b => b.Key(), b =>
        {
            Assert.False(b.S.quitHolder.activeSelf);
            Assert.False(b.S.ponistiPopup);
            Assert.True(b.S.dollCollider.enabled);
        }),
        // The stay button leaves the popup flag set: this key only clears it, the next opens the dialog.
        new("wardrobe", "quit dialog, answered stay", b => { b.Key(); b.W.Tap("Button_Noquit"); b.W.Frames(1); }, b =>
        {
            Assert.False(b.S.quitHolder.activeSelf);
            Assert.False(b.S.ponistiPopup);
            Assert.True(b.S.dollCollider.enabled);
        }),
        new("collection view", "none", b => b.OpenCollectionView(), InTheWardrobe),
        // A completed collection is offered to wear before the view is left.
        new("collection view", "collection completed", b => { b.OpenCollectionView(); b.WearAllOffer(); b.S.kupioKolekciju = true; }, b =>
        {
            // The offer has come from its parking place to the camera's X and Y, while the view's
            // back face is still shown: the key opened the offer and did not leave the view.
            var offer = GameObject.Find("WearAllHolder")!.transform.position;
            Assert.Equal((b.S.transform.position.X, b.S.transform.position.Y), (offer.X, offer.Y));
            Assert.True(b.S.button_Back_1.GetChild(1).gameObject.activeSelf);
        }),
        // Shown by the view's back button; the doll was turned since, so the last tap was no tap on one object.
        new("collection view", "wear-all offer", b =>
        {
            b.OpenCollectionView();
            b.WearAllOffer();
            b.S.kupioKolekciju = true;
            b.W.Tap("Button_Back2");
            b.W.Frames(1);
            b.S.clickedItem = "Doll_Holder";
            b.S.releasedItem = "";
        }, b =>
        {
            InTheWardrobe(b);
            // Back at the parking height of 25, out of view. The flag for the completed collection
            // is cleared too, so the offer is used up.
            Assert.Equal(25f, GameObject.Find("WearAllHolder")!.transform.position.Y);
            Assert.False(b.S.kupioKolekciju);
            Assert.False(b.S.ponistiPopup);
        }),
    ];

    /// <summary>
    /// Strings are handed over instead of the steps themselves, whose delegates would not make a
    /// readable or serializable test case.
    /// </summary>
    public static TheoryData<string> StepRows => new(Steps.Select(s => s.ToString()));

    [Theory, MemberData(nameof(StepRows))]
    public void One_back_key_from_each_screen_and_popup(string row)
    {
        var step = Steps.Single(s => s.ToString() == row);
        using var b = new BackStage();
        // Puts the top on before each row, so that the rows that return from the collection view
        // can check that it is worn again. The frames between the taps give the lists time to
        // move.
        b.W.TapCategory("3Kat__Top");
        b.W.Frames(30);
        b.W.TapEntry(Top);
        b.W.Frames(30);
        b.W.Tap(Top);
        b.W.Frames(30);
        step.Open(b);

        b.Key();

        step.Expect(b);
    }

    /// <summary>
    /// The state after the back key has opened the dialog. The bar's back button opens it without
    /// the popup flag, so its test checks the fields one by one instead.
    /// </summary>
    static void QuitDialogOpen(BackStage b)
    {
        Assert.True(b.S.quitHolder.activeSelf);
        Assert.Equal((0f, 2f), (b.S.quitHolder.transform.position.X, b.S.quitHolder.transform.position.Y));
        Assert.True(b.S.ponistiPopup);
        Assert.False(b.S.dollCollider.enabled);
        Assert.Equal(2, b.S.skinIsSelected);
    }

    /// <summary>
    /// Needs a stage that has been through OpenCollectionView, which sets Card, and a top put on
    /// before that. It compares the scene with the places recorded when the stage was built.
    /// </summary>
    static void InTheWardrobe(BackStage b)
    {
        var s = b.S;
        Assert.Equal(b.WardrobeCamera, s.transform.position);
        Assert.Equal(b.WardrobeBar, s.bottomHolder.transform.position);
        Assert.Equal(b.WardrobeDollCamera, s.girlCamera.transform.position);
        // The shop button alone is compared with a small tolerance; the cameras, the bar and the
        // card must be back exactly.
        Assert.True(Near(b.WardrobeShopButton, s.getJar.position), $"shop button at {s.getJar.position}, not {b.WardrobeShopButton}");
        Assert.True(b.Shown("Button__Next") && b.Shown("Button__MoreGames") && s.allCategoriesHolder.activeSelf);
        Assert.False(b.Shown("Button_Back2") || b.Shown("Button_Back") || b.Shown("Button_ZbuyAll"));
        Assert.Equal(b.CardPlace, b.Card!.transform.position);
        Assert.True(b.Card.GetComponent<BoxCollider>()!.enabled);
        Assert.True(b.Card.transform.GetChild(6).GetComponent<Renderer>()!.enabled);
        Assert.Equal(new Vector3(-51.4f, 1.85f, 38f), s.background.position);
        Assert.Equal(s.colliderAspectSize, s.dollCollider.size);
        Assert.False(s.collectionAlreadySelected);
        NoCategoryOpen(s);
        Assert.True(s.firstTryOn);
        // The top worn on the way in is worn again.
        Assert.Contains(Top, b.W.Worn());
        Assert.DoesNotContain(BaseOutfit.Top, b.W.Worn());
    }

    /// <summary>The list's column went with the view and its category button is no longer marked.</summary>
    internal static void NoCategoryOpen(Scrolling s)
    {
        Assert.False(s.inventoryBound.gameObject.activeSelf);
        Assert.False(s.colorPickerBound.gameObject.activeSelf);
        Assert.Equal(s.selectorNeutralPosition, s.selector.position);
        Assert.Equal("", s.previousClicked);
    }

    static bool Near(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;

    [Fact]
    public void The_back_key_does_nothing_while_the_host_has_the_player_switched_off()
    {
        using var b = new BackStage();
        Input.TurnOffUserInteraction();
        // Checked after each press, because an opening press followed by a closing one would look
        // like nothing had happened.
        for (int i = 0; i < 4; i++)
        {
            b.Key();
            Assert.False(b.S.quitHolder.activeSelf);
            Assert.False(b.S.ponistiPopup);
        }
        b.OpenCollectionView();
        b.Key();
        Assert.True(b.S.button_Back_1.GetChild(1).gameObject.activeSelf);
        // The camera is still moved by (-15, -20, 0) from its wardrobe place, so the key did not
        // leave the view either.
        Assert.Equal(BackStage.Away, b.S.transform.position - b.WardrobeCamera);
    }

    [Fact]
    public void Quitting_writes_what_was_not_saved_yet_and_asks_for_the_window_to_close()
    {
        using var b = new BackStage();
        b.Key();
        // Changes a value in memory only. The dirty flag then shows whether quitting has written
        // it out.
        b.W.Prefs.SetFloat("money", 650f);
        Assert.True(b.W.Prefs.IsDirty);

        // Pressed on quit and let go beside it: still here.
        var at = b.W.ScreenPointOf("Button_Quit");
        b.W.Pointer(new Vector2(at.X, at.Y), held: true);
        b.W.Frames(1);
        // Let go 200 pixels from where it was pressed. A press alone must neither quit nor save.
        b.W.Pointer(new Vector2(at.X, at.Y + 200f), held: false);
        b.W.Frames(1);
        Assert.False(b.W.Runtime.QuitRequested);
        Assert.True(b.W.Prefs.IsDirty);

        b.W.Tap("Button_Quit");
        Assert.True(b.W.Runtime.QuitRequested);
        Assert.False(b.W.Prefs.IsDirty);
    }

    [Theory]
    [InlineData("Button__Next")]
    [InlineData("Button_StoreGetJar")]
    [InlineData("2Kat__Hair")]
    public void While_the_quit_dialog_stands_the_wardrobe_behind_it_takes_no_tap(string behind)
    {
        using var b = new BackStage();
        // Taken before the dialog opens. The pointer is then sent to this bare screen point, so
        // whatever lies in front there receives the tap.
        var at = b.W.ScreenPointOf(behind);
        b.Key();
        QuitDialogOpen(b);

        b.W.Pointer(new Vector2(at.X, at.Y), held: true);
        b.W.Frames(1);
        b.W.Pointer(new Vector2(at.X, at.Y), held: false);
        b.W.Frames(2);

        QuitDialogOpen(b);
        Assert.Equal(b.WardrobeCamera, b.S.transform.position);
        Assert.Equal("", b.S.previousClicked);
        // The scene must not even have recorded the object behind as clicked, as a later release
        // could act on it.
        Assert.NotEqual(behind, b.S.clickedItem);
    }

    [Fact]
    public void The_views_back_button_leaves_only_when_let_go_on_it()
    {
        using var b = new BackStage();
        b.W.TapCategory("3Kat__Top");
        b.W.Frames(30);
        b.W.TapEntry(Top);
        b.W.Frames(30);
        b.W.Tap(Top);
        b.W.Frames(30);
        b.OpenCollectionView();

        var at = b.W.ScreenPointOf("Button_Back2");
        b.W.Pointer(new Vector2(at.X, at.Y), held: true);
        b.W.Frames(1);
        // Released 300 pixels away, so the button stays and the camera is still at the view. The
        // full tap further down then leaves.
        b.W.Pointer(new Vector2(at.X, at.Y + 300f), held: false);
        b.W.Frames(1);
        Assert.True(b.Shown("Button_Back2"));
        Assert.Equal(BackStage.Away, b.S.transform.position - b.WardrobeCamera);

        b.W.Tap("Button_Back2");
        b.W.Frames(1);
        InTheWardrobe(b);
    }

    [Fact]
    public void The_views_back_button_first_offers_a_completed_collection()
    {
        using var b = new BackStage();
        b.OpenCollectionView();
        var offer = b.WearAllOffer();
        // Set by hand in place of buying the last item; the back button asks this flag before it
        // lets the player leave.
        b.S.kupioKolekciju = true;

        b.W.Tap("Button_Back2");
        b.W.Frames(1);

        Assert.Equal((b.S.transform.position.X, b.S.transform.position.Y), (offer.transform.position.X, offer.transform.position.Y));
        // The offer is brought to the depth of the quit dialog, and the view's back button stays
        // shown because the view is still open.
        Assert.Equal(b.S.quitHolder.transform.position.Z, offer.transform.position.Z);
        Assert.True(b.S.ponistiPopup);
        Assert.True(b.Shown("Button_Back2"));
    }

    [Fact]
    public void The_bars_back_button_in_the_wardrobe_opens_the_dialog_without_a_popup_flag_and_only_when_let_go_on_it()
    {
        using var b = new BackStage();
        // The studio's back face, as it stays shown when the wardrobe is reached with it.
        b.S.button_Back_1.GetChild(0).gameObject.SetActive(true);
        // Opened so that the test can see it closed: pressing the back button puts this notice
        // away even if the release lands elsewhere.
        b.S.noInternetConnection.SetActive(true);

        var at = b.W.ScreenPointOf("Button_Back");
        b.W.Pointer(new Vector2(at.X, at.Y), held: true);
        b.W.Frames(1);
        b.W.Pointer(new Vector2(at.X, at.Y + 300f), held: false);
        b.W.Frames(1);
        Assert.False(b.S.noInternetConnection.activeSelf);
        Assert.False(b.S.quitHolder.activeSelf);
        // Still 0 after the release beside the button and -1 after the real tap, so the value
        // changes together with the opening of the dialog.
        Assert.Equal(0, b.S.stanjeZaSlikanje);

        b.W.Tap("Button_Back");
        b.W.Frames(1);
        Assert.True(b.S.quitHolder.activeSelf);
        Assert.False(b.S.dollCollider.enabled);
        // This is where the button differs from the back key, which sets the flag when it opens
        // the dialog.
        Assert.False(b.S.ponistiPopup);
        Assert.Equal(2, b.S.skinIsSelected);
        Assert.Equal(-1, b.S.stanjeZaSlikanje);

        b.W.Tap("Button_Noquit");
        b.W.Frames(1);
        Assert.False(b.S.quitHolder.activeSelf);
        Assert.Equal(new Vector3(0f, 25f, QuitDialogDepth), b.S.quitHolder.transform.position);
        Assert.True(b.S.dollCollider.enabled);
    }

    /// <summary>
    /// The dialog keeps this depth both open and parked at height 25. Parking it at another depth
    /// could bring it back behind the bar on the next opening.
    /// </summary>
    const float QuitDialogDepth = -3f;

    // Parked by STAY, the dialog came back behind the bar: the bar stayed bright and PHOTO took the
    // player into the studio with the dialog still up. Every opening covers the bar alike.
    [Fact]
    public void The_quit_dialog_reopened_after_stay_still_covers_the_bar()
    {
        using var b = new BackStage();
        // The first round opens a dialog that has not been parked yet, the second one that STAY
        // has parked. The extra key at the end of a round clears the popup flag, without which the
        // next round's key would not open the dialog.
        for (int opening = 0; opening < 2; opening++)
        {
            b.Key();
            Assert.True(b.S.quitHolder.activeSelf);
            Assert.Equal(QuitDialogDepth, b.S.quitHolder.transform.position.Z);

            // A tap on the bar under the dialog. If it got through, the selection would no longer
            // be 2.
            b.W.Tap("Button__Next");
            b.W.Frames(1);
            Assert.Equal(2, b.S.skinIsSelected);
            Assert.True(b.S.quitHolder.activeSelf);

            b.W.Tap("Button_Noquit");
            b.W.Frames(1);
            Assert.False(b.S.quitHolder.activeSelf);
            // The key after STAY only clears the popup flag.
            b.Key();
            Assert.False(b.S.quitHolder.activeSelf);
        }
    }
}
