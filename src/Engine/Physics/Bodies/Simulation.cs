/*
 * Owns the solver's world and runs one physics step for the free bodies registered with it. A step
 * takes back scenery that is out of date, lends the pieces near the waking bodies, and lets the
 * solver move them. Afterwards it catches those that would cross a surface and shows the new
 * poses. Contacts that the solver reports on the way are only noted in a list, and listeners hear
 * of them at the very end.
 */
using Jitter2;
using Jitter2.Dynamics;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Quorzel.Engine.Physics;

/// <summary>Moves the free bodies of a stage.</summary>
internal sealed class Simulation : IDisposable
{
    /// <summary>A gentler touch is resting or rolling, and no collision.</summary>
    private const float SlowestBlowMetresPerSecond = 0.5f;

    /// <summary>A body that has fallen off the map stops here.</summary>
    private const float AbyssMetres = -2000f;

    private readonly ColliderIndex index;
    private readonly CollisionMatrix matrix;
    private readonly Scenery scenery;

    /// <summary>In the order in which they were set free, so that a bone is posed before the bones below it.</summary>
    private readonly List<FreeBody> bodies = [];
    private readonly List<(RigidBody Body, Collision Collision)> collisions = [];

    public Simulation(ColliderIndex index, CollisionMatrix matrix)
    {
        (this.index, this.matrix) = (index, matrix);
        var rules = new ContactRules(matrix);
        Solver = new World
        {
            BroadPhaseFilter = rules,
            NarrowPhaseFilter = rules,
            SolverIterations = (12, 4),
            CcdVelocityThreshold = 1f,
        };
        scenery = new Scenery(Solver, index, matrix);
    }

    public World Solver { get; }

    public SolverBody Add(FreeBody body)
    {
        bodies.Add(body);
        var solverBody = Solver.CreateRigidBody();
        // Raised from within the solver's step. Each free body has its own handler, so when two of
        // them meet, both can note the blow, each with the normal turned its own way.
        solverBody.BeginCollide += contact => NoteCollision(body, contact);
        return solverBody;
    }

    public void Remove(FreeBody body)
    {
        bodies.Remove(body);
        Solver.Remove(body.Solver);
    }

    public void Step()
    {
        scenery.TakeBackOutdated();
        foreach (var body in bodies)
        {
            // Sleepers are lent no scenery. Neither is a waking body below the abyss, say at -2001
            // m: it is sent to sleep together with its whole island.
            if (!body.Prepared().IsAwake)
                Chassis.WakeIfDisturbed(body, body.Owner.Wheels);
            else if (body.Center.Y < AbyssMetres)
                Solver.ForceSleepIsland(body.Solver.Island);
            else
            {
                body.BeginStep();
                scenery.LendAround(body);
            }
        }

        // The scenery has to be lent by now, because the solver collides bodies only with what it
        // already holds.
        Solver.Step(Clock.StepSeconds, multiThread: false);
        foreach (var body in bodies)
        {
            if (body.IsAwake)
                scenery.Catch(body);
            else
                body.Rest();
        }

        // Listeners are told after the loops over the bodies have ended, so one that enables or
        // disables a body does not change a list that is being walked.
        ShowPoses();
        foreach (var (body, collision) in collisions)
            Listeners.Tell(
                body.Entity,
                collision,
                static (ICollisionListener listener, Collision news) => listener.OnCollision(news)
            );
        collisions.Clear();
    }

    /// <summary>While another step is due the progress counts as 1, so that the step's callbacks see the true poses.</summary>
    public void ShowPoses()
    {
        var progress = Clock.StepProgress;
        foreach (var body in bodies)
            body.Show(progress);
    }

    /// <summary>Wakes the sleepers that a kinematic body has moved into.</summary>
    public void WakeAround(List<Proxy> moved)
    {
        foreach (var proxy in moved)
        {
            if (
                proxy.IsGroup
                || proxy.Colliders
                    is not [{ IsTrigger: false, Body.IsKinematic: true } mover and not CharacterController]
            )
                continue;

            // What stands still or is kinematic has no motion, and is passed over.
            foreach (var collider in index.Near(mover.Bounds, matrix[mover.Entity.Layer], ColliderKinds.Solids))
                collider.Body?.Motion?.Wake();
        }
    }

    public void Dispose() => Solver.Dispose();

    private void NoteCollision(FreeBody body, Arbiter arbiter)
    {
        var isFirst = arbiter.Body1 == body.Solver;
        var other = isFirst ? arbiter.Body2 : arbiter.Body1;
        ref var contact = ref arbiter.Handle.Data.Contact0;
        Vector3 normal = isFirst ? -contact.Normal : contact.Normal;
        // The normal points from the other body towards this one, so a positive speed means that
        // they close in. A body falling at 3 m/s onto a lent floor, whose tag is a collider and
        // which counts as still, gives (0 + 3) · 1 = 3.
        var speed = Vector3.Dot(((other.Tag as FreeBody)?.ApproachVelocity ?? default) - body.ApproachVelocity, normal);
        // Contacts of one body that follow one another leave a single entry, the first that was
        // fast enough.
        var isNoted = collisions.Count > 0 && collisions[^1].Body == body.Owner;
        if (speed < SlowestBlowMetresPerSecond || isNoted)
            return;

        var point = other.Position + (isFirst ? contact.RelativePosition2 : contact.RelativePosition1);
        collisions.Add((body.Owner, new Collision(((SolverShape)other.Shapes[0]).Collider, point, normal, speed)));
    }
}
