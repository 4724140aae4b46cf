/*
 * Checks how routines started on a component are stepped by the runtime's frames. Host supplies
 * routines that log a label and the frame number, so a test can compare the exact frame on which
 * each step ran. Setup builds a fresh runtime before the host object, and each test disposes that
 * runtime through its using block. Frame 0 is the time before the first Step.
 */
using System.Collections;
using Engine;

namespace Engine.Tests;

public class RoutineTests
{
    sealed class Host : Behaviour
    {
        public readonly List<string> log = new();

        public IEnumerator Counting()
        {
            for (int i = 0; ; i++)
            {
                log.Add($"count{i}@{Time.frameCount}");
                yield return null;
            }
        }

        public IEnumerator Sleeper(float seconds)
        {
            log.Add($"sleep@{Time.frameCount}");
            yield return Wait.Seconds(seconds);
            log.Add($"woke@{Time.frameCount}");
        }

        public IEnumerator Outer()
        {
            yield return StartCoroutine(Inner());
            log.Add($"outer-done@{Time.frameCount}");
        }

        IEnumerator Inner()
        {
            yield return null;
            yield return null;
            log.Add($"inner-done@{Time.frameCount}");
        }
    }

    static (Runtime rt, GameObject go, Host host) Setup()
    {
        var rt = new Runtime();
        var go = new GameObject("host");
        return (rt, go, go.AddComponent<Host>());
    }

    [Fact]
    public void FirstStepRunsInsideTheStartCallThenOncePerFrame()
    {
        var (rt, _, host) = Setup();
        using (rt)
        {
            host.StartCoroutine("Counting");
            Assert.Equal(new[] { "count0@0" }, host.log);
            rt.RunFrames(2);
            Assert.Equal(new[] { "count0@0", "count1@1", "count2@2" }, host.log);
        }
    }

    [Theory]
    [InlineData(2f, 61)]   // 2 s after frame 1 (time 0) is frame 61 (time 2.0)
    [InlineData(0.5f, 16)]
    [InlineData(0f, 2)]    // a zero wait still gives up the frame
    public void SecondsWaitResumesOnTheFirstFrameAtOrPastTheTime(float seconds, int wakeFrame)
    {
        var (rt, _, host) = Setup();
        using (rt)
        {
            rt.Step();
            host.StartCoroutine("Sleeper", seconds);
            // The routine starts on frame 1, so this stops one frame short of the expected wake:
            // for 61 it runs 59 frames and ends on frame 60. For a zero wait it runs none.
            rt.RunFrames(wakeFrame - 2);
            Assert.DoesNotContain(host.log, l => l.StartsWith("woke"));
            rt.Step();
            Assert.Contains($"woke@{wakeFrame}", host.log);
        }
    }

    [Fact]
    public void StopByNameStopsOnlyThatRoutine()
    {
        var (rt, _, host) = Setup();
        using (rt)
        {
            host.StartCoroutine("Counting");
            host.StartCoroutine("Sleeper", 0.1f);
            host.StopCoroutine("Counting");
            rt.RunFrames(5);
            // Frame 1 is time 0 and a frame lasts 1/30 s, so 0.1 s is reached on frame 4.
            Assert.Equal(new[] { "count0@0", "sleep@0", "woke@4" }, host.log);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void RoutinesEndWithTheirObject(bool destroyInsteadOfDeactivate)
    {
        var (rt, go, host) = Setup();
        using (rt)
        {
            host.StartCoroutine("Counting");
            rt.Step();
            if (destroyInsteadOfDeactivate) EngineObject.Destroy(go); else go.SetActive(false);
            rt.RunFrames(3);
            if (!destroyInsteadOfDeactivate) go.SetActive(true);
            rt.RunFrames(2);
            // Destroy waits for the end of the frame, so the routine still logs on frame 2, while
            // deactivation stops it at once. Reactivating does not bring it back. OfType drops the
            // null entry.
            Assert.Equal(new[] { "count0@0", "count1@1", destroyInsteadOfDeactivate ? "count2@2" : null }.OfType<string>(), host.log);
            Assert.Equal(0, rt.World.Routines.Count);
        }
    }

    [Fact]
    public void WaitingOnAnotherRoutineResumesWhenItEnds()
    {
        var (rt, _, host) = Setup();
        using (rt)
        {
            host.StartCoroutine(host.Outer());
            rt.RunFrames(3);
            // Inner takes its first yield on frame 0 and its second on frame 1, then ends on frame
            // 2. Outer resumes within that same frame, not one later.
            Assert.Equal(new[] { "inner-done@2", "outer-done@2" }, host.log);
        }
    }

    [Fact]
    public void StartingOnAnInactiveObjectIsLoggedAndRefused()
    {
        var (rt, go, host) = Setup();
        using (rt)
        {
            go.SetActive(false);
            Assert.Null(host.StartCoroutine("Counting"));
            Assert.Contains(Debug.RecentLines(), l => l.Contains("inactive"));
        }
    }
}
