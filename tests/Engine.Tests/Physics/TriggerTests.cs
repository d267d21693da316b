/*
 * Checks which callbacks a trigger box sends as characters and grouped colliders come and go. The
 * constructor sets up a floor and a 2 m trigger round the origin, whose Diary notes each callback
 * in order. A test moves something, runs the stage so that the callbacks arrive, and then reads
 * the Diary. The box also overlaps the floor, which must not appear in it.
 */
using static Quorzel.Engine.Tests.Props;

namespace Quorzel.Engine.Tests;

public sealed class TriggerTests : IDisposable
{
    private readonly TestStage stage = new();
    private readonly Diary zone;

    public TriggerTests()
    {
        Floor();
        var box = Box(Vector3.Zero, new Vector3(2f));
        box.IsTrigger = true;
        zone = box.Entity.Add<Diary>();
    }

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_character_walks_in_stays_and_is_missed_when_it_is_destroyed()
    {
        var walker = At(Vector3.Back * 5f).Add<CharacterController>();
        var own = walker.Entity.Add<Diary>();
        stage.Run(0.1f);
        Assert.Empty(zone.Lines);

        walker.Move(Vector3.Forward * 5f);
        stage.Run(0.2f);
        // Stay repeats while the overlap lasts, so Distinct reduces the Diary to one line of each
        // kind.
        Assert.Equal([("enter", walker), ("stay", walker)], zone.Lines.Distinct());
        Assert.Single(own.Lines, line => line.What == "enter");

        walker.Entity.Destroy();
        stage.Run(0.1f);
        Assert.Equal(("exit", walker), zone.Lines[^1]);
    }

    [Fact]
    public void A_moving_trigger_finds_limbs_that_stand_still_if_their_layers_meet()
    {
        var creature = At(Vector3.Right * 20f);
        creature.Add<ColliderGroup>();
        var leg = Box(Vector3.Zero, Vector3.One, creature);
        // This second limb fills the same space, but its layer is set to meet no other, so it must
        // stay out of the Diary.
        Box(Vector3.Zero, Vector3.One, creature).Entity.Layer = 5;
        PhysicsWorld.Current.Matrix[5] = LayerMask.None;
        stage.Run(0.1f);

        zone.Transform.Position = creature.Transform.Position;
        stage.Run(0.1f);
        zone.Transform.Position = Vector3.Zero;
        stage.Run(0.1f);

        Assert.Equal([("enter", leg), ("stay", leg), ("exit", leg)], zone.Lines.Distinct());
    }

    private sealed class Diary : Component, ITriggerListener
    {
        public List<(string What, Collider Who)> Lines { get; } = [];

        public void OnTriggerEnter(Collider other) => Lines.Add(("enter", other));

        public void OnTriggerStay(Collider other) => Lines.Add(("stay", other));

        public void OnTriggerExit(Collider other) => Lines.Add(("exit", other));
    }
}
