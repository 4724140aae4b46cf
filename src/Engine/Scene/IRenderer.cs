namespace Engine;

/// <summary>Draws a frame of the world. Headless runs have none; the desktop program's draws in its window.</summary>
public interface IRenderer
{
    void Render(World world);

    /// <summary>
    /// Gets a share of what the first frame of <paramref name="scene"/>, built behind the active
    /// scene, will need (its uploads, say), so that the frame it is switched in does not stall; one
    /// call a frame. True once nothing was left to do.
    /// </summary>
    bool Prepare(Scene scene) => true;
}
