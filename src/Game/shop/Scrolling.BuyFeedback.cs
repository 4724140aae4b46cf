using System.Collections;
using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// What follows a buy: the bought item's price tag vanishes, and a completed collection frees its
/// bonus item with the completion-bonus panel. The panels' clips rest at their middle while shown.
/// </summary>
public sealed partial class Scrolling
{
    const float TagVanishSeconds = 0.5f;
    const float PopupOpenSeconds = 0.5f, BonusHoldSeconds = 1.5f, PopupMiddle = 0.5f;
    const float MiddleFrom = 0.4f, MiddleTo = 0.6f;
    const float BonusTextOpenSeconds = 0.35f, BonusTextFrom = 0.2f, BonusTextTo = 0.4f;
    const string BonusBackgroundClip = "CompletionBonusBGDAnimation", BonusTextClip = "CompletionBonusTextAnimation",
        BonusModelClip = "CompletionBonusModelAnimation";
    static readonly Vector3 TagLift = new(0f, 0f, -5f);

    /// <summary>The price tag of the item just bought (<c>dontchangeIndex</c>) vanishes and is made ready for its next use.</summary>
    public IEnumerator buyItemAnim()
    {
        var tag = regulatePrices.transform.GetChild(dontchangeIndex);
        var anim = tag.GetComponent<Animation>()!;
        regulatePrices.transform.position += TagLift;
        anim["Disappear"].speed = 1f;
        anim.Play();
        tag.GetChild(1).gameObject.SetActive(false);
        yield return Wait.Seconds(TagVanishSeconds);

        tag.gameObject.SetActive(false);
        regulatePrices.transform.position -= TagLift;
        anim["Disappear"].normalizedTime = 0f;
        anim["Disappear"].speed = -1f;
        anim.Play();
        tag.localScale = PriceTagScale;
        tag.GetComponent<Renderer>()!.material.color = Color.white;
        tag.GetChild(0).GetComponent<Renderer>()!.material.color = Color.white;
        tag.GetChild(1).gameObject.SetActive(true);
    }

    /// <summary>The open card's bonus item, freed by a buy, goes into the outfit the doll leaves the view in.</summary>
    public void proveriStaJeBonus()
    {
        var name = collectionLastClicked!.transform.GetChild(BonusItem).name;
        BonusInSnapshot.For(name)?.Record(this, name);
    }

    /// <summary>The completion-bonus panel, already shown, presents the bonus item and goes after a pause at its middle.</summary>
    public IEnumerator CompletionBonusAnim()
    {
        completionBonus.Play();
        button_BuyItem.SetActive(false);
        kupioKolekciju = true;
        var text = GameObject.Find("collectionBonusText")!;
        var model = GameObject.Find("collectionBonusModelThumb")!;
        var bonus = collectionLastClicked!.transform.GetChild(BonusItem);
        model.GetComponent<Renderer>()!.sharedMaterial = bonus.GetComponent<Renderer>()?.sharedMaterial;
        model.GetComponent<MeshFilter>()!.sharedMesh = bonus.GetComponent<MeshFilter>()?.sharedMesh;
        var background = CompletionBonus.GetComponent<Animation>()!;
        var words = text.GetComponent<Animation>()!;
        var picture = model.GetComponent<Animation>()!;
        background.Play();
        words.Play();
        yield return Wait.Seconds(PopupOpenSeconds);

        if (!AtMiddle(background[BonusBackgroundClip].time, MiddleFrom, MiddleTo))
        {
            // Late past the middle: the clips run out and the panel stays.
            yield return null;
            yield break;
        }
        background.Stop();
        words.Stop();
        picture.Stop();
        yield return Wait.Seconds(BonusHoldSeconds);

        background[BonusBackgroundClip].time = PopupMiddle;
        words[BonusTextClip].time = PopupMiddle;
        picture[BonusModelClip].time = PopupMiddle;
        background.Play();
        words.Play();
        picture.Play();
        yield return Wait.Seconds(PopupOpenSeconds);

        CompletionBonus.parent!.gameObject.SetActive(false);
        discount.transform.GetChild(2).gameObject.SetActive(false);
        discount.transform.GetChild(3).gameObject.SetActive(false);
    }

    /// <summary>The bonus text with its sparkle, held at its middle for a moment. Nothing starts it.</summary>
    public IEnumerator CompletionBonusAnimText()
    {
        GameObject.Find("collectionBonusSparkleParticleSystem")?.GetComponent<ParticleSystem>()?.Play();
        var words = GameObject.Find("collectionBonusText")!.GetComponent<Animation>()!;
        words.Play();
        yield return Wait.Seconds(BonusTextOpenSeconds);

        if (!AtMiddle(words[BonusTextClip].time, BonusTextFrom, BonusTextTo))
        {
            yield return null;
            yield break;
        }
        words.Stop();
        yield return Wait.Seconds(BonusHoldSeconds);

        words[BonusTextClip].time = BonusTextOpenSeconds;
        words.Play();
        yield return null;
    }

    /// <summary>An animation event of the buy; nothing is left for it to do.</summary>
    [Message]
    public void FinishAnimation() { }

    /// <summary>An animation event of the buy; nothing is left for it to do.</summary>
    [Message]
    public void smallDelayBuyItem(bool state, string question) { }

    static bool AtMiddle(float time, float from, float to) => time >= from && time <= to;
}
