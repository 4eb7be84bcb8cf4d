using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Hairpin.Tests;

/// <summary>A web server on this machine that answers the paths it is given, and any other with 404.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentDictionary<string, (byte[] Body, int MissingBytes)> answers = [];

    public LoopbackServer()
    {
        listener.Start();
        Address = $"http://{listener.LocalEndpoint}";
        _ = Task.Run(Listen);
    }

    public string Address { get; }

    /// <summary>The path and query of each request so far.</summary>
    public ConcurrentQueue<string> Requests { get; } = [];

    /// <summary>With bytes missing, the answer promises that many more than it sends, and then stalls.</summary>
    public void Serve(string path, byte[] body, int missingBytes = 0) => answers[path] = (body, missingBytes);

    public void Serve(string path, string text) => Serve(path, Encoding.UTF8.GetBytes(text));

    public void Dispose() => listener.Dispose();

    private async Task Listen()
    {
        while (true)
            _ = Answer(await listener.AcceptTcpClientAsync());
    }

    private async Task Answer(TcpClient client)
    {
        using TcpClient connection = client;
        using var reader = new StreamReader(client.GetStream());
        string target = (await reader.ReadLineAsync() ?? "").Split(' ')[1];
        Requests.Enqueue(target);

        bool isKnown = answers.TryGetValue(target.Split('?')[0], out (byte[] Body, int MissingBytes) answer);
        byte[] body = isKnown ? answer.Body : [];
        string head = $"HTTP/1.1 {(isKnown ? "200 OK" : "404 Not Found")}\r\nContent-Length: {body.Length + answer.MissingBytes}\r\n";
        await client.GetStream().WriteAsync((byte[])[.. Encoding.ASCII.GetBytes(head + "Connection: close\r\n\r\n"), .. body]);
        await reader.ReadToEndAsync();
    }
}
