using System.Collections;
using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// Motion kept ready for screens that do not use it now: the bottom bar's slide, the menu buttons'
/// turning, the doll camera's zoom-out clips, a doll loaded late, and a child's place among its siblings.
/// </summary>
public sealed partial class Scrolling
{
    const float BottomBarSlideStep = 0.045f, DollLoadDelay = 2f;
    static readonly Vector3 LoadedDollPlace = new(0f, -8.5f, 0f);

    // Each zoom-in clip of the doll camera and the clip that undoes it.
    static readonly Dictionary<string, string> ZoomOutClips = new()
    {
        ["ZoomInHead"] = "ZoomOutHead",
        ["ZoomInTop"] = "ZoomOutTop",
        ["ZoomInPants"] = "ZoomOutPants",
        ["ZoomInDress"] = "ZoomOutDress",
        ["ZoomInShoes"] = "ZoomOutShoes",
    };

    public bool loadingDone;

    /// <summary>Slides the bottom bar to the height of <c>bottomMenuPos</c>[<paramref name="index"/>], closing in each frame.</summary>
    public IEnumerator moveBottomMenu(int index)
    {
        var bar = bottomHolder.transform;
        for (float i = 0f; ; )
        {
            var at = bar.position;
            bar.position = Vector3.Lerp(at, at with { Y = bottomMenuPos[index].Y }, i);
            i += BottomBarSlideStep;
            if (i >= 1f) yield break;
            yield return null;
        }
    }

    /// <summary>The menu buttons stop turning and stand straight.</summary>
    public void StopAllButtonRotateAnimations()
    {
        foreach (var button in new[] { button_HairAndMakeup, button_Top, button_Dress, button_Pants, button_Shoes, button_Accessories })
        {
            var face = button.GetChild(0);
            face.GetComponent<Animation>()?.Stop();
            face.rotation = Quaternion.Identity;
        }
    }

    /// <summary>The doll camera plays back out of the zoom it last played in.</summary>
    public void ZoomOutAnimations()
    {
        if (lastPlayedAnimation is null || !ZoomOutClips.TryGetValue(lastPlayedAnimation.name, out var zoomOut)) return;
        camGirl.GetComponent<Animation>()?.CrossFade(zoomOut);
    }

    /// <summary>Two seconds on, the doll is made from its template and stood in its holder.</summary>
    public IEnumerator LoadDoll()
    {
        yield return Wait.Seconds(DollLoadDelay);
        doll = Instantiate(dollPrefab!);
        doll.transform.SetParent(dollHolder.transform, false);
        doll.transform.localPosition = LoadedDollPlace;
        loadingDone = true;
    }

    /// <summary>The place of <paramref name="child"/> among the children of <paramref name="parent"/>, from 0, or -1.</summary>
    public static int returnIndex(Transform parent, Transform child)
    {
        for (int i = 0; i < parent.childCount; i++)
            if (parent.GetChild(i) == child) return i;
        return -1;
    }
}
