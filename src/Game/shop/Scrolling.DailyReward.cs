using System.Collections;
using Engine;

namespace Game;

/// <summary>
/// The five-day daily reward. The time server gives today's day number; against the saved streak
/// day and day, a new day opens the panel with the coins of the streak day due, which wait for "z_OK".
/// One day later the streak goes on, after day 5 or a longer gap it starts over. The day's record
/// is stored with the coins, at the OK: a game closed while the panel waits offers them again.
/// </summary>
public sealed partial class Scrolling
{
    const string DailyKey = "daily", ThisDateKey = "thisDate", ThisDate2Key = "thisDate2";
    const string DailyBackground = "zBackgroundDaily", DailyTitle = "zDailyText";
    const string DailyBackgroundClip = "CompletionBonusBGDAnimation", DailyTitleClip = "CompletionBonusTextAnimation";
    const string ServerProblems = "Connection problems,\nplease try again later.";
    const int StreakDays = 5, FirstDayTile = 5, DailyPanelParts = 10;
    const float PopupRest = 0.5f, PopupRestFrom = 0.4f, PopupRestTo = 0.6f, PopupCloseStep = 0.2f;

    /// <summary>The daily reward under way (the record lacked it): two quick taps ask the server once.</summary>
    internal Routine? dailyCheck;

    /// <summary>The record the OK stores with the day's coins; null while no reward waits.</summary>
    string? dailyRecordDue;

    /// <summary>Whether the doll could be turned before the panel came; the panel takes that away until its OK.</summary>
    bool dollTurnsBehindDaily;

    enum DailyReveal { FirstPayout, StreakRestart, NextDay }

    partial void CloseDailyPanel() => StartCoroutine(GoAwayDaily());

    partial void StoreDailyRecord()
    {
        if (dailyRecordDue is null) return;
        Prefs.SetString(DailyKey, dailyRecordDue);
        dailyRecordDue = null;
    }

    void StartDailyCheck()
    {
        if (dailyCheck is { IsFinished: false }) return;
        dailyCheck = StartCoroutine(checkDailyRewards());
    }

    public IEnumerator checkDailyRewards()
    {
        var request = WebRequest.Get(ServiceSettings.Current.TimeServerPage);
        yield return request;
        if (!string.IsNullOrEmpty(request.error))
        {
            Debug.Log("Daily reward: the time server did not answer: " + request.error);
            if (proverioDaNeRadiServer) yield break;
            proverioDaNeRadiServer = true;
            PlaceNotice(ServerProblems, hideSpinner: false);
            yield break;
        }
        // A reply that is no day number ends the reward quietly: no notice, nothing stored.
        if (!TryReadDay(request.text, out int today))
        {
            Debug.Log("Daily reward: the time server's reply is no day number: " + Shorten(request.text));
            yield break;
        }
        if (ChooseReveal(today) is not { } reveal) yield break;
        ShowDailyPanel();
        if (reveal == DailyReveal.FirstPayout)
        {
            dailyRecordDue = Numbers.IntText(dayInRow) + "##" + Numbers.IntText(today);
            svotaZaDodavanje = DayAmount(FirstDayTile);
            SaveBalance();
        }
        PlayDailyIn();
        yield return Wait.Seconds(PopupRest);
        RevealDay(reveal, today);
    }

    /// <summary>The first field of the reply, up to the first "/", as a whole number.</summary>
    internal static bool TryReadDay(string reply, out int day)
    {
        int slash = reply.IndexOf('/');
        return Numbers.TryParseInt(slash < 0 ? reply : reply[..slash], out day);
    }

    /// <summary>
    /// What today brings against the saved record, or null on the same day. A record that cannot be
    /// read (an earlier version's, or damaged) starts the streak over rather than stopping the reward for good.
    /// </summary>
    DailyReveal? ChooseReveal(int today)
    {
        if (!Prefs.HasKey(DailyKey)) return DailyReveal.FirstPayout;
        var record = Prefs.GetString(DailyKey);
        if (!TryReadRecord(record, out int streakDay, out int lastDay))
        {
            Debug.Log("Daily reward: the saved record '" + record + "' is unreadable; the streak starts over");
            return DailyReveal.StreakRestart;
        }
        dayInRow = streakDay;
        long gap = Math.Abs((long)lastDay - today);
        return gap switch
        {
            0 => null,
            1 => DailyReveal.NextDay,
            _ => DailyReveal.StreakRestart,
        };
    }

    /// <summary>The record is the streak day (one digit), "##" and the day it was paid.</summary>
    static bool TryReadRecord(string record, out int streakDay, out int lastDay)
    {
        streakDay = record.Length > 0 ? record[0] - '0' : 0;
        lastDay = 0;
        return streakDay >= 1 && streakDay <= StreakDays && record.Length > 3 && Numbers.TryParseInt(record[3..], out lastDay);
    }

    void ShowDailyPanel()
    {
        var camera = transform.position;
        dailyRewards.transform.position = dailyRewards.transform.position with { X = camera.X, Y = camera.Y };
        dailyRewards.SetActive(true);
        dailyRewards.transform.Find(CoinPanelsScene.DailyVeil)!.gameObject.SetActive(true);
        ponistiPopup = true;
        dollTurnsBehindDaily = dollCollider.enabled;
        dollCollider.enabled = false;
    }

    void PlayDailyIn()
    {
        GameObject.Find(DailyBackground)!.GetComponent<Animation>()!.Play();
        GameObject.Find(DailyTitle)!.GetComponent<Animation>()!.Play();
        facebookPopup.Play();
    }

    void RevealDay(DailyReveal reveal, int today)
    {
        var background = GameObject.Find(DailyBackground)!.GetComponent<Animation>()!;
        var title = GameObject.Find(DailyTitle)!.GetComponent<Animation>()!;
        float time = background[DailyBackgroundClip].time;
        // Stopped near the middle the panel rests fully in; later than that its clips run out.
        if (time >= PopupRestFrom && time <= PopupRestTo)
        {
            background.Stop();
            title.Stop();
        }
        var panel = dailyRewards.transform;
        for (int i = 1; i <= FirstDayTile; i++) panel.GetChild(i).gameObject.SetActive(true);

        if (reveal == DailyReveal.NextDay && dayInRow >= StreakDays) reveal = DailyReveal.StreakRestart;
        if (reveal == DailyReveal.StreakRestart)
        {
            dayInRow = 1;
            for (int j = 1; j < StreakDays; j++)
            {
                panel.GetChild(j).gameObject.SetActive(true);
                panel.GetChild(j + FirstDayTile).gameObject.SetActive(false);
            }
            svotaZaDodavanje = DayAmount(FirstDayTile);
            SaveBalance();
            dailyRecordDue = "1##" + Numbers.IntText(today);
        }
        else if (reveal == DailyReveal.NextDay)
        {
            int paid = dayInRow;
            for (int j = 1; j <= paid; j++)
            {
                panel.GetChild(j).gameObject.SetActive(false);
                panel.GetChild(j + FirstDayTile).gameObject.SetActive(true);
            }
            svotaZaDodavanje = DayAmount(paid + FirstDayTile);
            SaveBalance();
            dayInRow = paid + 1;
            dailyRecordDue = Numbers.IntText(dayInRow) + "##" + Numbers.IntText(today);
        }
        alreadyShowedDaily = true;
        PosaljiNotifikacijuZaSutra();
    }

    /// <summary>The coins written on a day's tile.</summary>
    int DayAmount(int child)
    {
        var text = dailyRewards.transform.GetChild(child).GetChild(0).GetComponent<TextMesh>()!.text;
        return Numbers.TryParseInt(text, out int amount) ? amount : 0;
    }

    /// <summary>Stamps the day of the month for a reminder the phone would show tomorrow.</summary>
    public void PosaljiNotifikacijuZaSutra()
    {
        Prefs.SetInt(ThisDate2Key, thisDate);
        Prefs.SetInt(ThisDateKey, thisDate);
    }

    /// <summary>The panel goes out: the clips play on from their middle, the contents go at once.</summary>
    public IEnumerator GoAwayDaily()
    {
        ponistiPopup = false;
        facebookPopout.Play();
        var background = GameObject.Find(DailyBackground)!.GetComponent<Animation>()!;
        var title = GameObject.Find(DailyTitle)!.GetComponent<Animation>()!;
        background[DailyBackgroundClip].time = PopupRest;
        title[DailyTitleClip].time = PopupRest;
        title.Play();
        for (int i = 0; i <= DailyPanelParts; i++) dailyRewards.transform.GetChild(i).gameObject.SetActive(false);
        // The coins are in: what lies behind answers again while the card goes out.
        dailyRewards.transform.Find(CoinPanelsScene.DailyVeil)!.gameObject.SetActive(false);
        dollCollider.enabled = dollTurnsBehindDaily;
        yield return Wait.Seconds(PopupCloseStep);
        background.Play();
        yield return Wait.Seconds(PopupCloseStep);
        dailyRewards.SetActive(false);
    }

    static string Shorten(string text) => text.Length <= 40 ? text : text[..40] + "...";
}
