/*
 * Waits a random time, flies the plane along its row from beyond the east edge to beyond the west
 * edge, then waits again. The end of the show animation starts the cycle if a game is running;
 * OnFrame counts the wait and calls Fly, whose completion callback sets the next one. A second
 * tween, timed from the same speed, starts and fades the sound.
 */
namespace Kerbside.Traffic.Decors.Airplanes;

/// <summary>Now and then flies a plane with a poster over its row, from east to west. It touches nothing.</summary>
public sealed class DecorAirplane : DecorExtension
{
    const float SoundFadeSeconds = 1;

    public required AirplaneModel airplane;
    public required Node adPoster;
    public float flyHeight = 2, flySpeed = 0.5f;

    Vector3 startPosition, endPosition, overFieldPosition, offFieldPosition;
    bool isWaiting;
    float waitTime, waitingDuration;
    Tween? flyTween, soundTween;

    /// <summary>How far beyond the board the flight begins and ends.</summary>
    public float fieldOffset { get; set; } = 5;

    public float fieldOffsetForSound { get; set; } = 2.5f;
    public bool isPlayingSound { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        airplane.animate = false;
        adPoster.SetActive(false);
        // Without a game the plane is visible at once but still; in a game it stays hidden until
        // the positions are known.
        airplane.Node.SetActive(Game.instance == null);
        waitTime = Rng.Range(5f, 10f);
    }

    protected override void OnAnimatorShowComplete(SceneObjectAnimator anim)
    {
        if (Game.instance is not { } game)
            return;

        CalculatePositions(game.tiles);
        (airplane.Node.Position, airplane.Node.Rotation) = (startPosition, Quaternion.Identity);
        airplane.Node.SetActive(true);
        adPoster.SetActive(true);
        airplane.animate = isWaiting = true;
    }

    protected override void OnFrame()
    {
        // The clock advances only while waiting, because the first test cuts the second short
        // during a flight.
        if (!isWaiting || (waitingDuration += Time.Delta) < waitTime)
            return;

        (isWaiting, waitingDuration) = (false, 0);
        Fly();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        flyTween?.Kill();
        soundTween?.Kill();
        // Killing the tween also cancels its fade-out, so a sound still playing has to be stopped
        // here.
        if (isPlayingSound)
            SoundManager.StopSoundFX(SoundFX.Game_Airplane);
    }

    // A wider board is seen from further away, so the plane flies higher.
    void CalculatePositions(List<Tile> tiles)
    {
        var board = Bounds.Of([.. tiles.Select(tile => tile.info.Cell.Center)]);
        // Cell centres at 0 and 4 span 4 but make five columns, hence the added 1.
        var (minX, maxX, width) = (board.Min.X, board.Max.X, board.Size.X + 1);
        // Replaces the preset height: width 3 gives 1.2, width 4 gives 1.6 + 0.3 = 1.9, width 5
        // gives 2 + 0.375 = 2.375.
        flyHeight = width <= 3 ? 1.2f : (width == 4 ? 1.6f : 2) + 0.075f * width;
        fieldOffset++;
        (startPosition, endPosition) = (At(maxX + fieldOffset), At(minX - fieldOffset - airplane.posterLength));
        (overFieldPosition, offFieldPosition) = (At(maxX + fieldOffsetForSound), At(minX - fieldOffsetForSound));

        Vector3 At(float x) => new(x, flyHeight, cell.Y);
    }

    void Fly()
    {
        airplane.Node.Position = startPosition;
        flyTween = airplane.Node.TweenPosition(endPosition, Seconds(startPosition, endPosition))
            .Eased(Ease.Linear).OnComplete(OnFlyComplete);
        // With the default offsets and speed, the plane starts 6 out and the sound 2.5 out, so the
        // delay is 3.5 / 0.5 = 7 seconds.
        soundTween = Tween.After(this, Seconds(overFieldPosition, offFieldPosition), FadeOutSound)
            .Delay(Seconds(startPosition, overFieldPosition)).OnStart(PlaySound);

        float Seconds(Vector3 from, Vector3 to) => Vector3.Distance(from, to) / flySpeed;
    }

    void PlaySound()
    {
        SoundManager.PlaySoundFX(SoundFX.Game_Airplane);
        isPlayingSound = true;
    }

    void FadeOutSound()
    {
        SoundManager.FadeOutSoundFX(SoundFX.Game_Airplane, SoundFadeSeconds);
        isPlayingSound = false;
    }

    void OnFlyComplete() => (isWaiting, waitTime) = (true, Rng.Range(45f, 60f));
}
