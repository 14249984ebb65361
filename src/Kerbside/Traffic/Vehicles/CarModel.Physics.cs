namespace Kerbside.Traffic.Vehicles;

// Contacts and crashes, and the ways in which a mechanism takes the body out of them.
public sealed partial class CarModel
{
    const int MostCrashEffects = 20;

    public required RigidBody body;

    /// <summary>The box around the whole vehicle.</summary>
    public required Collider collider;

    public bool isCrashed;

    Pose startPose;

    public CrashCause crashCause { get; set; }

    bool IgnoresContacts => isCrashed || HistoryManager.isRewinding;

    /// <summary>What it is to the vehicle that it hits.</summary>
    CrashCause AsCause => car != null ? CrashCause.Car : CrashCause.Npc;

    protected override void OnCollisionEnter(Collision collision)
    {
        var other = collision.Other;
        if (IgnoresContacts || other.Tag is not (Tags.CarModel or Tags.Wall))
            return;

        foreach (var point in collision.Points.Take(MostCrashEffects))
            Template.Instantiate("Level/Effects/CrashEffect").Position = point;
        if (Of(other) is { } vehicle)
        {
            CrashWith(vehicle);
        }
        else
        {
            Log.Info(other.Node.Name);
            Crash(CrashCause.Wall);
        }

        SoundManager.PlayCarSoundFX(SoundFX.Car_Crash, carName);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!IgnoresContacts && Of(other) is { } vehicle)
            CrashWith(vehicle);
    }

    protected override void OnCollisionStay(Collision collision) => ShrugOff(collision.Other);

    protected override void OnCollisionExit(Collision collision)
    {
        if (ShrugOff(collision.Other))
            body.Velocity = body.AngularVelocity = Vector3.Zero;
    }

    /// <summary>The vehicle that a collider belongs to, if any.</summary>
    public static CarModel? Of(Collider collider) => collider.Tag == Tags.CarModel ? collider.Node.FindInParents<CarModel>() : null;

    /// <summary>Lets the body tumble, and tells its owner. Nothing crashes while time runs backwards.</summary>
    public void Crash(CrashCause cause)
    {
        if (IgnoresContacts)
            return;

        (isCrashed, crashCause) = (true, cause);
        EnablePhysics();
        EngineEnabled = false;
        car?.Crash();
        npc?.Crash();
    }

    public void Uncrash() => (isCrashed, crashCause) = (false, CrashCause.None);

    public void EnablePhysics()
    {
        if (HistoryManager.isRewinding)
            return;

        SetCollidersEnabled(true);
        (body.IsKinematic, body.IsCarried, body.UseGravity) = (false, !isCrashed, true);
    }

    public void DisablePhysics()
    {
        SetCollidersEnabled(false);
        MakeKinematic();
    }

    public void MakeKinematic() => (body.IsKinematic, body.UseGravity) = (true, false);

    /// <summary>For a mechanism that lifts the vehicle: the engine stops, and others can still run into it.</summary>
    public void Hold()
    {
        EngineEnabled = false;
        MakeKinematic();
    }

    /// <summary>For a mechanism that works on the vehicle: the engine stops, and nothing touches it.</summary>
    public void ShutDown()
    {
        EngineEnabled = false;
        DisablePhysics();
    }

    /// <summary>Ends <see cref="Hold"/> or <see cref="ShutDown"/>.</summary>
    public void Release()
    {
        EnablePhysics();
        EngineEnabled = car?.ShouldIdle ?? !isCrashed;
    }

    public void StartWashing()
    {
        isWashing = true;
        ShutDown();
    }

    public void StopWashing()
    {
        if (!isWashing)
            return;

        isWashing = false;
        Release();
    }

    /// <summary>The vehicle has sunk out of sight: it counts as crashed, without a cause and without tumbling.</summary>
    public void StopFalling() => (isCrashed, EngineEnabled) = (true, false);

    void CrashWith(CarModel other)
    {
        Crash(other.AsCause);
        other.Crash(AsCause);
    }

    /// <summary>Pushing a ball or a broken barrier must not knock the model off its vehicle.</summary>
    bool ShrugOff(Collider other)
    {
        if (IgnoresContacts || other.Tag is not (Tags.CarBall or Tags.WallBroken))
            return false;

        startPose.SetLocal(Node);
        return true;
    }

    void SetCollidersEnabled(bool enabled) =>
        Node.FindAllInChildren<Collider>(includeInactive: true).ForEach(part => part.Enabled = enabled);
}
