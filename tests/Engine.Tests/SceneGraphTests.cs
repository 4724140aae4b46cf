/*
 * Checks the object tree: lookup by name and tag, cloning, delayed destruction and scene changes.
 * Each test creates its own Runtime first, because new objects and the static lookups work against
 * the current runtime, and disposes it at the end. Where timing matters, Step marks the frame
 * boundary at which queued destruction and asynchronous scene loads take effect.
 */
using Engine;

namespace Engine.Tests;

public class SceneGraphTests
{
    static GameObject Child(string name, GameObject parent)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        return go;
    }

    [Fact]
    public void FindSeesActiveObjectsDepthFirstInHierarchyOrder()
    {
        using var rt = new Runtime();
        var first = new GameObject("A");
        var deep = Child("dup", Child("B", first));
        var second = new GameObject("dup");
        var hiddenParent = new GameObject("hidden");
        Child("only-inside-hidden", hiddenParent);
        hiddenParent.SetActive(false);

        // The dup nested under A and B wins over the root dup, since A's whole subtree is walked
        // before the next root. Once the nested one is inactive, the search goes on to the root
        // one.
        Assert.Same(deep, GameObject.Find("dup"));
        deep.SetActive(false);
        Assert.Same(second, GameObject.Find("dup"));
        Assert.Null(GameObject.Find("only-inside-hidden"));
        Assert.Null(GameObject.Find("hidden"));
        // A leading slash ties the path to a root object, so /A is found but /B is not, B being a
        // child of A.
        Assert.Same(first, GameObject.Find("/A"));
        Assert.Null(GameObject.Find("/B"));
        Assert.Same(first.transform.GetChild(0).gameObject, GameObject.Find("A/B"));
        // A child by name is found on inactive objects too.
        Assert.NotNull(hiddenParent.transform.Find("only-inside-hidden"));
    }

    [Fact]
    public void AComponentReadsAsItsObjectsName()
    {
        using var rt = new Runtime();
        var go = new GameObject("Selector");
        EngineObject[] parts = [go, go.transform, go.AddComponent<BoxCollider>()];
        Assert.All(parts, p => Assert.Equal("Selector", p.ToString()));
        Assert.All(parts, p => Assert.Equal("Selector", p.name));
        go.name = "Renamed";
        Assert.Equal("Renamed", $"{go.transform}");
    }

    [Fact]
    public void TagsAreFoundOnActiveObjectsOnly()
    {
        using var rt = new Runtime();
        var a = new GameObject("a") { tag = "Player" };
        var b = new GameObject("b") { tag = "Player" };
        b.SetActive(false);
        Assert.Same(a, GameObject.FindWithTag("Player"));
        Assert.Single(GameObject.FindGameObjectsWithTag("Player"));
    }

    /// <summary>
    /// Carries one reference into the cloned tree, one out of it, and a count of Awake calls, so a
    /// clone shows how each was treated.
    /// </summary>
    sealed class Link : Behaviour
    {
        public GameObject? target;
        public Transform? outside;
        public int awakes;
        protected override void Awake() => awakes++;
    }

    [Fact]
    public void InstantiateCopiesTheTreeAndPointsInnerLinksAtTheCopies()
    {
        using var rt = new Runtime();
        var holder = new GameObject("holder");
        var template = new GameObject("Thumb");
        var mark = Child("mark", template);
        mark.SetActive(false);
        var link = template.AddComponent<Link>();
        link.target = mark;
        link.outside = holder.transform;
        // Adding the component may already have counted an Awake. Clearing it means the 1 expected
        // on the copy can come from the copy's own Awake alone.
        link.awakes = 0;

        var copy = EngineObject.Instantiate(template, holder.transform);
        var copyLink = copy.GetComponent<Link>()!;
        Assert.Equal("Thumb(Clone)", copy.name);
        Assert.Equal("mark", copy.transform.GetChild(0).name);
        // A reference to an object inside the template is redirected to its counterpart in the
        // copy, while the one to holder, which lies outside the template, is kept as it is.
        Assert.Same(copy.transform.GetChild(0).gameObject, copyLink.target);
        Assert.False(copyLink.target!.activeSelf);
        Assert.Same(holder.transform, copyLink.outside);
        Assert.Same(holder.transform, copy.transform.parent);
        Assert.Equal(1, copyLink.awakes);
        Assert.Equal("Thumb(Clone)(Clone)", EngineObject.Instantiate(copy).name);
    }

    [Fact]
    public void DestroyTakesEffectAtTheEndOfTheFrameAndThenComparesEqualToNull()
    {
        using var rt = new Runtime();
        var parent = new GameObject("p");
        var child = Child("c", parent);
        var component = child.AddComponent<Link>();
        EngineObject.Destroy(parent);
        Assert.NotNull(GameObject.Find("c"));
        Assert.True(child != null);
        rt.Step();
        // The variable still holds a C# reference, so this must go through the == operator of the
        // engine type. Assert.Null would test the bare reference and fail.
        Assert.True(child == null);
        Assert.True(component == null);
        Assert.Null(GameObject.Find("c"));
        Assert.Null(GameObject.Find("p"));
    }

    [Fact]
    public void PersistentObjectsSurviveASceneLoad()
    {
        using var rt = new Runtime();
        rt.Scenes.Register(0, "first", () => new GameObject("old"));
        rt.Scenes.Register(1, "second", () => new GameObject("new"));
        SceneManager.LoadScene(0);
        var keeper = new GameObject("keeper");
        EngineObject.DontDestroyOnLoad(keeper);
        var old = GameObject.Find("old");

        var op = SceneManager.LoadSceneAsync(1);
        // The asynchronous load finishes during the next Step, so both scenes' states can be told
        // apart around that call.
        Assert.False(op.isDone);
        rt.Step();
        Assert.True(op.isDone);
        Assert.True(old == null);
        Assert.NotNull(GameObject.Find("new"));
        Assert.True(keeper != null);
        Assert.Equal(1, SceneManager.GetActiveScene().buildIndex);
    }
}
