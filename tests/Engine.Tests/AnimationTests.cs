/*
 * Tests how Animation moves clip time on, wraps it and writes the result to objects, using small
 * clips built in code. Most tests make a Rig, start a clip, step the runtime by quarter seconds
 * and compare the arm's or hand's position with a worked value. The first frame after a clip
 * starts shows its start time without advancing, so n frames move it on by n - 1 steps. The later
 * tests cover the order within a frame, automatic play, blending, copies and material tracks.
 */
using System.Numerics;

namespace Engine.Tests;

public class AnimationTests
{
    /// <summary>
    /// A quarter is exact in binary, so adding up steps brings in no rounding error.
    /// </summary>
    const float Dt = 0.25f;

    /// <summary>A root with child "arm" under it and grandchild "arm/hand"; "move" slides the arm along x by its clip time (length 1).</summary>
    sealed class Rig
    {
        /// <summary>
        /// Field initialisers run in the order written, so the runtime exists before the root
        /// object is made.
        /// </summary>
        public readonly Runtime runtime = new();
        public readonly GameObject root = new("root");
        public readonly Transform arm, hand;
        public readonly Animation animation;

        public Rig(WrapMode wrap = WrapMode.Once)
        {
            arm = new GameObject("arm").transform;
            arm.SetParent(root.transform, false);
            hand = new GameObject("hand").transform;
            hand.SetParent(arm, false);
            animation = root.AddComponent<Animation>();
            // Off, so that a clip starts only when a test says so.
            animation.playAutomatically = false;
            // The arm's x equals the clip time, and with "lift" the hand's y is twice the clip
            // time, so positions read directly as times.
            animation.AddClip(new ClipBuilder("move", 1f).Wrap(wrap).Position("arm", (0f, Vector3.Zero), (1f, Vector3.UnitX)).Build());
            animation.AddClip(new ClipBuilder("lift", 2f).Position("arm/hand", (0f, Vector3.Zero), (2f, new Vector3(0, 4, 0))).Build());
        }

        public float X => arm.localPosition.X;
        public void Frames(int n) { for (int i = 0; i < n; i++) runtime.Step(Dt); }
    }

    /// <summary>
    /// Time moved on is (frames - 1) * 0.25 * speed. Loop over 6 frames gives 1.25, which wraps to
    /// 0.25. Ping-pong over 7 frames gives 1.5: the state keeps 1.5 while the arm is on its way
    /// back at 0.5, and a full round trip of 2 wraps to 0. A Once clip that ends leaves its last
    /// pose on the arm but sets its own time to 0, hence x 1 with time 0.
    /// </summary>
    public static TheoryData<string, WrapMode, float, float, int, float, float, bool> Cases => new()
    {
        // case, wrap, start time, speed, frames stepped, arm x, state time, still playing
        { "first frame shows the start", WrapMode.Once, 0f, 1f, 1, 0f, 0f, true },
        { "once, midway", WrapMode.Once, 0f, 1f, 3, 0.5f, 0.5f, true },
        { "once ends on its last pose and rewinds", WrapMode.Once, 0f, 1f, 5, 1f, 0f, false },
        { "played from a set time", WrapMode.Once, 0.5f, 1f, 1, 0.5f, 0.5f, true },
        { "backwards from the end, midway", WrapMode.Once, 1f, -1f, 3, 0.5f, 0.5f, true },
        { "backwards reaches the start and stops", WrapMode.Once, 1f, -1f, 5, 0f, 0f, false },
        { "backwards past the start", WrapMode.Once, 1f, -1.5f, 4, 0f, 0f, false },
        { "backwards from the start stops at once", WrapMode.Once, 0f, -1f, 2, 0f, 0f, false },
        { "loop wraps at the end", WrapMode.Loop, 0f, 1f, 6, 0.25f, 0.25f, true },
        { "loop wraps backwards at the start", WrapMode.Loop, 0.25f, -1f, 3, 0.75f, 0.75f, true },
        { "ping-pong turns at the end", WrapMode.PingPong, 0f, 1f, 7, 0.5f, 1.5f, true },
        { "ping-pong comes back to the start", WrapMode.PingPong, 0f, 1f, 9, 0f, 0f, true },
        { "clamp-forever holds the end and plays on", WrapMode.ClampForever, 0f, 1f, 7, 1f, 1f, true },
        { "clamp-forever holds the start backwards", WrapMode.ClampForever, 0.5f, -1f, 5, 0f, 0f, true },
        { "double speed", WrapMode.Once, 0f, 2f, 3, 1f, 0f, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TimeAdvancesBySpeedAndWraps(string @case, WrapMode wrap, float start, float speed, int frames, float x, float time, bool playing)
    {
        var rig = new Rig(wrap);
        using var _ = rig.runtime;
        var state = rig.animation["move"];
        // Set before Play, which starts from the time it finds and does not rewind the clip it is
        // asked for.
        state.time = start;
        state.speed = speed;
        rig.animation.Play("move");
        rig.Frames(frames);
        Assert.True(MathF.Abs(x - rig.X) < 1e-5f, $"{@case}: x {rig.X}");
        Assert.True(MathF.Abs(time - state.time) < 1e-5f, $"{@case}: time {state.time}");
        Assert.Equal(playing, rig.animation.IsPlaying("move"));
    }

    [Fact]
    public void StopRewindsEveryClipAndKeepsThePose()
    {
        var rig = new Rig();
        using var _ = rig.runtime;
        rig.animation.Play("move");
        // Enabling a state runs it beside the others, whereas Play by name would stop "move".
        rig.animation["lift"].enabled = true;
        rig.Frames(3);
        Assert.True(rig.animation.IsPlaying("move") && rig.animation.IsPlaying("lift"));
        rig.animation.Stop();
        // Frames after the stop show that the rewound times are not written to the objects: x
        // stays at 0.5 and the hand at 1.
        rig.Frames(2);
        Assert.False(rig.animation.isPlaying);
        Assert.Equal(0f, rig.animation["move"].time);
        Assert.Equal(0f, rig.animation["lift"].time);
        Assert.Equal(0.5f, rig.X, 5);
        Assert.Equal(1f, rig.hand.localPosition.Y, 5);

        // A panel stopped half way goes on from where its time is set.
        rig.animation["move"].time = 0.5f;
        rig.animation.Play("move");
        // The first frame shows 0.5 and the second 0.75.
        rig.Frames(2);
        Assert.Equal(0.75f, rig.X, 5);
    }

    [Fact]
    public void PlayByNameStopsAndRewindsTheOthersButNotItself()
    {
        var rig = new Rig();
        using var _ = rig.runtime;
        rig.animation.Play("lift");
        rig.Frames(3);
        // Playing a running clip again neither rewinds it nor repeats its first frame: three
        // frames reached 0.5, and the fourth brings 0.75.
        rig.animation.Play("lift");
        rig.Frames(1);
        Assert.Equal(0.75f, rig.animation["lift"].time, 5);

        rig.animation.Play("move");
        Assert.False(rig.animation.IsPlaying("lift"));
        Assert.Equal(0f, rig.animation["lift"].time);
        rig.Frames(2);
        Assert.Equal(0.25f, rig.X, 5);
        // The hand keeps the pose from time 0.75, twice that in height, although the clip's own
        // time is back at 0.
        Assert.Equal(1.5f, rig.hand.localPosition.Y, 5);

        // Play answers false for an unknown name and leaves the running clip alone, while the
        // indexer throws.
        Assert.False(rig.animation.Play("missing"));
        Assert.True(rig.animation.IsPlaying("move"));
        Assert.Throws<KeyNotFoundException>(() => rig.animation["missing"]);
    }

    [Fact]
    public void NormalizedTimeAndSpeedAreSharesOfTheLength()
    {
        var rig = new Rig();
        using var _ = rig.runtime;
        var lift = rig.animation["lift"];
        // "lift" is 2 seconds long, so a share of 0.25 is time 0.5, and a normalized speed of 2 is
        // speed 4.
        lift.normalizedTime = 0.25f;
        Assert.Equal(0.5f, lift.time);
        lift.normalizedSpeed = 2f;
        Assert.Equal(4f, lift.speed);
        rig.animation.Play("lift");
        // The second frame adds 4 * 0.25 = 1 second, giving 1.5 of 2, a share of 0.75 and a height
        // of 3.
        rig.Frames(2);
        Assert.Equal(0.75f, lift.normalizedTime, 5);
        Assert.Equal(3f, rig.hand.localPosition.Y, 5);
    }

    /// <summary>
    /// Starts the clip from Update and notes in LateUpdate where the arm is. NaN marks that
    /// LateUpdate has not run, as it equals no expected position.
    /// </summary>
    sealed class PlaysInUpdate : Behaviour
    {
        public float seenInLateUpdate = float.NaN;
        protected override void Update()
        {
            var a = GetComponent<Animation>()!;
            if (a.isPlaying) return;
            a["move"].time = 0.75f;
            a.Play("move");
        }
        protected override void LateUpdate() => seenInLateUpdate = transform.Find("arm")!.localPosition.X;
    }

    [Fact]
    public void ClipsAreSampledAfterUpdateAndBeforeLateUpdate()
    {
        var rig = new Rig();
        using var _ = rig.runtime;
        var probe = rig.root.AddComponent<PlaysInUpdate>();
        // One frame is enough: had sampling come before Update or after LateUpdate, the probe
        // would have seen the arm still at 0.
        rig.Frames(1);
        Assert.Equal(0.75f, probe.seenInLateUpdate);
    }

    [Fact]
    public void DefaultClipPlaysAutomaticallyWithClipsAddedAfterTheComponent()
    {
        using var rt = new Runtime();
        var go = new GameObject("spinner");
        var animation = go.AddComponent<Animation>();
        var quarter = EulerAngles.ToQuaternion(0, 90, 0);
        // The clip is set after the component was added and must still start by itself. The empty
        // path means the animated object itself.
        animation.clip = new ClipBuilder("spin", 1f).Loop()
            .Rotation("", (0f, Quaternion.Identity), (1f, quarter))
            .Scale("", (0f, Vector3.One), (1f, new Vector3(3, 3, 3)))
            .Build();
        rt.Step(0.5f);
        // The first step shows time 0 and this one 0.5, half way to 90 degrees and from scale 1 to
        // 3.
        rt.Step(0.5f);
        Assert.True(animation.IsPlaying("spin"));
        Assert.Equal(45f, go.transform.localEulerAngles.Y, 3);
        Assert.Equal(2f, go.transform.localScale.X, 5);

        // Showing the object again replays its default clip.
        go.SetActive(false);
        // Stop rewinds the clip, so the replay shows its first frame, 0 degrees, after one step.
        animation.Stop();
        go.SetActive(true);
        rt.Step(0.5f);
        Assert.Equal(0f, go.transform.localEulerAngles.Y, 3);
        Assert.True(animation.isPlaying);
    }

    [Fact]
    public void WeightBlendsFromTheCurrentValue()
    {
        // Clamp-forever keeps the clip writing at its end, where a Once clip might finish.
        var rig = new Rig(WrapMode.ClampForever);
        using var _ = rig.runtime;
        rig.arm.localPosition = new Vector3(3, 0, 0);
        rig.animation["move"].time = 1f;
        rig.animation.Play("move");
        // Half way from the arm's 3 to the clip's 1 is 2.
        rig.animation["move"].weight = 0.5f;
        rig.Frames(1);
        Assert.Equal(2f, rig.X, 5);
    }

    [Fact]
    public void AnInstantiatedCopyPlaysOnItsOwnObjectsWithItsOwnState()
    {
        var rig = new Rig(WrapMode.Loop);
        using var _ = rig.runtime;
        rig.animation.Play("move");
        rig.Frames(2);
        var copy = EngineObject.Instantiate(rig.root);
        var copyAnimation = copy.GetComponent<Animation>()!;
        var copyArm = copy.transform.Find("arm")!;
        Assert.Equal(0.25f, copyAnimation["move"].time, 5);
        // Freezes only the copy at 0.25; the original moves on to 0.5, which shows that they share
        // neither state nor target objects.
        copyAnimation["move"].speed = 0f;
        rig.Frames(1);
        Assert.Equal(0.5f, rig.X, 5);
        Assert.Equal(0.25f, copyArm.localPosition.X, 5);
        Assert.NotSame(rig.animation["move"], copyAnimation["move"]);
    }

    [Fact]
    public void ColourAlphaAndRendererTracksWriteTheObjectsOwnMaterial()
    {
        using var rt = new Runtime();
        var shared = new Material { name = "glow", color = Color.red };
        var glow = new GameObject("glow");
        var renderer = glow.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = shared;
        var other = new GameObject("other").AddComponent<MeshRenderer>();
        other.sharedMaterial = shared;
        var animation = glow.AddComponent<Animation>();
        animation.clip = new ClipBuilder("fade", 1f)
            .Color("", (0f, Color.red), (1f, Color.blue))
            .Alpha("", (0f, 1f), (1f, 0f))
            .RendererEnabled("", (0f, true), (0.5f, false))
            .Build();

        rt.Step(0.25f);
        // At time 0 the tracks give the colour the material already has, and the shared material
        // is still in place.
        Assert.Same(shared, renderer.sharedMaterial);
        Assert.True(renderer.enabled);
        rt.Step(0.25f);
        rt.Step(0.25f);
        // At time 0.5 the colour differs, so the renderer now has its own instance. Red and blue
        // are mixed half and half, the alpha track supplies 0.5, and the renderer's key at 0.5
        // turns it off.
        Assert.Equal("glow (Instance)", renderer.sharedMaterial!.name);
        Assert.Equal(new Color(0.5f, 0, 0.5f, 0.5f), renderer.sharedMaterial.color);
        // The other renderer still uses the shared material, which must not have been changed.
        Assert.Equal(Color.red, other.sharedMaterial!.color);
        Assert.False(renderer.enabled);
    }
}
