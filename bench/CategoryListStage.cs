using Engine;
using Game;

namespace Bench;

/// <summary>
/// The wardrobe as the category-list benchmarks measure it: the dresses and trousers lists opened
/// once, so that their thumbnails' pictures are made before anything is measured. Each frame goes
/// through <c>frame</c>, which a drawn benchmark makes draw and wait for the picture.
/// </summary>
sealed class CategoryListStage
{
    readonly Runtime runtime;
    readonly Action frame;
    readonly Scrolling s;
    readonly CategoryMenu trousers, dresses;
    float glide = 0.3f;

    public CategoryListStage(Runtime runtime, Action frame)
    {
        this.runtime = runtime;
        this.frame = frame;
        GameScenes.Open(runtime, WardrobeScene.BuildIndex);
        runtime.RunFrames(3);
        s = GameObject.Find("Main Camera")!.GetComponent<Scrolling>()!;
        trousers = CategoryMenus.All.Single(m => m.TapWord == "Kat__Pants");
        dresses = CategoryMenus.All.Single(m => m.TapWord == "Kat__Dress");
        OpenTheTwoLongestLists();
        runtime.RunFrames(30);
    }

    public void Frame() => frame();

    /// <summary>Dresses, then trousers (the longest list, 23 entries): two list builds and their first frames.</summary>
    public void OpenTheTwoLongestLists()
    {
        Open(dresses);
        Open(trousers);
    }

    /// <summary>A frame with the list flicked up or down in turn, so it glides on without reaching a bound.</summary>
    public void GlideFrame()
    {
        glide = -glide;
        s.force = glide;
        s.moved = true;
        s.sideMenuButtonIndex = DragTargets.ItemList;
        frame();
    }

    void Open(CategoryMenu menu)
    {
        s.OpenCategory(menu, s.allCategoriesHolder.transform.GetChild(menu.BarChild).name);
        frame();
    }
}
