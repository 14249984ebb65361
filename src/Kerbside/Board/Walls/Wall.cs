using System.Diagnostics.CodeAnalysis;

namespace Kerbside.Board.Walls;

/// <summary>
/// What stands on one side of a cell and decides whether a vehicle may cross it. Without a subclass it is the hard wall. Its
/// colliders work only while it is fully shown.
/// </summary>
public class Wall : SceneObject
{
    /// <summary>None while the wall is being dragged or removed.</summary>
    public TileBase? tile;

    /// <summary>The side's own record while attached, and a copy once detached.</summary>
    public WallInfo info = new();

    public Direction side;

    // Working copies of the record, which play may change.
    public WallColor color;
    public WallState state;
    public bool isFlipped;

    /// <summary>Where the pointer presses the wall, for the kinds that can be pressed.</summary>
    public Node? activeArea;

    public WallOverlay? overlay;

    /// <summary>Lets every colour through. Only a booster sets it.</summary>
    public bool anyColor { get; set; }

    public virtual bool CanPass(Direction dir, bool isTutorial) => state == WallState.Opened;

    public virtual bool CanPass(TileColor tileColor) => true;

    /// <summary>Has the car press the wall. True when the press has started.</summary>
    public virtual bool DoCarAction(Car car) => false;

    /// <summary>Finds a car that stands where it can press the wall.</summary>
    public virtual bool HasCarNearby([NotNullWhen(true)] out Car? car)
    {
        car = null;
        return false;
    }

    /// <summary>Gives up the car that is pressing the wall, to a mechanism that is about to interrupt the press.</summary>
    public virtual Car? TakeCar() => null;

    /// <summary>A car has come to stand with this wall on its left, other than by driving there.</summary>
    public virtual void CarEnterTile() { }

    /// <summary>The car that stood with this wall on its left has gone.</summary>
    public virtual void CarLeaveTile() { }

    /// <summary>What a colour signal does to the wall.</summary>
    public virtual void ChangeState() { }

    public virtual void SetState(WallState newState) { }

    /// <summary>Redraws the wall from its working copies; at once, without animation, when <paramref name="first"/> is set.</summary>
    public virtual void Refresh(bool first) => overlay?.Refresh(first);

    /// <summary>The tile is about to delete the wall.</summary>
    public virtual void OnRemove() { }

    public virtual void DisablePhysics() => SetPhysics(false);

    public virtual void EnablePhysics() => SetPhysics(true);

    protected override void OnCreate()
    {
        activeArea?.SetActive(false);
        animator.OnShowStart += OnShowStart;
        animator.OnShowComplete += OnShowComplete;
        animator.OnHideStart += OnHideStart;
        animator.OnHideComplete += OnHideComplete;
        DisablePhysics();
    }

    protected override void OnFirstFrame()
    {
        (color, state, isFlipped) = (info.color, info.state, info.flipped);
        Refresh(true);
    }

    protected virtual void OnShowStart(SceneObjectAnimator animator) { }

    protected virtual void OnShowComplete(SceneObjectAnimator animator) => EnablePhysics();

    protected virtual void OnHideStart(SceneObjectAnimator animator) => DisablePhysics();

    protected virtual void OnHideComplete(SceneObjectAnimator animator) { }

    /// <summary>Turns the whole wall round if it is flipped.</summary>
    protected void ShowFlip() => Node.Turned(yaw: isFlipped ? 180 : 0);

    /// <summary>For a kind whose bodies, if it has any, must stay as they are.</summary>
    protected void EnableColliders() => Node.FindAllInChildren<Collider>().ForEach(collider => collider.Enabled = true);

    void SetPhysics(bool on)
    {
        foreach (var collider in Node.FindAllInChildren<Collider>(includeInactive: on))
            collider.Enabled = on;
        if (Node.FindInChildren<RigidBody>(includeInactive: on) is { } body)
            (body.UseGravity, body.IsKinematic) = (on, !on);
    }
}
