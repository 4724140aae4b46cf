namespace Engine;

/// <summary>What a clip does when its time runs past either end.</summary>
public enum WrapMode
{
    /// <summary>Plays to the end (or back to the start), holds that pose, stops and rewinds.</summary>
    Once,
    Loop,
    PingPong,
    /// <summary>Holds the end pose and keeps playing until stopped.</summary>
    ClampForever,
}
