namespace Game;

/// <summary>
/// One hair style: the fringe, where the hanging hair ends (0 for none), the volume of the cap,
/// waves or curls, and an extra (ponytail, buns, braid, pigtails).
/// </summary>
sealed record HairDesign(string Name, Fringe Fringe, float Ends, float Volume, HairExtra Extra, float Waves = 0, float Curls = 0);
