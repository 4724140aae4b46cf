using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The sparkle that marks an item change. Its holder hangs from the doll, in the doll's frame
/// (soles at 0, crown at 16.4); each sparkle preset moves, turns and squashes the holder over the
/// part that changed. Under it "RotationAxis" spins with the clip "rotation" and carries six
/// particle systems, one per preset, stacked in a column below the holder, so the burst trails
/// around the figure as the axis turns.
/// </summary>
public static class SparkleRig
{
    const float ColumnHeight = 16.4f;
    const float Reach = 1.6f;

    public static void Build(Scrolling s)
    {
        var axis = GameObject.Find("RotationAxis")!.transform;
        var holder = SceneKit.Node("SparkleHolder", s.doll.transform, new Vector3(-0.09f, 16.85f, -0.47f));
        axis.SetParent(holder.transform, false);
        axis.localPosition = Vector3.Zero;
        axis.localRotation = Quaternion.Identity;
        axis.localScale = Vector3.One;

        // The art's four-pointed twinkle; plain discs read as smudges on the clothes.
        var sparkle = Resources.Load<Texture2D>("UI/Sparkle") ?? UiLook.Disc(Color.white).mainTexture;
        Color[] tints = [UiLook.Gold, Color.white, UiLook.Blush, UiLook.Gold, UiLook.Rose, Color.white];
        for (int i = 0; i < tints.Length; i++)
        {
            var node = new GameObject("Sparkle" + i) { layer = s.doll.layer };
            node.transform.SetParent(axis, false);
            // Off the axis, so the turning axis sweeps the burst around the figure.
            node.transform.localPosition = new Vector3(Reach, -ColumnHeight / 2f, 0f);
            node.transform.localScale = new Vector3(1f, ColumnHeight / 2f, 1f);
            var burst = node.AddComponent<ParticleSystem>();
            burst.count = 60;
            burst.duration = 1f;
            burst.lifetime = 0.9f;
            burst.startSize = 0.22f;
            burst.startColor = tints[i];
            burst.speed = 0.4f;
            burst.radius = 1f;
            burst.texture = sparkle;
        }

        var spin = axis.gameObject.AddComponent<Animation>();
        spin.playAutomatically = false;
        spin.clip = new ClipBuilder("rotation", 1.5f)
            .Rotation("", (0f, Vector3.Zero), (0.5f, new Vector3(0f, 120f, 0f)), (1f, new Vector3(0f, 240f, 0f)), (1.5f, new Vector3(0f, 360f, 0f)))
            .Build();
    }
}
