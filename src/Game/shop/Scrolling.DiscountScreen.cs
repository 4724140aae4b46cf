/*
 * Two coroutines drive the screen, and the waits between their steps set the pace. Opening plays
 * the panel and title clips, waits for them to reach their middle, then reveals the rest in
 * stages. Closing hides the prices, moves those same clips to their middle and plays them on from
 * there, and switches the screen object off last. Both rely on the child order of the discount
 * object and leave the price text and crossing line ready for the next opening.
 */
using System.Collections;
using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The buy-all screen opening and closing: the full price is struck through, the discounted one
/// springs up, then the answers; closing runs the other way without a sound.
/// </summary>
public sealed partial class Scrolling
{
    const float CrossingAfter = 0.5f, SpawnAfter = 0.35f, ClosingStep = 0.2f;
    const string ScreenBackground = "DiscountScreen", ScreenTitle = "DiscountText";
    const int FullTotal = 1, YesAnswer = 2, NoAnswer = 3;

    /// <summary>Opens the discount screen, shown with its totals filled in.</summary>
    public IEnumerator delayCrossedAnimation()
    {
        // Both lookups must succeed: a missing object throws here, before any clip or sound
        // starts.
        var background = GameObject.Find(ScreenBackground)!.GetComponent<Animation>()!;
        var title = GameObject.Find(ScreenTitle)!.GetComponent<Animation>()!;
        background.Play();
        title.Play();
        buyAll.Play();
        yield return Wait.Seconds(PopupOpenSeconds);

        // Stopping depends on the background clip's time alone, and the title follows it; outside
        // the window both clips keep running.
        if (AtMiddle(background[BonusBackgroundClip].time, MiddleFrom, MiddleTo))
        {
            background.Stop();
            title.Stop();
        }
        SetScreenRenderers(true);
        yield return Wait.Seconds(CrossingAfter);

        CrossingLine.GetComponent<Renderer>()!.enabled = true;
        DiscountedTotal.GetComponent<Renderer>()!.enabled = true;
        // Size zero keeps the price from showing at full size during the 0.35 s before its spawn
        // clip starts.
        DiscountedTotal.characterSize = 0f;
        CrossingLine.GetComponent<Animation>()!.Play();
        yield return Wait.Seconds(SpawnAfter);

        DiscountedTotal.GetComponent<Animation>()!.Play();
        DiscountedTotal.characterSize = DiscountedTotalSize;
        SetAnswersShown(true);
    }

    /// <summary>Closes the discount screen: "Button_DNo" and the back key.</summary>
    public IEnumerator GoAwayAnimation()
    {
        ponistiPopup = false;
        var line = CrossingLine;
        var total = DiscountedTotal;
        line.GetComponent<Renderer>()!.enabled = false;
        total.GetComponent<Renderer>()!.enabled = false;
        var spawn = total.GetComponent<Animation>()!;
        var crossing = line.GetComponent<Animation>()!;
        spawn.Stop();
        crossing.Stop();
        // Rewinding both clips makes the next opening start them from their first frame.
        crossing["CrossedAnimation"].normalizedTime = 0f;
        spawn["MenuItemSpawn"].normalizedTime = 0f;
        var background = GameObject.Find(ScreenBackground)!.GetComponent<Animation>()!;
        var title = GameObject.Find(ScreenTitle)!.GetComponent<Animation>()!;
        // Starting at the middle plays only the second half, the way out.
        background[BonusBackgroundClip].time = PopupMiddle;
        title[BonusTextClip].time = PopupMiddle;
        line.GetComponent<Renderer>()!.material.mainTextureScale = Vector2.Zero;
        total.characterSize = 0f;
        title.Play();
        SetScreenRenderers(false);
        SetAnswersShown(false);
        yield return Wait.Seconds(ClosingStep);

        background.Play();
        yield return Wait.Seconds(ClosingStep);

        // Switched off only after both steps, 0.4 s after the title starts, so the background has
        // 0.2 s to play.
        discount.SetActive(false);
    }

    // The full total and the two answers.
    void SetScreenRenderers(bool on)
    {
        // Only drawing changes here; whether the answers are active objects is set separately,
        // which lets opening bring them in last.
        foreach (int child in new[] { FullTotal, YesAnswer, NoAnswer })
            discount.transform.GetChild(child).GetComponent<Renderer>()!.enabled = on;
    }

    void SetAnswersShown(bool shown)
    {
        discount.transform.GetChild(YesAnswer).gameObject.SetActive(shown);
        discount.transform.GetChild(NoAnswer).gameObject.SetActive(shown);
    }
}
