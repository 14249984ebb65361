/*
 * Moves the menu camera between fixed poses. SetMode turns a mode into a position and pitch for
 * the rig's own node, and a distance that cameraObject is set back along local Z. It applies them
 * at once or tweens all three together.
 */
namespace Kerbside.Shell.Home;

/// <summary>The rig that looks at the player's car from where the page on show wants it.</summary>
public sealed class LobbyCamera : MenuCamera
{
    const float Duration = 0.7f;

    public required Node cameraObject;

    Tween? poseTween;

    public enum Mode { Default, Carousel, Workshop, WithoutChanges }

    public Mode mode { get; private set; }

    public void SetMode(Mode newMode, bool immediate)
    {
        // For a page with no pose of its own: mode keeps its value, and a tween under way runs on.
        if (newMode == Mode.WithoutChanges)
            return;

        mode = newMode;
        // Killed ahead of both branches, or an old tween would drag the rig out of a pose set at
        // once.
        poseTween?.Kill();
        var (position, pitch, distance) = mode switch
        {
            Mode.Carousel => (new Vector3(0, -0.2f, 0), 30, 2.5f),
            Mode.Workshop => (new Vector3(0, 0.15f, 0), 16, 1.6f),
            _ => (new Vector3(-0.2f, 0.25f, 0), 1, 1.4f),
        };
        if (immediate)
        {
            Node.At(position).Turned(pitch);
            cameraObject.At(0, 0, -distance);
            return;
        }

        poseTween = Tween.Sequence(this)
            .Then(Node.TweenLocalPosition(position, Duration).Eased(Ease.OutCubic))
            .Alongside(Node.TweenLocalRotation(Rotations.Euler(pitch, 0, 0), Duration).Eased(Ease.OutCubic))
            .Alongside(cameraObject.TweenLocalPosition(new(0, 0, -distance), Duration).Eased(Ease.OutCubic));
    }
}
