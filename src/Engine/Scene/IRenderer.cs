namespace Engine;

/// <summary>Draws a frame of the world. Headless runs have none; the desktop program's draws in its window.</summary>
public interface IRenderer
{
    void Render(World world);
}
