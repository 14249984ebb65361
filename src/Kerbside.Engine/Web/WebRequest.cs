using System.Text;

namespace Kerbside.Engine.Web;

/// <summary>
/// One HTTP GET. It runs beside the game and calls nothing back; a routine waits for it and then reads the reply:
/// <c>var request = WebRequest.Get(address); yield return request.Done;</c>
/// </summary>
public sealed class WebRequest
{
    const float DefaultTimeout = 15;
    const int DefaultSizeLimit = 4 << 20;

    static readonly Lazy<HttpClient> Client = new(() => new HttpClient { Timeout = Timeout.InfiniteTimeSpan });

    readonly int startFrame = Time.FrameCount;
    readonly Task<Reply> reply;

    WebRequest(Task<Reply> reply) => this.reply = reply;

    /// <summary>Never true in the frame that made the request, however early it fails.</summary>
    public bool IsDone => Time.FrameCount > startFrame && reply.IsCompleted;

    public Wait Done => Wait.Until(() => IsDone);

    /// <summary>Why the request failed; null when it succeeded.</summary>
    public string? Error => Result.Error;

    /// <summary>The body of the reply; empty after a failure.</summary>
    public byte[] Bytes => Result.Body;

    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    Reply Result => IsDone ? reply.Result : throw new InvalidOperationException("The request is still under way.");

    /// <summary>Starts a request. Anything but a web address, an empty one included, fails without touching the network.</summary>
    /// <param name="timeout">Seconds of the machine's own clock for the whole exchange.</param>
    /// <param name="sizeLimit">The most bytes that the body may have.</param>
    public static WebRequest Get(string? address, float timeout = DefaultTimeout, int sizeLimit = DefaultSizeLimit) =>
        new(Platform.WebAddress(address) is { } uri
            ? Task.Run(() => Fetch(uri, timeout, sizeLimit))
            : Task.FromResult(new Reply([], "Not a web address.")));

    static async Task<Reply> Fetch(Uri address, float timeout, int sizeLimit)
    {
        using var deadline = new CancellationTokenSource(TimeSpan.FromSeconds(timeout));
        try
        {
            using var response = await Client.Value.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, deadline.Token);
            await response.EnsureSuccessStatusCode().Content.LoadIntoBufferAsync(sizeLimit, deadline.Token);
            return new Reply(await response.Content.ReadAsByteArrayAsync(deadline.Token), null);
        }
        catch (Exception error)
        {
            return new Reply([], deadline.IsCancellationRequested ? "The request timed out." : error.Message);
        }
    }

    readonly record struct Reply(byte[] Body, string? Error);
}
