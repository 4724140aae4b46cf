using System.Collections;
using Engine;

namespace Game;

/// <summary>
/// The coin balance: credits from the host and the page like arrive a moment later with the gain
/// animation, buys show what they spent, and every change of the balance is saved at once.
/// </summary>
public sealed partial class Scrolling
{
    const float CreditDelay = 0.75f;
    const float BalanceTextDelay = 0.5f;
    const string GainText = "Money+1000", GainGlow = "MoneyGlow", SpentText = "Money-200";

    /// <summary>The gain text of the last coin-gain animation (the record lacked it).</summary>
    public GameObject? moneyAnim;

    sealed class CreditInFlight(int coins)
    {
        public readonly int coins = coins;
    }

    // Credits waiting out their delay: a quit in the meantime pays them before the last save.
    readonly List<CreditInFlight> creditsInFlight = [];

    /// <summary>A coin credit from the host: <paramref name="text"/> names the coins, added after a short delay.</summary>
    [Message]
    public void AnimInApp(string text) => StartCoroutine(smallDelayMoneyAnim(text));

    /// <summary>
    /// Adds the coins <paramref name="credit"/> names, a whole number with blanks allowed around it,
    /// after 0.75 s; any other text adds nothing.
    /// </summary>
    public IEnumerator smallDelayMoneyAnim(string credit)
    {
        var pending = Numbers.TryParseInt(credit, out int coins) ? new CreditInFlight(coins) : null;
        if (pending is not null) creditsInFlight.Add(pending);
        yield return Wait.Seconds(CreditDelay);
        if (pending is null || !creditsInFlight.Remove(pending)) yield break;
        money += coins;
        GameObject.Find(GainText)!.GetComponent<TextMesh>()!.text = "+" + credit;
        StartCoroutine(animatePrilivNovca());
        SaveBalance();
    }

    /// <summary>The game closes while coins are on their way: they are added and saved now, without the animation.</summary>
    protected override void OnApplicationQuit()
    {
        if (creditsInFlight.Count == 0) return;
        float coins = creditsInFlight.Sum(c => (float)c.coins);
        creditsInFlight.Clear();
        money += coins;
        Debug.Log("Coin credits on their way at quit added: " + Numbers.FloatText(coins));
        SaveBalance();
    }

    /// <summary>The gain text rises with the coin sound; half a second later the balance glows and shows what it holds then.</summary>
    public IEnumerator animatePrilivNovca()
    {
        moneyAnim = GameObject.Find(GainText);
        moneyAnim?.GetComponent<Animation>()?.Play();
        poeni.Play();
        yield return Wait.Seconds(BalanceTextDelay);
        if (GameObject.Find(GainGlow) is { } glow)
        {
            glow.GetComponent<Renderer>()!.enabled = true;
            glow.GetComponent<Animation>()?.Play();
        }
        ShowBalance();
    }

    void ShowBalance() => money_text.text = MoneyText(money);

    /// <summary>The balance is written and flushed together with whatever a buy wrote before it.</summary>
    void SaveBalance()
    {
        Prefs.SetFloat(SaveKeys.Money, money);
        Prefs.Save();
    }

    /// <summary>The spent-coins text shows "-" and <paramref name="amount"/> and sinks away.</summary>
    void ShowSpent(string amount)
    {
        if (GameObject.Find(SpentText) is not { } spent) return;
        spent.GetComponent<TextMesh>()!.text = "-" + amount;
        spent.GetComponent<Animation>()?.Play();
    }
}
