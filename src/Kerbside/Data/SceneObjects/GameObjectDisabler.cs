namespace Kerbside.Data.SceneObjects;

/// <summary>Keeps its node switched off.</summary>
public sealed class GameObjectDisabler : Behaviour
{
    protected override void OnEnable() => Node.SetActive(false);
}
