using System.Collections;
using System.Numerics;
using Engine;

namespace Game;

/// <summary>The controller's touch state, picking and press mark.</summary>
public sealed partial class Scrolling
{
    public string clickedItem = "", releasedItem = "";
    public string previousClicked = "";
    public string selectedItemName = "", previousItemName = "";
    public GameObject? selectedItem;
    public bool clicked, moved;
    public float startY, endY, force;
    public int sideMenuButtonIndex;
    public float elapsedTime;
    public Vector3 clickedPos;
    public int camMove = -1;
    public int lastPosition;
    public Vector3 curCamPos;
    public bool zoomedOutOnClick;
    public Vector3 lastColliderSize, lastColliderCenter, lastColliderSize2, lastColliderCenter2;
    public Transform ButtonPressed = null!;

    /// <summary>The name of the object whose collider is nearest under a screen point, or "".</summary>
    public string RaycastFunction(Vector3 point)
    {
        var ray = thisCamera.ScreenPointToRay(point);
        return Physics.Raycast(ray, out var hit) ? hit.transform.gameObject.name : "";
    }

    /// <summary>Takes the press marker off what it marked, where it stands; with nothing to mark it is not shown.</summary>
    void DetachPressMark()
    {
        ButtonPressed.SetParent(null, true);
        ButtonPressed.gameObject.SetActive(false);
    }

    /// <summary>
    /// Moves the press marker onto the object just pressed and plays it. When the tap took that object
    /// away (a buy button parked after its buy, a locked swatch whose list gave way to a shop), the
    /// marker has nothing to mark: it waits unparented and hidden, not glowing in the middle of the
    /// wardrobe.
    /// </summary>
    public IEnumerator buttonIsPressed()
    {
        var anim = ButtonPressed.GetComponent<Animation>();
        if (anim != null && anim.IsPlaying("FadeOut")) anim.Stop();
        selectedItem = GameObject.Find(clickedItem);
        ButtonPressed.gameObject.SetActive(selectedItem != null);
        ButtonPressed.localScale = new Vector3(-1f, 1f, -1f) * 2.1f;
        if (selectedItem != null) ButtonPressed.SetParent(selectedItem.transform, true);
        ButtonPressed.localPosition = new Vector3(0f, 0f, 1f);
        anim?.Play();
        yield return null;
    }
}
