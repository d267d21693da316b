using Jitter2;
using Jitter2.Dynamics;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Quorzel.Engine.Physics;

/// <summary>
/// The solver knows nothing of the map but the few pieces that a moving body is about to touch. They are lent to it
/// here, and taken back when nothing is near them any more.
/// </summary>
internal sealed class Scenery(World solver, ColliderIndex index, CollisionMatrix matrix)
{
    private const float MarginMetres = 0.2f;
    private const float ClearanceMetres = 0.001f;
    private const int KeptSteps = 25;

    private readonly Dictionary<(Collider Collider, int Index), Loan> loans = [];
    private long step;

    public void LendAround(FreeBody body)
    {
        // A blow may turn the body's speed in any direction within the step.
        var reach = body.Extent + body.Velocity.Length() * Clock.StepSeconds + MarginMetres;
        var area = new Bounds(body.Center, body.Center).Grown(reach);
        foreach (var collider in Near(body.Owner, area))
        {
            foreach (var piece in index.PiecesOf(collider, area))
                Lend(piece);
        }
    }

    /// <summary>The solver can lose a small, fast body in a corner. Its middle is never let through a surface.</summary>
    public void Catch(FreeBody body)
    {
        var (from, to) = body.LastMove;
        var way = new Ray(from, (to - from).Normalized(), Vector3.Distance(from, to) + ClearanceMetres);
        if (way.Direction == Vector3.Zero)
            return;

        foreach (var collider in Near(body.Owner, new Bounds(from, from).Including(way.At(way.Reach))))
        {
            if (collider.Raycast(way, out var touch))
                body.StopAt(touch.Normal);
        }
    }

    /// <summary>Taking a piece back wakes whatever lay on it.</summary>
    public void TakeBackOutdated()
    {
        step++;
        foreach (var (key, loan) in loans)
        {
            var isUnused = step - loan.LastNeeded > KeptSteps && loan.Body.Contacts.Count == 0;
            if (isUnused || !IsAsLent(key.Collider, loan))
            {
                foreach (var contact in loan.Body.Contacts)
                    (contact.Body1 == loan.Body ? contact.Body2 : contact.Body1).SetActivationState(true);
                solver.Remove(loan.Body);
                loans.Remove(key);
            }
        }
    }

    private static bool IsAsLent(Collider collider, Loan loan) =>
        collider is { IsLive: true, IsTrigger: false, Body: null or { Motion: null }, Bounds.IsEmpty: false }
        && collider.Version == loan.Version;

    private List<Collider> Near(RigidBody body, Bounds area)
    {
        var mask = LayerMask.None;
        foreach (var own in body.Colliders)
            mask |= own.IsTrigger ? LayerMask.None : matrix[own.Entity.Layer];

        var near = index.Near(area, mask, ColliderKinds.Solids);
        for (var i = near.Count - 1; i >= 0; i--)
        {
            if (near[i] is CharacterController or { Body.Motion: not null } || near[i].Entity.IsWithin(body.Entity))
                near.RemoveAt(i);
        }
        return near;
    }

    private void Lend(in Piece piece)
    {
        if (!loans.TryGetValue((piece.Collider, piece.Index), out var loan))
            loan = new Loan(CreateBody(piece), piece.Collider.Version, step);
        loans[(piece.Collider, piece.Index)] = loan with { LastNeeded = step };
    }

    private SolverBody CreateBody(in Piece piece)
    {
        var body = solver.CreateRigidBody();
        var material = piece.Collider.Material ?? PhysicsMaterial.Plain;
        body.MotionType = MotionType.Static;
        (body.Tag, body.Friction, body.Restitution) = (piece.Collider, material.Friction, material.Bounce);
        body.Position = piece.Shape.Origin;
        body.AddShape(
            new SolverShape(piece.Collider, piece.Shape with { Origin = default }),
            MassInertiaUpdateMode.Preserve
        );
        return body;
    }

    private readonly record struct Loan(SolverBody Body, int Version, long LastNeeded);
}
