using Engine;
using Game;
using Game.Tests.Outfit;
using Game.Tests.Shop;

namespace Game.Tests;

/// <summary>
/// The wardrobe with its services pointed at a loopback server: the probe page, the time server and
/// the store page. The daily reward has not been shown yet, as at the start of a run.
/// </summary>
public sealed class ServiceStage : IDisposable
{
    public const string ProbePath = "/probe", StorePath = "/store", DayPath = "/content/Pellworth/index.php";
    // Only a failure waits this long; the requests take milliseconds, but a loaded machine can stretch that to seconds.
    const int WaitMilliseconds = 60_000;

    public LoopbackServer Server { get; } = new();
    public Wardrobe W { get; }
    public Scrolling S => W.Controller;

    /// <param name="dataDir">The user's data folder, for a run that follows another on the same folder.</param>
    public ServiceStage(Action<PrefStore>? seed = null, string? dataDir = null)
    {
        W = new Wardrobe(seed: seed, dataDir: dataDir);
        ServiceSettings.Current = new ServiceSettings(Server.Host, Server.Url(ProbePath), Server.Url(StorePath));
        S.alreadyShowedDaily = false;
        Server.Answer(ProbePath, "<html>hello</html>");
    }

    /// <summary>Steps frames, giving the background requests time, until <paramref name="done"/> holds; fails after a minute.</summary>
    public void FramesUntil(Func<bool> done, string what)
    {
        var deadline = DateTime.UtcNow.AddMilliseconds(WaitMilliseconds);
        while (!done())
        {
            if (DateTime.UtcNow > deadline) throw new TimeoutException("waited in vain for " + what);
            W.Frames(1);
            Thread.Sleep(2);
        }
    }

    /// <summary>Runs the probe as a locked-item tap starts it, until its routines are over.</summary>
    public void Probe()
    {
        var probe = S.StartCoroutine(S.checkInternet())!;
        FramesUntil(() => probe.IsFinished, "the probe");
        // The daily reward, if the probe started it, runs on: give it its request and its reveal.
        FramesUntil(() => S.dailyCheck is not { IsFinished: false }, "the daily reward");
    }

    /// <summary>A locked top tapped as a player taps it: its collection opens and asks for the daily reward, until that has come or not.</summary>
    public void TapLockedTop()
    {
        W.TapCategory("3Kat__Top");
        W.Frames(30);
        W.TapEntry(ShopStage.LockedTop);
        FramesUntil(() => S.alreadyShowedDaily, "the daily reward");
    }

    public GameObject NoticePanel => W.Object("NotificationBackground");

    public void Dispose()
    {
        ServiceSettings.Current = Wardrobe.Offline;
        W.Dispose();
        Server.Dispose();
    }
}
