using FlashCap;

namespace Kerbside.Desktop;

/// <summary>A real camera. Opening and closing one can take a second, so both happen in the background, in the order asked for.</summary>
sealed class Webcam(CaptureDeviceDescriptor descriptor, VideoCharacteristics format) : IWebcam
{
    Task work = Task.CompletedTask;
    CaptureDevice? device;
    Texture? newest;

    /// <summary>The first camera, in the format that comes nearest to the wish; none on a machine without one.</summary>
    public static Webcam? Find(int width, int height, int frameRate)
    {
        return Usable().Select(camera => new Webcam(camera.Descriptor, camera.Formats.MinBy(Misfit)!)).FirstOrDefault();

        (int, double) Misfit(VideoCharacteristics format) =>
            (Math.Abs(format.Width - width) + Math.Abs(format.Height - height), Math.Abs((double)format.FramesPerSecond - frameRate));
    }

    /// <summary>Whether a camera that can be read is connected, found without opening it.</summary>
    public static bool IsConnected() => Usable().Any();

    /// <summary>The cameras that offer a picture format that can be read, each with those formats.</summary>
    static IEnumerable<(CaptureDeviceDescriptor Descriptor, VideoCharacteristics[] Formats)> Usable()
    {
        try
        {
            return [.. new CaptureDevices().EnumerateDescriptors()
                .Select(camera => (camera, camera.Characteristics.Where(format => format.PixelFormat != PixelFormats.Unknown).ToArray()))
                .Where(camera => camera.Item2.Length > 0)];
        }
        catch (Exception exception)
        {
            Log.Warning($"The cameras could not be listed: {exception.Message}");
            return [];
        }
    }

    public void Play() => Enqueue(async () =>
    {
        device ??= await descriptor.OpenAsync(format, OnFrame);
        await device.StartAsync();
    });

    public void Stop() => Enqueue(async () =>
    {
        if (device is not { } open)
            return;

        device = null;
        await open.DisposeAsync();
        newest = null;
    });

    public Texture? TakeFrame()
    {
        if (work.Exception is { } failure)
        {
            work = Task.CompletedTask;
            Log.Warning($"The camera failed: {failure.GetBaseException().Message}");
        }
        return Interlocked.Exchange(ref newest, null);
    }

    public void Dispose() => Stop();

    void Enqueue(Func<Task> step) => work = work.ContinueWith(_ => step(), TaskScheduler.Default).Unwrap();

    void OnFrame(PixelBufferScope scope) => Volatile.Write(ref newest, PictureFile.Decode(scope.Buffer.ExtractImage()));
}
