/*
 * Copies a gesture from the template, and when it completes, deactivates it at once and destroys
 * it after GestureDestroyDelay.
 */
namespace Kerbside.Play;

public partial class Game
{
    const float GestureDestroyDelay = 2;

    public Template<TutorialGesture> sourceGesture = null!;

    /// <summary>The demonstration that is being shown, if any.</summary>
    public TutorialGesture? gesture { get; private set; }

    public void SetupGestureTutorial(TutorialGestureInfo gestureInfo)
    {
        gesture = sourceGesture.Copy();
        (gesture.info, gesture.game) = (gestureInfo, this);
        gesture.OnComplete += OnGestureShowComplete;
    }

    void OnGestureShowComplete(TutorialGesture shown)
    {
        shown.OnComplete -= OnGestureShowComplete;
        shown.Node.Inactive().Destroy(GestureDestroyDelay);
        // A later setup may have replaced this gesture already, and the old one's end must not
        // clear the new one.
        if (gesture == shown)
            gesture = null;
    }
}
