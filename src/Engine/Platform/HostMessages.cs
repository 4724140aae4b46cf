using System.Collections.Concurrent;

namespace Engine;

/// <summary>
/// Messages from the host to named objects, and the host's own answers to calls the game made (an
/// SDK's notifications). They may be posted from any thread; they are delivered on the main thread
/// at the start of the next frame, in the order posted.
/// </summary>
public sealed class HostMessages
{
    readonly ConcurrentQueue<(string target, string method, string? arg, Action? answer)> queue = new();

    public void Post(string objectName, string method, string? arg = null) => queue.Enqueue((objectName, method, arg, null));

    /// <summary>Runs <paramref name="answer"/> on the main thread between frames, in turn with the messages.</summary>
    public void Post(Action answer) => queue.Enqueue(("", "", null, answer));

    public int Pending => queue.Count;

    internal void Deliver()
    {
        int count = queue.Count;
        for (int i = 0; i < count && queue.TryDequeue(out var m); i++)
        {
            if (m.answer is not null)
            {
                try { m.answer(); }
                catch (Exception e) { Debug.LogError("Host answer failed: " + e); }
                continue;
            }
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
