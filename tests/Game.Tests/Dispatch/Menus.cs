using Engine;

namespace Game.Tests;

/// <summary>What a player does to reach a category: the bar is taller than the screen, so the lower buttons are scrolled up first.</summary>
static class Menus
{
    public static void TapCategory(this Wardrobe w, string button)
    {
        for (int tries = 0; tries < 10 && !Reachable(w, button); tries++)
        {
            var bar = w.Controller.allCategoriesHolder.transform;
            var handle = bar.Children.Select(c => c.name).First(n => n != "99" && Reachable(w, n));
            float up = w.ScreenPointOf(button).Y < w.ScreenPointOf(handle).Y ? 1f : -1f;
            w.Drag(handle, 0f, 250f * up, 0.3f);
            w.Frames(45);
        }
        w.Tap(button);
    }

    // Above the bottom bar and below the top of the screen.
    static bool Reachable(Wardrobe w, string button)
    {
        var at = w.ScreenPointOf(button);
        return at.Y > 0.3f * Screen.height && at.Y < Screen.height && w.Controller.RaycastFunction(at) == button;
    }

    /// <summary>A doll mesh by name, worn or not.</summary>
    public static GameObject DollMesh(this Wardrobe w, string name) =>
        w.Controller.doll.GetComponentsInChildren<Transform>(includeInactive: true).First(t => t.name == name).gameObject;
}
