using System.Numerics;

namespace Engine;

/// <summary>Where on the screen a script taps an object by name.</summary>
static class TapTarget
{
    public static Vector2? ScreenPoint(World world, string name, out string problem)
    {
        problem = GameObject.Find(name) is null ? $"no active object named '{name}'" : "no camera sees it";
        return null;
    }
}
