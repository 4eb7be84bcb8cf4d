using System.Text;

namespace Hairpin.Plugins;

/// <summary>
/// An HTTP GET that runs in the background, for a routine to poll once a frame. Every failure ends up in <see cref="Error"/>.
/// </summary>
public sealed class WebFetch
{
    public const int DefaultMostBytes = 8 * 1024 * 1024;
    public const float DefaultTimeoutSeconds = 15f;

    private const int ChunkBytes = 16 * 1024;

    private static readonly Lazy<HttpClient> Client = new(() =>
        new HttpClient(new SocketsHttpHandler { UseCookies = false }) { Timeout = Timeout.InfiniteTimeSpan });

    private readonly Task work;

    /// <summary>Starts at once. The time-out covers the whole exchange, the body included.</summary>
    public WebFetch(string address, float timeoutSeconds = DefaultTimeoutSeconds, int mostBytes = DefaultMostBytes) =>
        work = Task.Run(() => Fetch(address, timeoutSeconds, mostBytes));

    public bool IsDone => work.IsCompleted;

    /// <summary>0..1. It stays at 0 until the end when the server does not say how long its answer is.</summary>
    public float Progress { get; private set; }

    /// <summary>Once done: why it failed, or null.</summary>
    public string? Error { get; private set; }

    /// <summary>Once done: the answer's body, empty after a failure.</summary>
    public byte[] Bytes { get; private set; } = [];

    public string Text => Encoding.UTF8.GetString(Bytes);

    private async Task Fetch(string address, float timeoutSeconds, int mostBytes)
    {
        using var deadline = new CancellationTokenSource(TimeSpan.FromSeconds(timeoutSeconds));
        try
        {
            if (!App.IsWebAddress(address))
                throw new HttpRequestException($"\"{address}\" is no http or https address.");

            using HttpResponseMessage answer =
                await Client.Value.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, deadline.Token);
            Bytes = await ReadBody(answer.EnsureSuccessStatusCode().Content, mostBytes, deadline.Token);
            Progress = 1f;
        }
        catch (Exception fault)
        {
            // Nobody awaits this task, so a fault that got past here would look like an empty success.
            Error = deadline.IsCancellationRequested ? $"No complete answer within {timeoutSeconds} s." : fault.Message;
        }
    }

    private async Task<byte[]> ReadBody(HttpContent content, int mostBytes, CancellationToken deadline)
    {
        await using Stream stream = await content.ReadAsStreamAsync(deadline);
        using var body = new MemoryStream();
        byte[] chunk = new byte[ChunkBytes];
        while (await stream.ReadAsync(chunk, deadline) is var count and > 0)
        {
            if (body.Length + count > mostBytes)
                throw new HttpRequestException($"The answer is longer than {mostBytes} bytes.");

            body.Write(chunk, 0, count);
            if (content.Headers.ContentLength is { } length)
                Progress = (float)body.Length / length;
        }
        return body.ToArray();
    }
}
