using System.Collections;
using System.Numerics;
using Engine;

namespace Game;

/// <summary>The wardrobe's motion: lists gliding under a flick, the camera gliding to a preset, and the sparkle.</summary>
public sealed partial class Scrolling
{
    // A list that fits on the screen (spacer included) stays put; the head shop always scrolls.
    const int ListFitsOnScreen = 7;
    const float BounceForce = 0.15f;

    /// <summary>Moves the dragged list by one frame of its scroll force, bouncing back at its bounds.</summary>
    public void MoveScroll(GameObject name)
    {
        var list = name.transform;
        if (list.childCount <= ListFitsOnScreen && !name.name.Contains("HeadShop(", StringComparison.Ordinal)) return;
        var bounds = ScrollLists.For(sideMenuButtonIndex) ?? ScrollLists.For(DragTargets.ItemList)!;
        float top = bounds.Top, lowest = -bounds.Bottom;
        if (bounds.Shop) (top, lowest) = (FitShopHeight(top), FitShopHeight(lowest));
        float step = force * 0.5f;
        if (list.position.Y + step <= top)
        {
            clicked = false;
            force = BounceForce;
            list.Translate(0f, force * 0.5f, 0f);
            force *= 0.95f;
            // The category bar snaps back so that its first button never rests lower.
            if (sideMenuButtonIndex == DragTargets.CategoryBar) list.position = list.position with { Y = top };
        }
        else if (list.GetChild(list.childCount - 1).position.Y + step < lowest)
        {
            list.Translate(0f, MathF.Abs(force) < 0.06f ? force * 0.01f : force * 0.5f, 0f);
            force *= 0.92f;
        }
        else
        {
            clicked = false;
            force = -BounceForce;
            list.Translate(0f, force * 0.5f, 0f);
            force *= 0.95f;
        }
    }

    /// <summary>
    /// Glides the doll camera to camera preset <paramref name="index"/>, closing in fast from wherever it
    /// stands; while the accessory list is open, the head and the arm presets also turn the doll to
    /// show what is being tried. Always started and stopped by its name.
    /// </summary>
    public IEnumerator moveCamera(int index)
    {
        float i = 0f, j = 0f;
        var target = camPositions[index];
        var cam = camGirl.transform;
        while (true)
        {
            var turn = DollTurnFor(index);
            if (turn is { } facing)
            {
                if (facing != Quaternion.Identity) dollTurnedAside = true;
                var dollT = doll.transform;
                if ((EulerAngles.FromQuaternion(facing) - dollT.eulerAngles).LengthSquared() < 5f) dollT.rotation = facing;
                dollT.rotation = Quaternion.Lerp(dollT.rotation, facing, Math.Clamp(j, 0f, 1f));
                j += 0.02f;
            }
            else j += 0.09f;
            cam.position = Vector3.Lerp(cam.position, target, Math.Clamp(i, 0f, 1f));
            i += 0.09f;
            yield return null;
            if (j >= 1f)
            {
                if (turn == Quaternion.Identity) dollTurnedAside = false;
                curCamPos = target;
                cam.position = target;
                yield break;
            }
        }
    }

    // Set while an arm preset of the accessory list has turned the doll side-on; the next glide with
    // that list closed turns her back to face the camera, so the eyes and make-up can be seen.
    bool dollTurnedAside;

    Quaternion? DollTurnFor(int preset)
    {
        if (!accScrollerHolder.activeSelf) return dollTurnedAside ? Quaternion.Identity : null;
        return preset switch
        {
            1 or 3 => EulerAngles.ToQuaternion(0f, -105f, 0f),
            0 => Quaternion.Identity,
            _ => null,
        };
    }

    /// <summary>Plays the item-change sparkle at sparkle preset <paramref name="num"/> (0 to 5).</summary>
    public IEnumerator SparkleAndChange(int num)
    {
        var preset = SparklePreset.All[num];
        preset.Sound(this).Play();
        var holder = RotationAxis.parent!;
        holder.localPosition = preset.Position;
        holder.rotation = EulerAngles.ToQuaternion(0f, preset.TurnY, 0f);
        holder.localScale = preset.Scale;
        var particles = RotationAxis.GetChild(preset.Particles).GetComponent<ParticleSystem>()!;
        var rig = RotationAxis.GetComponent<Animation>()!;
        var rotation = rig["rotation"];
        if (preset.Rewind) rotation.normalizedTime = 0f;
        rotation.speed = preset.Speed;
        if (rig.IsPlaying("rotation")) rig.Stop();
        particles.Play();
        rig.Play();
        yield return Wait.Seconds(1.5f);
        // A sparkle the next one restarted early leaves its particles to run out by themselves.
        if (rig["rotation"].normalizedTime > 0.4f) particles.Stop();
    }
}
