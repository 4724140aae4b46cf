namespace Engine;

/// <summary>
/// A script that cannot go on: a malformed line (found before anything runs) or a command that
/// found nothing to act on. <see cref="line"/> is 1-based.
/// </summary>
public sealed class ScriptError(string source, int line, string problem, bool malformed)
    : Exception($"{source}:{line}: {problem}")
{
    public string source { get; } = source;
    public int line { get; } = line;
    public string problem { get; } = problem;

    /// <summary>True when the line itself is wrong, as opposed to the game not being as the line expects.</summary>
    public bool malformed { get; } = malformed;

    /// <summary>The process exit code for this error: 2 for a malformed script, 1 for a failed command.</summary>
    public int exitCode => malformed ? 2 : 1;
}
