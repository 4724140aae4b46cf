namespace Engine;

/// <summary>The shape of a script command's arguments.</summary>
public enum ScriptArgs
{
    /// <summary>One whole number, at least 0.</summary>
    Count,
    /// <summary>One number of seconds, at least 0.</summary>
    Seconds,
    /// <summary>An object name: the rest of the line.</summary>
    Name,
    /// <summary>Two numbers: a screen pixel.</summary>
    Point,
    /// <summary>An object name followed by DX, DY and seconds.</summary>
    NameMoveSeconds,
    /// <summary>A key code, 0 to 511.</summary>
    Key,
    /// <summary>An object, a method and an optional free-text argument.</summary>
    Message,
    /// <summary>A file path: the rest of the line.</summary>
    Path,
    /// <summary>Free text: the rest of the line exactly as written.</summary>
    Text,
    /// <summary>A whole number of wheel notches, negative for the other way.</summary>
    Notches,
    /// <summary>A window size, WIDTHxHEIGHT.</summary>
    Size,
    /// <summary>Nothing.</summary>
    None,
}

/// <summary>A script verb, the shape of its arguments and its usage line for error messages.</summary>
public sealed record ScriptVerb(string verb, ScriptArgs args, string usage)
{
    public static readonly ScriptVerb[] All =
    {
        new("frames", ScriptArgs.Count, "frames N"),
        new("wait", ScriptArgs.Seconds, "wait SECONDS"),
        new("tap", ScriptArgs.Name, "tap NAME"),
        new("tapat", ScriptArgs.Point, "tapat X Y"),
        new("drag", ScriptArgs.NameMoveSeconds, "drag NAME DX DY SECONDS"),
        new("key", ScriptArgs.Key, "key CODE"),
        new("type", ScriptArgs.Text, "type TEXT"),
        new("wheel", ScriptArgs.Notches, "wheel N"),
        new("rdrag", ScriptArgs.NameMoveSeconds, "rdrag NAME DX DY SECONDS"),
        new("pause", ScriptArgs.None, "pause"),
        new("resume", ScriptArgs.None, "resume"),
        new("resize", ScriptArgs.Size, "resize WxH"),
        new("quit", ScriptArgs.None, "quit"),
        new("host", ScriptArgs.Message, "host OBJECT METHOD [ARG]"),
        new("shot", ScriptArgs.Path, "shot PATH"),
        new("state", ScriptArgs.Path, "state PATH"),
    };

    public static ScriptVerb? Find(string verb) => Array.Find(All, v => v.verb == verb);
}
