using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Kerbside.Tests;

/// <summary>A web server on this machine that gives every request the same reply.</summary>
sealed class LoopbackServer : IDisposable
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly TaskCompletionSource released = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public LoopbackServer()
    {
        listener.Start();
        Task.Run(Serve);
    }

    public string Address => $"http://{listener.LocalEndpoint}/";
    public int Status { get; set; } = 200;
    public string Body { get; set; } = "";

    /// <summary>Sent after the text of the body.</summary>
    public byte[] Bytes { get; set; } = [];

    /// <summary>Sends the reply but never ends it.</summary>
    public bool Stalls { get; set; }

    /// <summary>Keeps every reply back until <see cref="Release"/>, as a slow server does.</summary>
    public bool IsLate { get; init; }

    /// <summary>The path and query of each request so far.</summary>
    public ConcurrentQueue<string> Requests { get; } = [];

    /// <summary>Steps slowly enough for the network, which does not run on the rig's clock.</summary>
    public static void Await(Rig rig, Func<bool> condition) => rig.RunUntil(() =>
    {
        Thread.Sleep(10);
        return condition();
    });

    public void Release() => released.TrySetResult();

    public void Dispose()
    {
        Release();
        listener.Dispose();
    }

    async Task Serve()
    {
        while (true)
        {
            using var client = await listener.AcceptTcpClientAsync();
            using var reader = new StreamReader(client.GetStream());
            Requests.Enqueue((await reader.ReadLineAsync())!.Split(' ')[1]);
            while (await reader.ReadLineAsync() is { Length: > 0 })
                continue;

            if (IsLate)
                await released.Task;

            await client.GetStream().WriteAsync(Encoding.UTF8.GetBytes($"HTTP/1.1 {Status} -\r\nConnection: close\r\n\r\n{Body}"));
            await client.GetStream().WriteAsync(Bytes);
            if (Stalls)
                await reader.ReadToEndAsync();
        }
    }
}
