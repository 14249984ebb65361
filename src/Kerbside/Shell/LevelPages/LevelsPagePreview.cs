namespace Kerbside.Shell.LevelPages;

/// <summary>The backdrop of one episode. Its camera, light and ground only mark what the visible ones should become.</summary>
public sealed class LevelsPagePreview : Behaviour
{
    public required string skinId;
    public required Node cameraPivot;
    public required Camera camera;
    public required Light light;
    public required MeshRenderer fieldPlane;

    public SkinInfo skin { get; private set; } = null!;

    protected override void OnCreate()
    {
        camera.Enabled = light.Enabled = false;
        skin = Info.GetSkin(skinId) ?? Info.DefaultSkin;
    }

    public void Hide(float delay) => StartRoutine(HideAfter(delay));

    IEnumerable<Wait> HideAfter(float delay)
    {
        yield return Wait.RealSeconds(delay);
        Node.Destroy();
    }
}
