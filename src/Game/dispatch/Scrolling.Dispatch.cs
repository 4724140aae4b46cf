using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The frame's touch handling, after every other update: the keyboard, the back key, the spinner,
/// the post timeout, a pending camera move or the category bar, then the pointer (press, release
/// or hold), and last the scroll of the dragged list, which glides on after the release.
/// </summary>
public sealed partial class Scrolling
{
    const int BackKey = 27;
    const float SpinnerStep = 10f;
    const float PostTimeout = 45f;
    const float MenuTapPixels = 80f;
    const float ZoomTapPixels = 50f, ZoomTapSeconds = 0.2f;
    const float StillTapPixels = 10f;
    // A desktop double click: the second press this soon after the first, and this close to it.
    const float DoubleClickSeconds = 0.5f, DoubleClickPixels = StillTapPixels;
    const string ZoomSpace = "SpaceForUnzoom";
    static readonly Vector3 ZoomedOutBox = new(7.5f, 19f, 7.5f);
    static readonly Vector3 ZoomedOutBesidePickerBox = new(6.25f, 19f, 6.25f);
    const int ZoomedOut = 7, ZoomedOutBesidePicker = 13;

    /// <summary>
    /// When the last press came and the screen level (<see cref="skinIsSelected"/>) it came on; a back
    /// key since then forgets the time, since a screen the key changed is no work of that click.
    /// </summary>
    float pressAt = float.NegativeInfinity;
    int pressLevel;

    /// <summary>The on-screen keyboard the post text is typed on, while it is open (the record lacked it).</summary>
    public IScreenKeyboard? keyBoard;

    // Names whose press and release on one object leave the press marker on it.
    static readonly string[] PressMarked =
    [
        "Kat", "frizura", "majica", "haljina", "pantalone", "obuca", "_oko", "sminka", "Carapa", "Skin", "Color",
        "Tekstura", "_no", "Accessories", "Naocare", "Narukvica", "Ogrlica", "Torbica", "Buy", "Zbuy", "z_OK",
    ];

    // The rate panel's buttons are tried after the category bar; their handlers come with the navigation buttons.
    static readonly ChainEntry[] RateButtons =
    [
        new(NameTest.Is("Button_Rate"), TapGuard.AnyRelease, s => s.RateYesTap()),
        new(NameTest.Is("Button_Norate"), TapGuard.AnyRelease, s => s.RateNoTap()),
    ];

    // Built with the back navigation and the native services.
    partial void proveraZaEscape();
    partial void goBack(bool choice);
    partial void goBack2(bool choice);
    static partial void ShowAdCMS(string akcija);

    partial void DispatchTouches()
    {
        HandOverKeyboardText();
        HandleBackKey();
        if (button_Store_3.gameObject.activeSelf) button_Store_3.Rotate(0f, 0f, SpinnerStep);
        EndTimedOutPost();
        if (camMove != -1) StartPendingCameraMove();
        else if (Input.GetMouseButtonUp(0)) ReleaseMenuPass();
        HandlePointer();
        if (moved && !camGirl.rotateDoll && ScrollLists.For(sideMenuButtonIndex)?.Holder(this) is { } list) MoveScroll(list);
    }

    void HandOverKeyboardText()
    {
        if (keyBoard is not { } keyboard || !(keyboard.done || keyboard.wasCanceled || !keyboard.active)) return;
        keyboardText = keyboard.text;
        keyBoard = null;
        Invoke("PostaviText", 0.001f);
        // The post panel was dimmed and made untappable while the keyboard was up; its close button was not.
        if (GameObject.Find(PostPanelClone)?.transform is not { } post)
        {
            Debug.Log("The post panel was closed while its keyboard was open; the text typed goes with it");
            return;
        }
        post.GetChild(0).GetComponent<BoxCollider>()!.enabled = true;
        post.GetChild(2).GetComponent<BoxCollider>()!.enabled = true;
        // The dimmed parts get their own colours back, as the panel's template has them.
        foreach (int dimmed in new[] { 3, 4 })
            post.GetChild(dimmed).GetComponent<Renderer>()!.material.color =
                postButtonPrefab.transform.GetChild(dimmed).GetComponent<Renderer>()!.sharedMaterial!.color;
    }

    void HandleBackKey()
    {
        if (!Input.GetKeyUp(BackKey)) return;
        pressAt = float.NegativeInfinity;
        // The daily reward closes only with its OK; the key does not reach what stands behind it either.
        if (dailyRewards.activeSelf) return;
        if (button_Back_1.GetChild(1).gameObject.activeSelf)
        {
            // In the collection or shop view.
            if (ponistiPopup) proveraZaEscape();
            else if (kupioKolekciju) BringWearAllOffer();
            else goBack2(true);
        }
        else if (skinIsSelected >= 3)
        {
            if (rateHolder.activeSelf) return;
            if (ponistiPopup) proveraZaEscape();
            else goBack(true);
        }
        else if (ponistiPopup)
        {
            proveraZaEscape();
            ponistiPopup = false;
        }
        else
        {
            dollCollider.enabled = false;
            quitHolder.transform.position = quitHolder.transform.position with { X = 0f, Y = 2f };
            quitHolder.SetActive(true);
            ponistiPopup = true;
        }
    }

    void EndTimedOutPost()
    {
        if (sharingTime == 0f || Time.time - sharingTime <= PostTimeout || !button_Store_3.gameObject.activeSelf) return;
        button_Store_3.gameObject.SetActive(false);
        sharingTime = 0f;
    }

    /// <summary>A tap asked for a camera preset last frame: glide there now. Only the last request of a frame counts.</summary>
    void StartPendingCameraMove()
    {
        int preset = camMove;
        camMove = -1;
        if (preset < 0 || preset >= camPositions.Length) return;
        StopCoroutine("moveCamera");
        StartCoroutine("moveCamera", preset);
        if (preset != CategoryMenus.OverviewPreset && preset != ZoomedOut && preset != ZoomedOutBesidePicker) lastPosition = preset;
    }

    /// <summary>The release's pass over what lies outside the lists: the zoom tap, the category bar, the rate panel.</summary>
    void ReleaseMenuPass()
    {
        releasedItem = RaycastFunction(Input.mousePosition);
        camGirl.rotateDoll = false;
        if (releasedItem == ZoomSpace && MovedLessThan(ZoomTapPixels) && Time.time - elapsedTime < ZoomTapSeconds) ToggleZoom();
        if (!MovedLessThan(MenuTapPixels)) return;
        foreach (var menu in CategoryMenus.All)
            if (releasedItem.Contains(menu.TapWord, StringComparison.Ordinal) && clickedItem == releasedItem)
                OpenCategory(menu, releasedItem);
        RunChain(RateButtons, releasedItem);
        if (!inventoryBound.gameObject.activeSelf) colorPickerBound.gameObject.SetActive(false);
    }

    void ToggleZoom()
    {
        if (zoomedOutOnClick)
        {
            zoomedOutOnClick = false;
            camGirl.thisCamera.transform.position = curCamPos;
            camMove = lastPosition;
            bool picker = colorPickerBound.gameObject.activeSelf;
            dollCollider.size = picker ? lastColliderSize2 : lastColliderSize;
            dollCollider.center = picker ? lastColliderCenter2 : lastColliderCenter;
        }
        // Points closer than this count as the same place, as the glide's own positions are compared.
        else if (Vector3.DistanceSquared(camGirl.transform.position, camPositions[CategoryMenus.OverviewPreset]) >= 1e-10f)
        {
            zoomedOutOnClick = true;
            bool beside = colorPickerBound.gameObject.activeSelf || accScrollerHolder.activeSelf;
            camMove = beside ? ZoomedOutBesidePicker : ZoomedOut;
            dollCollider.size = beside ? ZoomedOutBesidePickerBox : ZoomedOutBox;
            dollCollider.center = Vector3.Zero;
        }
    }

    void HandlePointer()
    {
        if (Input.GetMouseButtonDown(0)) Press();
        else if (Input.GetMouseButtonUp(0)) Release();
        else if (Input.GetMouseButton(0) && clicked) Drag();
    }

    void Press()
    {
        var at = Input.mousePosition;
        var picked = RaycastFunction(at);
        bool echo = EchoesLastClick(at, picked);
        if (echo) Debug.Log("A double click's second click is not taken as a tap on " + picked);
        clickedPos = at;
        elapsedTime = Time.time;
        clickedItem = echo ? "" : picked;
        pressAt = Time.time;
        pressLevel = skinIsSelected;
        clicked = true;
        moved = false;
        // The press stops a gliding list; the force it glided with must not outlive it, or a tap
        // that follows a flick would count as a drag and the worn thing's picker would never close.
        force = 0f;
        sideMenuButtonIndex = DragTargets.None;
        startY = endY = clickedPos.Y;
    }

    /// <summary>
    /// Whether a press is the second click of a double click whose first click changed what lies under
    /// the pointer: a new button where the first one was (studio SNAP where PHOTO was, the shop's tabs
    /// where SHOP was), or the same button on another screen (BACK in the preview, then in the studio).
    /// Such a press is a tap on nothing, so a double click does what one click does; it can still drag.
    /// </summary>
    bool EchoesLastClick(Vector3 at, string picked) =>
        Time.time - pressAt < DoubleClickSeconds
        && MathF.Abs(at.X - clickedPos.X) < DoubleClickPixels && MathF.Abs(at.Y - clickedPos.Y) < DoubleClickPixels
        && (picked != clickedItem || skinIsSelected != pressLevel);

    void Release()
    {
        RunChain(ButtonChain.Rows, clickedItem);
        camGirl.rotateDoll = false;
        startY = endY = 0f;
        releasedItem = RaycastFunction(Input.mousePosition);
        if (Time.time - elapsedTime < ListTapChain.MaxSeconds && MovedLessThan(ListTapChain.MaxPixels))
            RunChain(ListTapChain.Rows, clickedItem);
        if (clickedItem == releasedItem && PressMarked.Any(w => clickedItem.Contains(w, StringComparison.Ordinal)))
        {
            ButtonPressed.SetParent(null, true);
            if (ButtonPressed.GetComponent<Animation>() is { enabled: false } marker) marker.enabled = true;
            StartCoroutine(buttonIsPressed());
        }
    }

    void Drag()
    {
        var pointer = Input.mousePosition;
        sideMenuButtonIndex = DragTargets.For(RaycastFunction(pointer), sideMenuButtonIndex);
        endY = pointer.Y;
        force = (endY - startY) / (thisCamera.aspect * 90f);
        startY = endY;
        if (force != 0f) moved = true;
    }

    /// <summary>Runs the handler of the first row that matches, if the release passes the row's guard.</summary>
    void RunChain(ChainEntry[] chain, string name)
    {
        foreach (var row in chain)
        {
            if (!row.Matches(this, name)) continue;
            if (Passes(row.Guard)) row.Handler?.Invoke(this);
            return;
        }
    }

    bool Passes(TapGuard guard) => guard switch
    {
        TapGuard.SameObject => clickedItem == releasedItem,
        TapGuard.FreshPick => clickedItem == RaycastFunction(Input.mousePosition),
        TapGuard.StillTap => Time.time - elapsedTime < ListTapChain.MaxSeconds && MovedLessThan(StillTapPixels),
        _ => true,
    };

    /// <summary>Whether the pointer is less than <paramref name="pixels"/> from the press in x and in y.</summary>
    bool MovedLessThan(float pixels)
    {
        var p = Input.mousePosition;
        return MathF.Abs(p.X - clickedPos.X) < pixels && MathF.Abs(p.Y - clickedPos.Y) < pixels;
    }
}
