/*
 * Loads a backdrop by name and moves the visible camera, light and ground to its marks, either at
 * once or over a second. Only one change glides at a time: a non-null fieldTween means busy, and
 * ShowPreview then just stores the request in next. OnChangeComplete clears the tween and starts
 * that request, so of several made meanwhile only the last is carried out.
 */
namespace Kerbside.Shell.LevelPages;

/// <summary>Changes the backdrop of the levels list: the camera and the sun glide to the new one as the ground cross-fades.</summary>
public sealed class LevelsPagePreviewController : Behaviour
{
    public const string Folder = "LevelsList/";

    const float Duration = 1;

    /// <summary>Where the backdrops stand, used in turn.</summary>
    public required Node[] containers;
    public required MeshRenderer fieldPlane;
    public required Node cameraPivot;
    public required Camera camera;
    public required Light light;

    int containerIndex;
    LevelsPagePreview? currentPreview;
    Tween? fieldTween;

    /// <summary>The last request made during a change.</summary>
    (string Name, bool PlaySound, string Sound)? next;

    public string previewName { get; private set; } = "";

    public void ShowPreview(string name, bool immediate, bool playSound, string sound)
    {
        if (fieldTween != null)
        {
            // A later request replaces an earlier one. immediate is not kept, so the stored change
            // will glide.
            next = (name, playSound, sound);
            return;
        }

        if (name == previewName)
            return;

        previewName = name;
        currentPreview?.Hide(immediate ? 0 : Duration / 2);
        // The containers take turns, so with two of them the new backdrop does not stand where the
        // leaving one does.
        currentPreview = Template.Instantiate(Folder + name, containers[containerIndex]).Named(name).Get<LevelsPagePreview>();
        containerIndex = (containerIndex + 1) % containers.Length;

        // The ground shown so far becomes the base and the new one starts on top of it at alpha 0,
        // so nothing jumps.
        var ground = fieldPlane.Material;
        (ground.Texture, ground.Detail, ground.DetailAlpha) = (ground.Detail, currentPreview.fieldPlane.Material.Texture, 0);
        if (playSound && sound != "")
            SoundManager.PlaySoundFX(sound);

        var blend = BlendTo(currentPreview);
        if (immediate)
            blend(1);
        else
            fieldTween = Tween.Between(this, 0, 1, Duration, blend).Eased(Ease.InOutQuad).OnComplete(OnChangeComplete);
    }

    /// <summary>What puts everything a share of the way from where it is now to the backdrop's marks.</summary>
    Action<float> BlendTo(LevelsPagePreview marks)
    {
        // The start is read once, as these values change with each step.
        var (background, lens) = (camera.Background, camera.Node.LocalPosition);
        var poses = Glide(cameraPivot, marks.cameraPivot) + Glide(light.Node, marks.light.Node);
        return share =>
        {
            poses(share);
            fieldPlane.Material.DetailAlpha = share;
            camera.Background = Color.Lerp(background, marks.skin.backColor, share);
            camera.Node.LocalPosition = Vector3.Lerp(lens, marks.camera.Node.LocalPosition, share);
        };
    }

    static Action<float> Glide(Node node, Node mark)
    {
        var (position, rotation) = (node.Position, node.Rotation);
        return share =>
        {
            node.Position = Vector3.Lerp(position, mark.Position, share);
            node.Rotation = Quaternion.Slerp(rotation, mark.Rotation, share);
        };
    }

    void OnChangeComplete()
    {
        (fieldTween, var request, next) = (null, next, null);
        // fieldTween is null by now; otherwise ShowPreview would only store the request again.
        if (request is var (name, playSound, sound))
            ShowPreview(name, immediate: false, playSound, sound);
    }
}
