using System.Collections.Concurrent;

namespace Engine;

/// <summary>
/// Messages from the host to named objects. They may be posted from any thread; they are
/// delivered on the main thread at the start of the next frame, in the order posted.
/// </summary>
public sealed class HostMessages
{
    readonly ConcurrentQueue<(string target, string method, string? arg)> queue = new();

    public void Post(string objectName, string method, string? arg = null) => queue.Enqueue((objectName, method, arg));

    public int Pending => queue.Count;

    internal void Deliver()
    {
        int count = queue.Count;
        for (int i = 0; i < count && queue.TryDequeue(out var m); i++)
        {
            var target = GameObject.Find(m.target);
            if (target is null)
            {
                Debug.Log($"Host message {m.method} for {m.target}: no such object");
                continue;
            }
            target.SendMessage(m.method, m.arg);
        }
    }
}
