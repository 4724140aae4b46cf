/*
 * Checks calls made to components by method name, either at once through SendMessage or queued
 * through the host's Post. A method is reached only if it carries the Message attribute, whether
 * it is private or public, and one that returns an IEnumerator is started as a coroutine. Names
 * that find no target are logged and do not throw.
 */
using System.Collections;
using Engine;

namespace Engine.Tests;

public class MessageTests
{
    sealed class Receiver : Behaviour
    {
        public readonly List<string> calls = new();

        [Message] void AnimInApp(string amount) => calls.Add("credit " + amount);
        [Message] public void Ping() => calls.Add("ping");
        public void NotAllowed() => calls.Add("reached");

        [Message]
        IEnumerator Later()
        {
            calls.Add("later-start");
            yield return null;
            calls.Add("later-end");
        }
    }

    [Fact]
    public void OnlyMarkedMethodsAreReachedAndRoutinesStart()
    {
        using var rt = new Runtime();
        var go = new GameObject("Main Camera");
        var r = go.AddComponent<Receiver>();

        go.SendMessage("NotAllowed");
        go.SendMessage("Ping");
        go.SendMessage("Missing");
        // The routine runs up to its first yield within this call, so "later-start" is logged
        // before any Step.
        go.SendMessage("Later");
        Assert.Equal(new[] { "ping", "later-start" }, r.calls);
        Assert.Contains(Debug.RecentLines(), l => l.Contains("NotAllowed") && l.Contains("no receiver"));
        Assert.Contains(Debug.RecentLines(), l => l.Contains("Missing") && l.Contains("no receiver"));
        rt.Step();
        Assert.Equal("later-end", r.calls[^1]);
    }

    [Fact]
    public void HostMessagesWaitForTheNextFrameAndMissingTargetsAreSkipped()
    {
        using var rt = new Runtime();
        var r = new GameObject("Main Camera").AddComponent<Receiver>();
        rt.Host.Post("Nobody", "Ping");
        rt.Host.Post("Main Camera", "AnimInApp", "500");
        // Post only queues; the next Step delivers.
        Assert.Empty(r.calls);
        rt.Step();
        Assert.Equal(new[] { "credit 500" }, r.calls);
        Assert.Contains(Debug.RecentLines(), l => l.Contains("Nobody"));
    }
}
