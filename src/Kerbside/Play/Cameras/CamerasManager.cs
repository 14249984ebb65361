/*
 * Switches between three cameras by enabling the one that matches the mode and disabling the
 * others, beginning with the start camera.
 */
namespace Kerbside.Play.Cameras;

public enum CameraMode { Start, Game, Finish }

/// <summary>Shows a level through one of its three cameras at a time.</summary>
public sealed class CamerasManager : Behaviour
{
    public required StartCamera startCamera;
    public required GameCamera gameCamera;
    public required FinishCamera finishCamera;

    public CameraMode mode { get; private set; }

    /// <summary>
    /// Overrides a mode that was set before the first frame.
    /// </summary>
    protected override void OnFirstFrame() => SetMode(CameraMode.Start);

    public void SetMode(CameraMode newMode)
    {
        mode = newMode;
        startCamera.camera.Enabled = mode == CameraMode.Start;
        gameCamera.camera.Enabled = mode == CameraMode.Game;
        finishCamera.camera.Enabled = mode == CameraMode.Finish;
    }
}
