namespace Game;

/// <summary>Where sleeves end, as arm parameters (0 shoulder, 1 elbow, 2 wrist).</summary>
static class Sleeves
{
    public const float None = 0, Cap = 0.22f, Short = 0.45f, Elbow = 0.95f, ThreeQuarter = 1.45f, Long = 1.97f;
}
