/*
 * Keeps one contact for each touching pair from step to step and works out whether it is entering,
 * staying or ending. Find marks what it already holds as exits, then Test turns the pairs that
 * still overlap into stays and adds new ones. Tell reports the phases that Find left, and HandTo
 * passes the contacts that should push to the solver.
 */
using System.Runtime.InteropServices;

namespace Kerbside.Engine.Physics;

/// <summary>Finds what touches what and tells both sides, the contacts in the order in which they began.</summary>
sealed class ContactList
{
    /// <summary>Faces that merely lie against each other begin no contact.</summary>
    const float LeastDepth = 1e-4f;

    readonly List<Contact> contacts = [];
    readonly Dictionary<(Collider, Collider), Contact> byPair = [];
    readonly List<(Collider Collider, RigidBody? Body, Bounds Bounds)> candidates = [];
    ulong lastId;

    public void Find(Roster<Collider> colliders, Solver? solver)
    {
        DropEnded(solver);
        foreach (var contact in contacts)
            contact.Phase = ContactPhase.Exit;

        candidates.Clear();
        foreach (var collider in colliders)
        {
            if (collider.CanTouch && !collider.Tested.IsNothing)
                candidates.Add((collider, collider.Body, collider.TestedBounds));
        }

        // Only bodies look for others, and there are few of them.
        var all = CollectionsMarshal.AsSpan(candidates);
        for (var i = 0; i < all.Length; i++)
        {
            if (all[i].Body is not { } body)
                continue;

            var bounds = all[i].Bounds;
            for (var k = 0; k < all.Length; k++)
            {
                ref readonly var other = ref all[k];
                // Scenery does no looking, so a body tests it at any index. Two bodies would meet
                // twice, so only the lower index tests; colliders of one body are skipped.
                if ((other.Body == null || (k > i && other.Body != body)) && other.Bounds.Intersects(bounds))
                    Test(all[i].Collider, other.Collider);
            }
        }
    }

    /// <summary>Triggers go first, so that one can take a blocker away; exits too, so that one area is left before the next.</summary>
    public void Tell()
    {
        Tell(triggers: true, exits: true);
        Tell(triggers: true, exits: false);
        Tell(triggers: false, exits: true);
        Tell(triggers: false, exits: false);
    }

    public void HandTo(Solver solver)
    {
        // Discards exits, so they must have been told already. Contacts that a hook has voided go
        // too, before the solver gets them.
        DropEnded(solver);
        foreach (var contact in contacts)
        {
            if (contact.MovesABody)
                solver.Resolve(contact);
        }
    }

    void Test(Collider a, Collider b)
    {
        var isTrigger = a.IsTrigger || b.IsTrigger;
        if (!isTrigger && !CanCollide(a.Body, b.Body))
            return;

        // The swap below may have stored the pair either way round.
        var isKnown = byPair.TryGetValue((a, b), out var contact) || byPair.TryGetValue((b, a), out contact);
        if (isKnown)
            (a, b) = (contact!.First, contact.Second);
        else if (b.Body is { IsCarried: true } && a.Body is not { IsCarried: true })
            (a, b) = (b, a);

        // The least depth applies only to new contacts: an overlap of 0.00005 keeps a known one
        // but starts none, which stops flicker at the surface.
        if (Overlap.Of(a.Tested, b.Tested) is not { } overlap || (!isKnown && overlap.Depth < LeastDepth))
            return;

        if (contact == null)
            contacts.Add(byPair[(a, b)] = contact = new(++lastId, a, b));
        contact.Phase = isKnown ? ContactPhase.Stay : ContactPhase.Enter;
        if (!isTrigger)
            contact.Measure(overlap);
    }

    /// <summary>
    /// Needs a body that is not kinematic on at least one side, so a kinematic one passes through
    /// scenery.
    /// </summary>
    static bool CanCollide(RigidBody? a, RigidBody? b) =>
        (a is { IsKinematic: false } || b is { IsKinematic: false }) && !HangsFrom(a, b) && !HangsFrom(b, a);

    static bool HangsFrom(RigidBody? body, RigidBody? holder) => body?.Joint is { } joint && joint.Holder == holder;

    void Tell(bool triggers, bool exits)
    {
        foreach (var contact in contacts)
        {
            // Checked at each turn, because an earlier hook may have disabled a collider.
            if (contact.IsTrigger == triggers && contact.Phase == ContactPhase.Exit == exits && !contact.IsVoid)
                contact.Tell();
        }
    }

    void DropEnded(Solver? solver)
    {
        // Backwards, so that removing an entry shifts only those already visited.
        for (var i = contacts.Count - 1; i >= 0; i--)
        {
            var contact = contacts[i];
            if (contact.Phase != ContactPhase.Exit && !contact.IsVoid)
                continue;

            solver?.Forget(contact);
            byPair.Remove((contact.First, contact.Second));
            contacts.RemoveAt(i);
        }
    }
}
