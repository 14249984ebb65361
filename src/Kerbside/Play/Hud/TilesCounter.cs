namespace Kerbside.Play.Hud;

/// <summary>A part of the screen that follows the tiles driven by all cars together.</summary>
public abstract class TilesCounter : Behaviour
{
    protected int tilesCount { get; private set; }

    /// <summary>Without anything to show it is put away for good.</summary>
    protected virtual bool IsWanted => DevelopSettings.displayTilesCount;

    protected override void OnFirstFrame()
    {
        if (!IsWanted)
        {
            Node.SetActive(false);
            return;
        }

        Game.Current.OnStart += OnGameStart;
        Prepare();
    }

    protected override void OnDestroy() => Game.instance?.OnStart -= OnGameStart;

    protected abstract void Prepare();

    protected virtual void OnCarTilesCountChanged(Car car) => tilesCount = Game.Current.GetTotalMovedTilesCount();

    void OnGameStart()
    {
        Game.Current.OnStart -= OnGameStart;
        Game.Current.cars.ForEach(car => car.OnTilesCountChanged += OnCarTilesCountChanged);
    }
}
