using Kerbside.Editor.Sharing;

namespace Kerbside.Tools.Driving;

// Pictures of codes are read away from the frames, in real time, however fast the frames are stepped.
public sealed partial class Playthrough
{
    const int PictureMilliseconds = 30_000;

    /// <summary>Drops the file on the open picture window, and steps until the window has read it.</summary>
    public Playthrough DropPicture(string file)
    {
        var window = Window<OpenPictureWindow>();
        World.Input.DropFile(file);
        Step();
        AwaitPicture(window);
        return this;
    }

    /// <summary>Steps until the window has read the picture that it is reading.</summary>
    public Playthrough AwaitPicture(OpenPictureWindow window)
    {
        if (!SpinWait.SpinUntil(() => Stepped() && !window.IsReading, PictureMilliseconds))
            throw new TimeoutException($"The picture was not read in {PictureMilliseconds / 1000} s.");
        return this;

        bool Stepped()
        {
            Step();
            return true;
        }
    }
}
