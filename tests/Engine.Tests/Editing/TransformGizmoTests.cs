/*
 * Drives a gizmo with simulated pointer and key input and checks what it picks, moves and undoes.
 * The constructor sets up a stage with a camera 10 m in front of two crates and records the
 * gizmo's picks in a list; xUnit makes a new instance for each fact, so nothing carries over.
 * Press and Release both end by running the stage, so that the gizmo meets the input, and PixelOf
 * gives them a pixel to aim at.
 */
using Quorzel.Engine.Editing;
using Quorzel.Engine.Physics;

namespace Quorzel.Engine.Tests.Editing;

public sealed class TransformGizmoTests : IDisposable
{
    /// <summary>
    /// Initialisers run from top to bottom, so the stage stands before the crates below are made.
    /// </summary>
    private readonly TestStage test = new();
    private readonly Camera camera;
    private readonly TransformGizmo gizmo;
    private readonly CommandHistory history = new();
    private readonly Entity left = Crate("left", new Vector3(-3f, 0f, 0f));
    private readonly Entity right = Crate("right", new Vector3(3f, 0f, 0f));
    private readonly List<(Entity, bool)> picks = [];

    public TransformGizmoTests()
    {
        camera = new Entity("camera").Add<Camera>(camera => camera.IsMain = true);
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        gizmo = new Entity("gizmo").Add<TransformGizmo>(gizmo => gizmo.History = history);
        gizmo.TargetPicked += (target, multiple) => picks.Add((target, multiple));
        test.Run();
    }

    private InputSystem Input => test.Stage.Get<InputSystem>();

    public void Dispose() => test.Dispose();

    private static Entity Crate(string name, Vector3 position)
    {
        var crate = new Entity(name);
        crate.Transform.Position = position;
        crate.Add<BoxCollider>(box => box.Size = Vector3.One);
        return crate;
    }

    private Vector2 PixelOf(Vector3 point)
    {
        var pixel = camera.WorldToScreen(point);
        return new Vector2(pixel.X, pixel.Y);
    }

    private void Press(Vector2 pixel)
    {
        Input.MovePointer(pixel);
        Input.Press(Key.Mouse0);
        test.Run();
    }

    private void Release()
    {
        Input.Release(Key.Mouse0);
        test.Run();
    }

    [Fact]
    public void Clicking_a_collider_picks_its_entity_and_shift_adds_it()
    {
        Press(PixelOf(left.Transform.Position));
        Release();
        // Shift is not released again, so it is still down at the third press, which hits neither
        // crate and must add no pick.
        Input.Press(Key.LeftShift);
        Press(PixelOf(right.Transform.Position));
        Release();
        Press(new Vector2(640f, 50f));
        Release();

        Assert.Equal([(left, false), (right, true)], picks);
    }

    [Fact]
    public void Dragging_an_arrow_moves_all_targets_and_one_undo_takes_the_whole_drag_back()
    {
        gizmo.SetTarget(left);
        gizmo.AddTarget(right);
        // The main target stands at x = -3, so this aims at x = -2.5 on its X arrow, worked out
        // before the drag moves it.
        var arrowMiddle = PixelOf(left.Transform.Position + Vector3.UnitX * 0.5f);

        Press(arrowMiddle);
        Assert.True(gizmo.IsDragging);
        Assert.Equal(new GizmoHandle(GizmoAction.Move, 0), gizmo.HotHandle);
        Input.MovePointer(arrowMiddle + new Vector2(60f, 0f));
        test.Run();
        // The 40 pixels across the arrow must not count, so Y stays exactly 0.
        Input.MovePointer(arrowMiddle + new Vector2(120f, 40f));
        test.Run();
        Release();

        Assert.False(gizmo.IsDragging);
        var moved = left.Transform.Position.X + 3f;
        Assert.True(moved > 1f, $"moved {moved} m");
        Assert.Equal(0f, left.Transform.Position.Y);
        Assert.Equal(3f + moved, right.Transform.Position.X, 3);
        Assert.Empty(picks);
        // Several runs of dragging make one entry, which is why the single undo below restores
        // both crates.
        Assert.Equal(1, history.Count);

        history.Undo();
        Assert.Equal(new Vector3(-3f, 0f, 0f), left.Transform.Position);
        Assert.Equal(new Vector3(3f, 0f, 0f), right.Transform.Position);
    }

    [Fact]
    public void The_handles_follow_the_mode_the_pivot_and_the_space()
    {
        right.Transform.Rotation = Rotations.Around(Vector3.UnitY, 90f);
        gizmo.SetTarget(right);
        gizmo.AddTarget(left);
        (GizmoMode Mode, int Handles)[] modes =
        [
            (GizmoMode.Move, 3),
            (GizmoMode.Rotate, 3),
            (GizmoMode.Scale, 4),
            (GizmoMode.All, 7),
        ];
        // All shows seven handles, not the ten that the other modes add up to.
        foreach (var (mode, handles) in modes)
        {
            gizmo.Mode = mode;
            Assert.Equal(handles, gizmo.Shapes(camera).Count());
        }

        Assert.Equal(right.Transform.Position, gizmo.HandlePoint);
        Assert.Null(gizmo.HandleAt(camera, new Vector2(5f, 5f)));
        gizmo.Pivot = GizmoPivot.Centre;
        Assert.Equal(Vector3.Zero, gizmo.HandlePoint);

        // A quarter turn about Y carries the main target's own X axis to -Z; world space ignores
        // that turn.
        Assert.Equal(-Vector3.UnitZ, Rounded(gizmo.Axes()[0]));
        gizmo.Space = GizmoSpace.World;
        Assert.Equal(Vector3.UnitX, gizmo.Axes()[0]);

        gizmo.RemoveTarget(right);
        Assert.Equal(left, gizmo.MainTarget);
        Assert.Equal(left.Transform.Position, gizmo.HandlePoint);
    }

    /// <summary>
    /// Rounding drops the error of the rotation, and adding 0f turns a negative zero into a plain
    /// one.
    /// </summary>
    private static Vector3 Rounded(Vector3 vector) =>
        new(MathF.Round(vector.X, 3) + 0f, MathF.Round(vector.Y, 3) + 0f, MathF.Round(vector.Z, 3) + 0f);
}
