/*
 * Pins the order in which a frame calls a component's hooks, delayed calls and coroutines.
 * Recorder writes a word to a shared log from each of them, with the frame number where it
 * matters, and the test compares the whole log after three steps. Awake and OnEnable run inside
 * AddComponent, while Start waits for the first step.
 */
using System.Collections;
using Engine;

namespace Engine.Tests;

public class FrameOrderTests
{
    sealed class Recorder : Behaviour
    {
        /// <summary>
        /// Static, so its entries outlive the component; the test clears it before it starts.
        /// </summary>
        public static readonly List<string> Log = new();

        protected override void Awake() => Log.Add("awake");
        protected override void OnEnable() => Log.Add("enable");
        protected override void Start()
        {
            Log.Add("start");
            StartCoroutine(Frames());
            StartCoroutine(EndOfFrames());
            Invoke(nameof(Delayed), 0.001f);
        }
        protected override void Update() => Log.Add($"update{Time.frameCount}");
        protected override void LateUpdate() => Log.Add($"late{Time.frameCount}");
        protected override void OnDisable() => Log.Add("disable");
        protected override void OnDestroy() => Log.Add("destroy");

        void Delayed() => Log.Add($"invoke{Time.frameCount}");

        IEnumerator Frames()
        {
            Log.Add("routine-first");
            yield return null;
            Log.Add($"routine{Time.frameCount}");
        }

        IEnumerator EndOfFrames()
        {
            yield return Wait.EndOfFrame;
            Log.Add($"eof{Time.frameCount}");
        }
    }

    [Fact]
    public void HooksRunInTheEngineFrameOrder()
    {
        Recorder.Log.Clear();
        using var rt = new Runtime();
        var go = new GameObject("r");
        go.AddComponent<Recorder>();
        Assert.Equal(new[] { "awake", "enable" }, Recorder.Log);

        rt.Step();
        rt.Step();
        EngineObject.Destroy(go);
        Assert.True(go);
        rt.Step();
        Assert.False(go);

        // The Invoke and the null yield both resume in frame 2, between Update and LateUpdate,
        // while the end-of-frame wait begun in frame 1 ends in frame 1.
        Assert.Equal(new[]
        {
            "awake", "enable",
            "start", "routine-first", "update1", "late1", "eof1",
            "update2", "invoke2", "routine2", "late2",
            "update3", "late3", "disable", "destroy",
        }, Recorder.Log);
    }
}
