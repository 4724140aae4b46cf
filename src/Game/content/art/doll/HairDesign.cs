namespace Game;

/// <summary>
/// One hair style: the fringe, where the hanging hair ends (0 for none), the volume of the cap,
/// waves or curls, and an extra (ponytail, buns, braid, pigtails). The cut shapes the ends: how much
/// longer the back falls than the sides (a V or a blunt line), and how far the ends flick out
/// (negative turns them under). Locks brought forward over the shoulders end at their own height
/// (0 for none), on one side (-1 the right, 1 the left) or both (0).
/// </summary>
sealed record HairDesign(string Name, Fringe Fringe, float Ends, float Volume, HairExtra Extra, float Waves = 0, float Curls = 0,
    float BackLength = 0.7f, float Flick = 0, float LockEnds = 0, int LockSide = 0);
