namespace Engine;

/// <summary>
/// Marks a method that the host and other objects may call by name. Messages reach only
/// methods carrying this mark, so the list of what can be called from outside stays explicit.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class MessageAttribute : Attribute { }
