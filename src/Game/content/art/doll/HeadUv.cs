using System.Numerics;

namespace Game;

/// <summary>
/// The head's texture layout, shared by the head mesh, the eye meshes and the painters of the head
/// texture and the make-ups. It is a latitude-longitude map around the head's centre: u runs once
/// around the head with the middle of the face at u = 0.5 and the doll's left side (+x, the right
/// of the picture as seen from the front) towards larger u; v runs from the chin pole (0) to the
/// crown (1). Texture rows start at the bottom, so the picture reads upright: the face is the
/// middle third of the texture (u 0.33..0.67), and a texture twice as wide as high keeps it
/// undistorted. The named features below are where the eye meshes sit and where the painters put
/// brows, lashes, nose, lips and blush.
/// </summary>
public static class HeadUv
{
    /// <summary>Longitude and latitude (radians) of the eye centres; the right eye is at -Theta.</summary>
    public const float EyeTheta = 0.38f, EyePhi = -0.08f;
    /// <summary>Half the eye's width and height, in radians of longitude and latitude.</summary>
    public const float EyeHalfTheta = 0.23f, EyeHalfPhi = 0.16f;
    /// <summary>Outer corners sit higher than inner ones by this much latitude, for a lifted almond eye.</summary>
    public const float EyeTilt = 0.04f;
    public const float NosePhi = -0.4f, MouthPhi = -0.64f, BrowPhi = 0.17f;

    public static Vector2 Uv(float theta, float phi) => new(0.5f + theta / MathF.Tau, 0.5f + phi / MathF.PI);

    /// <summary>Centre of the right (okoD) or left (okoL) eye in texture space.</summary>
    public static Vector2 EyeCentre(bool left) => Uv(left ? EyeTheta : -EyeTheta, EyePhi);

    /// <summary>Half the size of an eye in texture space (u, v).</summary>
    public static Vector2 EyeHalfSize => new(EyeHalfTheta / MathF.Tau, EyeHalfPhi / MathF.PI);

    public static Vector2 NoseTip => Uv(0, NosePhi);
    public static Vector2 MouthCentre => Uv(0, MouthPhi);
    /// <summary>Half the mouth's width in u.</summary>
    public static readonly float MouthHalfWidth = 0.2f / MathF.Tau;
    public static Vector2 BrowCentre(bool left) => Uv(left ? EyeTheta + 0.03f : -EyeTheta - 0.03f, BrowPhi);
    public static Vector2 CheekCentre(bool left) => Uv(left ? 0.55f : -0.55f, -0.38f);
}
