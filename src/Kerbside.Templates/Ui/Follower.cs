namespace Kerbside.Templates.Ui;

/// <summary>Brings a piece of decoration in line with what it shows, at the end of every frame.</summary>
public sealed class Follower(Action follow) : Behaviour
{
    protected override void OnFirstFrame() => follow();

    protected override void OnLateFrame() => follow();
}
