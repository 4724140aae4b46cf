using Engine;

namespace Game.Tests.Outfit;

/// <summary>What a player does to reach a thumbnail: the item list is scrolled until it shows, then tapped.</summary>
static class Thumbnails
{
    public static void TapEntry(this Wardrobe w, string entry) => w.TapIn(w.Controller.hairScrollerHolder.transform, entry);

    /// <summary>The same for a swatch of the open colour picker, whose list is scrolled until it shows.</summary>
    public static void TapSwatch(this Wardrobe w, string swatch) => w.TapIn(w.Object(swatch).transform.parent!, swatch);

    static void TapIn(this Wardrobe w, Transform list, string entry)
    {
        for (int tries = 0; tries < 12 && !Reachable(w, entry); tries++)
        {
            var handle = list.Children.Select(c => c.name).First(n => Reachable(w, n));
            float up = w.ScreenPointOf(entry).Y < w.ScreenPointOf(handle).Y ? 1f : -1f;
            w.Drag(handle, 0f, 150f * up, 0.3f);
            w.Frames(45);
        }
        w.Tap(entry);
    }

    // Above the bottom bar, below the top of the screen, and not under another entry or the picker.
    static bool Reachable(Wardrobe w, string entry)
    {
        var at = w.ScreenPointOf(entry);
        return at.Y > 0.3f * Screen.height && at.Y < Screen.height && w.Controller.RaycastFunction(at) == entry;
    }

    /// <summary>The doll's shown garment and accessory meshes, in the doll's order.</summary>
    public static string[] Worn(this Wardrobe w) =>
    [
        .. w.Controller.doll.transform.Children
            .Where(c => c.gameObject.activeSelf && WornSlot.Of(c.name) is not null)
            .Select(c => c.name),
    ];
}
