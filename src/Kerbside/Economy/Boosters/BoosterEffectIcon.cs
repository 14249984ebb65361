namespace Kerbside.Economy.Boosters;

/// <summary>Gives the image on its node the plain icon of an effect, which is set before its first frame.</summary>
public sealed class BoosterEffectIcon : Behaviour
{
    public EffectKind effectKind;

    public void UpdateIcon() => Node.Get<Image>().Sprite = effectKind.GetIcon();

    protected override void OnFirstFrame() => UpdateIcon();
}
