/*
 * Runs the inherited Adjust whenever an ad banner shows or hides, from the first frame until
 * OnDestroy takes both handlers off again.
 */
namespace Kerbside.Shell.LevelPages;

/// <summary>The camera behind the levels list.</summary>
public sealed class LevelsPagePreviewCamera : MenuCamera
{
    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        AdsManager.OnBannerShow += Adjust;
        AdsManager.OnBannerHide += Adjust;
    }

    protected override void OnDestroy()
    {
        AdsManager.OnBannerShow -= Adjust;
        AdsManager.OnBannerHide -= Adjust;
    }
}
