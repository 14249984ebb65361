namespace Kerbside.Play.Cameras;

/// <summary>Opens a level: it swings up from just above the ground into the game camera's place, and hands over to it.</summary>
public sealed class StartCamera : CameraRig
{
    public const float StartPitch = 10;
    public const float StartDistance = 10;

    /// <summary>Keeps presses from the scene until its first frame.</summary>
    public Node? touchMask;

    static CamerasManager Manager => Game.Current.camerasManager;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        touchMask?.SetActive(false);
    }

    public void ShowAnimation()
    {
        var duration = GameSettings.roadShowDuration * 2 + 0.5f;
        var goal = Manager.gameCamera;
        Node.TweenRotation(goal.Node.Rotation, duration).Eased(Ease.OutCubic);
        cameraObject.TweenLocalPosition(goal.cameraObject.LocalPosition, duration).Eased(Ease.OutCubic).OnComplete(HandOver);
    }

    protected override void OnBoardReady()
    {
        base.OnBoardReady();
        Node.At(Manager.gameCamera.destPosition).Turned(StartPitch);
        cameraObject.At(0, 0, -StartDistance);
    }

    void HandOver()
    {
        // The shortest levels can be won before the flight is over, and then the finish camera has the screen.
        if (Manager.mode == CameraMode.Start)
            Manager.SetMode(CameraMode.Game);
    }
}
