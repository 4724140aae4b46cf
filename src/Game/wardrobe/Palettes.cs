using System.Numerics;
using Engine;

namespace Game;

/// <summary>The wardrobe's fixed colours and camera presets.</summary>
public static class Palettes
{
    /// <summary>0 the neutral white, 1 the first hair colour, 11 the closing spacer of colour lists.</summary>
    public static readonly Color[] Colors =
    {
        new(1f, 1f, 1f), new(1f, 0.83f, 0.34f), new(0.15f, 0.15f, 0.15f), new(0.58f, 0.4f, 0f),
        new(1f, 0.61f, 0f), new(0.69f, 0.56f, 0.3f), new(0.82f, 0.07f, 0.75f), new(0.81f, 0.27f, 0.03f),
        new(0.15f, 0.97f, 0.02f), new(0.02f, 0.41f, 0.97f), new(1f, 0.9f, 0f), new(0.73f, 0f, 0.1f),
    };

    /// <summary>The clothes colours; a clothes-colour swatch's index is its place here.</summary>
    public static readonly Color[] ClothesColors =
    {
        new(1f, 1f, 1f), new(0.15f, 0.15f, 0.15f), new(0.96f, 0.007f, 0.02f), new(0.83f, 0.11f, 0.51f),
        new(0.89f, 0.51f, 0.64f), new(0.98f, 0.79f, 0.83f), new(0.99f, 0.98f, 0.54f), new(0.95f, 0.82f, 0.41f),
        new(0.78f, 0.78f, 0.63f), new(0.6f, 0.14f, 0f), new(0.39f, 0.35f, 0.16f), new(0.56f, 0.82f, 0.66f),
        new(155f / 255f, 61f / 255f, 0f), new(0.08f, 0.75f, 0.67f), new(0.71f, 0.9f, 0.94f), new(0.55f, 0.82f, 0.94f),
        new(84f / 255f, 37f / 255f, 11f / 255f), new(128f / 255f, 70f / 255f, 39f / 255f), new(125f / 255f, 86f / 255f, 55f / 255f),
        new(0.01f, 0.01f, 0.01f), new(189f / 255f, 112f / 255f, 50f / 255f), new(241f / 255f, 170f / 255f, 86f / 255f),
        new(0.71f, 0.37f, 0.27f), new(0.95f, 0.87f, 0.85f), new(1f, 0.74f, 0.6f), new(246f / 255f, 242f / 255f, 230f / 255f),
        new(0.75f, 0.75f, 0.62f),
    };

    /// <summary>
    /// Where the doll camera glides to, by <c>CameraPreset</c>: 0 head, 1 upper body, 2 dress, 3 legs,
    /// 4 feet, 5 head again, 6 overview, 7 zoomed out, 8 to 12 the first five beside the open colour
    /// picker, 13 zoomed out beside the picker.
    /// </summary>
    public static readonly Vector3[] CameraPresets =
    {
        new(-53f, 10f, 21f), new(-53.2f, 6.5f, 20f), new(-53f, 3f, 14f), new(-52f, 1f, 15f), new(-53f, -3f, 22f),
        new(-53f, 10f, 21f), new(-54f, 3.5f, 9.6f), new(-51.5f, 3.5f, 9.6f),
        new(-52.7f, 10f, 21f), new(-52.4f, 6.5f, 20f), new(-51.1f, 3f, 14f), new(-51f, 1f, 15f), new(-51.8f, -2.2f, 19f),
        new(-50f, 3.5f, 9.6f),
    };
}
