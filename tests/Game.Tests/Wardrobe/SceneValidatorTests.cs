/*
 * Checks that SceneValidator.Missing reports nothing for an untouched wardrobe, both before its
 * first frame and after two, and exactly one entry for each of three things broken on purpose.
 */
using Engine;

namespace Game.Tests;

public class SceneValidatorTests
{
    [Fact]
    public void TheWardrobeSceneHasEverythingTheCodeLooksFor()
    {
        using var w = new Wardrobe();
        Assert.Empty(SceneValidator.Missing(w.Runtime.World, w.Controller, WardrobeNeeds.All));
        w.Frames(2);
        Assert.Empty(SceneValidator.Missing(w.Runtime.World, w.Controller, WardrobeNeeds.All));
        Assert.DoesNotContain(Debug.RecentLines(), l => l.StartsWith("Scene check"));
    }

    [Fact]
    public void ItListsARenamedObjectAMissingChildAndAMissingComponent()
    {
        using var w = new Wardrobe();
        var s = w.Controller;
        s.buyMoney.transform.Find("Paket_FacebookLike")!.name = "SomethingElse";
        // The button itself stays in the scene; only its place as child 5 is lost, so the entry
        // names the parent field and the index.
        s.button_Next_4.GetChild(5).SetParent(null, true);
        var money = w.Object("Money");
        EngineObject.Destroy(money.GetComponent<TextMesh>());
        w.Frames(1);

        var missing = SceneValidator.Missing(w.Runtime.World, s, WardrobeNeeds.All);
        Assert.Contains(missing, l => l.Contains("Paket_FacebookLike"));
        Assert.Contains(missing, l => l.StartsWith("field:button_Next_4 -> 5=Button_ZSwitch"));
        Assert.Contains(missing, l => l.Contains("'Money' has no TextMesh"));
        // The exact count shows that no breakage drags further entries along with it.
        Assert.Equal(3, missing.Count);
    }
}
