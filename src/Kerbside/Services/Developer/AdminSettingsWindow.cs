/*
 * Connects sliders and a checkbox to static camera and interface settings. The first frame copies
 * the current settings into the controls; from then on each change is written straight through. As
 * the settings are static, a pose outlasts the window.
 */
namespace Kerbside.Services.Developer;

/// <summary>Poses the camera and hides the interface, for pictures and videos, and leads to the tools for making levels.</summary>
public sealed class AdminSettingsWindow : PartsWindow
{
    /// <summary>
    /// The middle of the zoom slider's range, which runs from 0 to 1.
    /// </summary>
    const float UsualZoom = 0.5f;

    public required UISlider cameraTiltSlider, cameraZoomSlider, cameraOffsetZSlider;
    public required UICheckbox hideUICheckbox;

    public void OnResetTiltClick() => cameraTiltSlider.Value = CameraTilt.deltaAngle = CameraTilt.manualOffsetZLevel = 0;

    public void OnResetZoomClick() => cameraZoomSlider.Value = CameraZoom.zoomLevel = UsualZoom;

    public static void OnOpenEditorClick()
    {
        // The list is switched before the scene is asked for, so that it is in place when the
        // scene opens.
        Profile.currentLevelsList = Profile.editor;
        ScenesManager.LoadScene(SceneNames.LevelsList);
    }

    protected override void OnFirstFrame()
    {
        Bind(cameraTiltSlider, CameraTilt.minDeltaAngle, CameraTilt.maxDeltaAngle, CameraTilt.deltaAngle, angle =>
            CameraTilt.deltaAngle = angle);
        Bind(cameraZoomSlider, 0, 1, CameraZoom.zoomLevel, level => CameraZoom.zoomLevel = level);
        Bind(cameraOffsetZSlider, -1, 1, CameraTilt.manualOffsetZLevel, level => CameraTilt.manualOffsetZLevel = level);
        hideUICheckbox.SetState(HideUI.hide, immediate: true, withEvent: false);
        hideUICheckbox.OnStateChange += () => HideUI.hide = hideUICheckbox.isOn;
    }

    /// <summary>
    /// The range is set before the value that has to lie in it. The handler comes last, so opening
    /// the window writes nothing back.
    /// </summary>
    static void Bind(UISlider slider, float min, float max, float value, Action<float> set)
    {
        (slider.Min, slider.Max) = (min, max);
        slider.SetSilently(value);
        slider.OnValueChange += set;
    }
}
