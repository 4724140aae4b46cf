using Engine;

namespace Game.Tests;

public class PosingTests
{
    /// <summary>Each change of the clip playing or of its direction, in order, over a number of frames.</summary>
    static List<string> Phases(Wardrobe w, int frames)
    {
        var anim = w.Controller.doll.GetComponent<Animation>()!;
        var names = new[] { "Posing", "Posing2", "PosingTasna", "PosingTasna2" };
        var phases = new List<string>();
        for (int f = 0; f < frames; f++)
        {
            w.Frames(1);
            var playing = names.Where(anim.IsPlaying).Select(n => n + (anim[n].speed > 0 ? " forward" : " back"));
            var phase = string.Join(", ", playing);
            if (phases.Count == 0 || phases[^1] != phase) phases.Add(phase);
        }
        return phases;
    }

    [Fact]
    public void ThePlainPairPlaysEachClipForwardThenBackAndRoundAgain()
    {
        using var w = new Wardrobe();
        w.Frames(2);
        var doll = w.Controller.doll;
        doll.SendMessage("StartAnim", false);
        doll.SendMessage("PlayOrStop", true);
        // Clips of 1.6 s: the round takes four lengths. The first clip starts again still turned
        // back, and the next frame sends it forward.
        var phases = Phases(w, 240);
        Assert.Equal(new[] { "Posing forward", "Posing back", "Posing2 forward", "Posing2 back", "Posing back", "Posing forward" }, phases.Take(6));
    }

    [Fact]
    public void WithBothSwitchesOnOnlyThePlainPairIsSteppedAndStoppingKeepsTheFlags()
    {
        using var w = new Wardrobe();
        w.Frames(2);
        var doll = w.Controller.doll;
        var player = doll.GetComponent<PosingAnimacija>()!;
        doll.SendMessage("StartAnim", true);
        doll.SendMessage("PlayOrStop", true);
        doll.SendMessage("PlayOrStopt", true);
        // The bag pair's first clip runs to its end and stays there: no one turns it.
        var anim = doll.GetComponent<Animation>()!;
        Assert.True(anim.IsPlaying("PosingTasna"));
        w.Frames(70);
        Assert.Equal(1f, anim["PosingTasna"].speed);
        Assert.False(player.b1t);

        doll.SendMessage("PlayOrStop", false);
        doll.SendMessage("StartAnim", true);
        var phases = Phases(w, 120);
        Assert.Equal(new[] { "PosingTasna forward", "PosingTasna back", "PosingTasna2 forward" }, phases.Take(3));
        doll.SendMessage("PlayOrStopt", false);
        bool turned = player.b2t, second = player.ideDrugat;
        w.Frames(60);
        Assert.Equal((turned, second), (player.b2t, player.ideDrugat));
    }
}
