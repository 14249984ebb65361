namespace Kerbside.Engine.Nodes;

// Contact hooks reach the behaviours on a collider's node and on its body's node; pointer hooks those on the collider's node.
public abstract partial class Behaviour
{
    /// <summary>An overlap began in which one of the colliders is a trigger and one has a body.</summary>
    protected virtual void OnTriggerEnter(Collider other) { }

    protected virtual void OnTriggerStay(Collider other) { }

    protected virtual void OnTriggerExit(Collider other) { }

    /// <summary>Two solid colliders met, one of which has a body that is not kinematic.</summary>
    protected virtual void OnCollisionEnter(Collision collision) { }

    protected virtual void OnCollisionStay(Collision collision) { }

    protected virtual void OnCollisionExit(Collision collision) { }

    /// <summary>The pointer was pressed while this node's collider was the nearest under it.</summary>
    protected virtual void OnColliderPress() { }

    /// <summary>The press that began on this node's collider ended, wherever the pointer is by now.</summary>
    protected virtual void OnColliderRelease() { }

    /// <summary>The pointer moved off this node's collider.</summary>
    protected virtual void OnColliderExit() { }

    internal void NotifyContact(bool isTrigger, ContactPhase phase, in Collision collision)
    {
        Action<(Behaviour Self, Collision Collision)> hook = (isTrigger, phase) switch
        {
            (true, ContactPhase.Enter) => static call => call.Self.OnTriggerEnter(call.Collision.Other),
            (true, ContactPhase.Stay) => static call => call.Self.OnTriggerStay(call.Collision.Other),
            (true, _) => static call => call.Self.OnTriggerExit(call.Collision.Other),
            (false, ContactPhase.Enter) => static call => call.Self.OnCollisionEnter(call.Collision),
            (false, ContactPhase.Stay) => static call => call.Self.OnCollisionStay(call.Collision),
            (false, _) => static call => call.Self.OnCollisionExit(call.Collision),
        };
        if (!IsDoomed)
            Log.Guard((this, collision), hook);
    }

    internal void NotifyColliderPress() => Call(static self => self.OnColliderPress());

    internal void NotifyColliderRelease() => Call(static self => self.OnColliderRelease());

    internal void NotifyColliderExit() => Call(static self => self.OnColliderExit());
}
