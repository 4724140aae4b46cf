namespace Engine;

/// <summary>
/// One parsed script line: the verb and its arguments, already checked. <see cref="name"/> is the
/// object or path the command names, <see cref="numbers"/> its numeric arguments in order; a
/// host message has its <see cref="method"/> and, where given, its free-text argument <see cref="text"/>.
/// </summary>
public sealed record ScriptCommand(int line, string verb, string name, float[] numbers, string? method = null, string? text = null);
