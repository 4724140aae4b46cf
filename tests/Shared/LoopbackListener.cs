using System.Net;
using System.Net.Sockets;

namespace TestSupport;

/// <summary>The tests' web servers: an HTTP listener on a free loopback port.</summary>
public static class LoopbackListener
{
    /// <summary>
    /// A started listener on a port the system names free, with that port. Another process can take the
    /// port between the asking and the starting: then another port is asked for.
    /// </summary>
    public static (HttpListener listener, int port) Start()
    {
        for (int attempt = 1; ; attempt++)
        {
            var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            int port = ((IPEndPoint)probe.LocalEndpoint).Port;
            probe.Stop();
            var listener = new HttpListener();
            listener.Prefixes.Add($"http://127.0.0.1:{port}/");
            try
            {
                listener.Start();
                return (listener, port);
            }
            catch (HttpListenerException) when (attempt < 5)
            {
                listener.Close();
            }
        }
    }
}
