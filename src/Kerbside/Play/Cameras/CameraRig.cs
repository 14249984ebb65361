namespace Kerbside.Play.Cameras;

/// <summary>Stands on the board with a lens on an arm behind it, so that turning it swings the lens about that spot.</summary>
public abstract class CameraRig : Behaviour
{
    const float ratio9x16 = 0.5625f;
    const float ratio9x18 = 0.5f;
    const float UsualFieldOfView = 60;
    const float WideningAt9x18 = 6;

    public required Camera camera;

    /// <summary>The lens's node. Its local position is the arm.</summary>
    public Node cameraObject => camera.Node;

    protected override void OnFirstFrame()
    {
        StartRoutine(SetUpLater());
        Adjust();
    }

    /// <summary>Widens the view on a screen narrower than 9:16, so that the board still fits across it.</summary>
    public void Adjust() =>
        camera.FieldOfView = UsualFieldOfView + WideningAt9x18 * Math.Max(0, ratio9x16 - Screen.Aspect) / (ratio9x16 - ratio9x18);

    /// <summary>Runs when the skin has been chosen and the board framed.</summary>
    protected virtual void OnBoardReady() => camera.Background = Skins.Current.backColor;

    IEnumerable<Wait> SetUpLater()
    {
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        OnBoardReady();
    }
}
