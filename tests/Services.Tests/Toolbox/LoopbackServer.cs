using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Velmora.Services.Tests;

/// <summary>A web server that answers only when told to, on the test's own thread.</summary>
internal sealed class LoopbackServer : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);

    public LoopbackServer()
    {
        HttpClient.DefaultProxy = new WebProxy();
        _listener.Start();
    }

    public string Address => $"http://{_listener.LocalEndpoint}";

    /// <summary>
    /// Answers the next request, lets the game take the answer in without game time passing, and gives the path asked
    /// for.
    /// </summary>
    public string Answer(string status, string body, Func<bool> isTakenIn)
    {
        Assert.True(_listener.Server.Poll(Patience, SelectMode.SelectRead), "No request came");
        using var client = _listener.AcceptTcpClient();
        using var reader = new StreamReader(client.GetStream());
        var path = reader.ReadLine()!.Split(' ')[1];
        while (reader.ReadLine() is { Length: > 0 })
            continue;

        client.GetStream().Write(
            Encoding.ASCII.GetBytes($"HTTP/1.1 {status}\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n{body}"));
        Assert.True(SpinWait.SpinUntil(() =>
        {
            GameLoop.Step(0);
            return isTakenIn();
        }, Patience));
        return path;
    }

    public void Dispose() => _listener.Dispose();
}
