/*
 * Checks when components are created, started, run and destroyed, and what becomes of entities,
 * timers and poses along the way. Watch attaches a Watcher that writes each callback with its
 * entity's name into the shared calls list, so the order across several entities can be compared
 * as plain text. Changes are made between calls of test.Run, which moves the stage forward.
 */
namespace Quorzel.Engine.Tests;

public sealed class LifecycleTests : IDisposable
{
    private readonly TestStage test = new(("scenes/next.yaml", "Scenes/next:\n  children:\n    fresh:\n"));
    private readonly List<string> calls = [];

    public void Dispose() => test.Dispose();

    [Fact]
    public void Components_wake_in_order_and_die_at_the_end_of_the_frame()
    {
        // Under an inactive parent neither component is created, so the list is still empty after
        // both are attached.
        var parent = new Entity("a", isActive: false);
        Watch(parent);
        var child = Watch(new Entity("b", parent));
        Assert.Empty(calls);

        parent.IsActive = true;
        // Destroyed before its first frame, the pair still starts and runs once, because
        // destruction waits for the end of the frame. Each phase finishes for parent and child
        // before the next begins.
        parent.Destroy();
        Assert.True(child.Exists());
        test.Run();

        Assert.Equal(
            ["create a", "create b", "start a", "start b", "frame a", "frame b", "destroy a", "destroy b"],
            calls
        );
        Assert.False(child.Exists());
        Assert.Empty(test.Stage.Scene.Roots);
    }

    [Fact]
    public void Switching_off_and_on_neither_doubles_nor_restarts_a_component()
    {
        var watcher = Watch(new Entity("a"));
        test.Run();
        calls.Clear();

        // Both changes fall between two frames. A second create or start, or a second frame from
        // being registered twice, would show up in the list.
        watcher.Enabled = false;
        watcher.Enabled = true;
        test.Run();

        Assert.Equal(["frame a"], calls);
    }

    [Fact]
    public void A_callback_that_throws_is_logged_and_the_frame_goes_on()
    {
        // The failing timer belongs to the first entity, so the second one's timer shows that the
        // frame went on after it.
        Watch(new Entity("a")).After(0f, () => throw new InvalidOperationException("broken"));
        Watch(new Entity("b")).After(0f, () => calls.Add("timer"));

        test.Run();

        Assert.Contains("broken", Assert.Single(test.TakeErrors()));
        Assert.Contains("timer", calls);
    }

    [Fact]
    public void Loading_a_scene_keeps_survivors_and_quitting_destroys_them_too()
    {
        Watch(new Entity("old"));
        Watch(new Entity("kept") { SurvivesSceneLoad = true });

        test.Stage.Scene.Load("next");
        test.Run();
        Assert.Equal(["kept", "fresh"], test.Stage.Scene.Roots.Select(root => root.Name));
        Assert.Equal("destroy old", calls[^1]);

        test.Stage.Quitting += () => calls.Add("quitting");
        test.Stage.Dispose();
        // The event has to come first, while the surviving entity still exists for its handlers.
        Assert.Equal(["quitting", "destroy kept"], calls[^2..]);
    }

    [Fact]
    public void A_stale_reference_into_an_old_scene_keeps_nothing_else_of_it()
    {
        var house = new Entity("house", new Entity("level"));
        _ = new Entity("chair", house);

        test.Stage.Scene.Load("next");
        test.Run();

        // With the links to parent and children cut, holding on to the house cannot keep the rest
        // of the old scene in memory.
        Assert.True(house is { Parent: null, Children: [] });
    }

    [Fact]
    public void Timers_routines_and_tweens_keep_time_and_die_with_their_owner()
    {
        var owner = Watch(new Entity("a"));
        var (ticks, rounds, tweened) = (0, 0, 0f);
        owner.Every(0.25f, () => ticks++);
        owner.Run(Rounds());
        owner.Tween(20f, value => tweened = value);

        // The extra 0.1 s keeps the 40th tick, due at 10 s, clear of rounding. Rounds begin at 0,
        // 3, 6 and 9 s, and the tween stands at 10.1 / 20, about 0.5.
        test.Run(10.1f);
        owner.Destroy();
        // Time runs on after the owner is gone; a job still alive, such as the endless routine,
        // would raise the counts.
        test.Run(5f);

        Assert.Equal((40, 4), (ticks, rounds));
        Assert.Equal(0.5f, tweened, 0.02f);
        Assert.Equal(0, test.Stage.JobCount);

        IEnumerable<Wait> Rounds()
        {
            while (true)
            {
                rounds++;
                yield return Wait.Seconds(3f);
            }
        }
    }

    [Fact]
    public void A_pose_follows_the_hierarchy_and_survives_a_change_of_parent()
    {
        var parent = new Entity("parent");
        var child = new Entity("child", parent);
        child.Transform.LocalPosition = Vector3.Forward;
        // Reads the pose once before the parent moves, so that a remembered value would be caught
        // out of date.
        _ = child.Transform.Position;

        parent.Transform.SetPose(new Vector3(10f, 0f, 0f), Rotations.Euler(0f, 90f, 0f));
        parent.Transform.LocalScale = new Vector3(1f, 1f, 3f);
        // The child's offset of 1 is stretched to 3 and turned onto the x axis, giving 10 + 3 =
        // 13. Leaving the parent must keep that place, and the parent's scale and turn pass into
        // the child's own.
        child.SetParent(null);

        Assert.Equal(0f, Vector3.Distance(new Vector3(13f, 0f, 0f), child.Transform.Position), 1e-4f);
        Assert.Equal(0f, Vector3.Distance(new Vector3(1f, 1f, 3f), child.Transform.LocalScale), 1e-4f);
        Assert.Equal(90f, child.Transform.Euler.Y, 1e-3f);
    }

    /// <summary>
    /// At a pitch of 90 degrees yaw and roll turn about the same axis and cannot be told apart, so
    /// that case gives all the turn to yaw and leaves roll at 0.
    /// </summary>
    [Theory]
    [InlineData(20f, 250f, 340f)]
    [InlineData(300f, 0f, 10f)]
    [InlineData(90f, 40f, 0f)]
    public void Euler_angles_come_back_as_they_were_given(float pitch, float yaw, float roll) =>
        Assert.Equal(
            0f,
            Vector3.Distance(new Vector3(pitch, yaw, roll), Rotations.Euler(pitch, yaw, roll).ToEuler()),
            0.05f
        );

    /// <summary>
    /// Hands over the shared list; without this a Watcher would write to a list of its own.
    /// </summary>
    private Watcher Watch(Entity entity) => entity.Add<Watcher>(watcher => watcher.Calls = calls);

    private sealed class Watcher : Component
    {
        public List<string> Calls { get; set; } = [];

        protected override void OnCreate() => Calls.Add($"create {Entity.Name}");

        protected override void OnStart() => Calls.Add($"start {Entity.Name}");

        protected internal override void OnFrame() => Calls.Add($"frame {Entity.Name}");

        protected override void OnDestroy() => Calls.Add($"destroy {Entity.Name}");
    }
}
