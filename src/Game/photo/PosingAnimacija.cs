using System.Collections;
using Engine;

namespace Game;

/// <summary>
/// Keeps the doll posing in the photo studio: the first clip of a pair forward and back, then the
/// second forward and back, and round again. The plain pair is for the doll without a bag, the
/// other for the doll holding one. Driven only by messages to the doll.
/// </summary>
public sealed class PosingAnimacija : Behaviour
{
    // A clip counts as at its end or its start only strictly past these.
    const float EndMark = 0.99f, StartMark = 0.01f;

    public bool pustiAnimaciju, pustiAnimacijut;
    public bool ideDruga, ideDrugat;
    public bool b1, b1t;
    public bool b2 = true, b2t = true;

    Animation Clips => GetComponent<Animation>()!;

    protected override void Update() => StepPosing();

    [Message]
    public IEnumerator StartAnim(bool imaTasna)
    {
        ideDruga = ideDrugat = false;
        b1 = b1t = false;
        b2 = b2t = true;
        var (first, second) = imaTasna ? (DollClips.PosingTasna, DollClips.PosingTasna2) : (DollClips.Posing, DollClips.Posing2);
        var anim = Clips;
        Rewind(anim[first]);
        Rewind(anim[second]);
        anim.Play(first);
        yield return null;
    }

    [Message]
    public void PlayOrStop(bool valuee) => pustiAnimaciju = valuee;

    [Message]
    public void PlayOrStopt(bool valuee) => pustiAnimacijut = valuee;

    public void StepPosing()
    {
        if (pustiAnimaciju) Step(DollClips.Posing, DollClips.Posing2, ref b1, ref b2, ref ideDruga);
        else if (pustiAnimacijut) Step(DollClips.PosingTasna, DollClips.PosingTasna2, ref b1t, ref b2t, ref ideDrugat);
    }

    void Step(string a, string b, ref bool firstTurned, ref bool secondTurned, ref bool secondCurrent)
    {
        var anim = Clips;
        var first = anim[a];
        var second = anim[b];
        if (first.normalizedTime > EndMark)
        {
            first.speed = -1f;
            firstTurned = true;
        }
        else if (first.normalizedTime < StartMark && !secondCurrent && firstTurned)
        {
            secondTurned = false;
            secondCurrent = true;
            anim.Play(b);
        }
        else if (first.normalizedTime < StartMark && !secondCurrent)
        {
            first.speed = 1f;
            if (!anim.IsPlaying(a)) anim.Play(a);
        }
        else if (second.normalizedTime > EndMark)
        {
            second.speed = -1f;
            secondTurned = true;
        }
        else if (second.normalizedTime < StartMark && secondCurrent && secondTurned)
        {
            firstTurned = false;
            secondCurrent = false;
            anim.Play(a);
        }
        else if (second.normalizedTime < StartMark && secondCurrent)
        {
            second.speed = 1f;
            if (!anim.IsPlaying(b)) anim.Play(b);
        }
    }

    static void Rewind(AnimationState clip)
    {
        clip.normalizedTime = 0f;
        clip.speed = 1f;
    }
}
