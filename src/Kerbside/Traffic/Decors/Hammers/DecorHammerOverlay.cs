namespace Kerbside.Traffic.Decors.Hammers;

/// <summary>Tells which of the two beats a hammer strikes on.</summary>
public sealed class DecorHammerOverlay : DecorOverlay
{
    public required WorldText caption;

    public override void Refresh(bool first)
    {
        if (decorModel?.decor?.info is not { } info)
            return;

        Node.LocalRotation = Rotations.Yaw(-info.direction.Yaw());
        caption.Text = info.isFlipped ? "1/2" : "2/2";
    }

    protected override void OnFirstFrame() => Refresh(false);
}
