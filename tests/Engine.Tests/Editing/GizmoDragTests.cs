/*
 * Drags a move, rotate or scale handle with made-up pointer rays and checks what happens to two
 * targets. The handle is at the origin, where the first target also stands, while the second is 2
 * m along x and twice as tall. Begin presses the handle and Follow moves the pointer. A drag is
 * measured from the press, not from the previous Follow, so several calls in one test don't add
 * up.
 */
using Quorzel.Engine.Editing;

namespace Quorzel.Engine.Tests.Editing;

public sealed class GizmoDragTests : IDisposable
{
    private const float ArrowMetres = 2f;
    private static readonly Vector3[] WorldAxes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];

    private readonly TestStage test = new();
    private readonly Entity first = new("first");
    private readonly Entity second = new("second");

    public GizmoDragTests()
    {
        second.Transform.Position = new Vector3(2f, 0f, 0f);
        second.Transform.LocalScale = new Vector3(1f, 2f, 1f);
    }

    public void Dispose() => test.Dispose();

    /// <summary>A ray straight down from above a point of the ground.</summary>
    private static PointerRay Down(float x, float z) => new(new Vector3(x, 10f, z), -Vector3.UnitY);

    /// <summary>A ray looking north at a point of the wall z = 0.</summary>
    private static PointerRay North(float x, float y) => new(new Vector3(x, y, -10f), Vector3.UnitZ);

    /// <summary>
    /// The axis is an index into WorldAxes, or GizmoHandle.AllAxes. The pixel position matters only
    /// to the uniform scale test, so the others leave it at 0.
    /// </summary>
    private GizmoDrag Begin(GizmoAction action, int axis, PointerRay from, float pixelX = 0f) =>
        new(new(action, axis), [first, second], Vector3.Zero, WorldAxes, ArrowMetres, from, pixelX);

    [Fact]
    public void Moving_along_an_axis_moves_every_target_by_the_same_amount_and_only_along_it()
    {
        var drag = Begin(GizmoAction.Move, 0, Down(0.5f, 0f));

        // The pointer goes from 0.5 to 3.5 along x, which moves both targets by 3; its 4 along z
        // is ignored.
        drag.Follow(Down(3.5f, 4f), 0f);

        Assert.Equal(new Vector3(3f, 0f, 0f), first.Transform.Position);
        Assert.Equal(new Vector3(5f, 0f, 0f), second.Transform.Position);

        // Pointer travel is now 1.8 - 0.5 = 1.3, which snaps to the nearest half, 1.5.
        drag.Snap = (0.5f, 0f, 0f);
        drag.Follow(Down(1.8f, 0f), 0f);
        Assert.Equal(new Vector3(1.5f, 0f, 0f), first.Transform.Position);
    }

    [Fact]
    public void Turning_on_a_ring_turns_the_targets_about_the_handle_point()
    {
        var drag = Begin(GizmoAction.Rotate, 1, Down(1f, 0f));

        // A quarter turn about y carries +x to -z, so the second target swings from (2, 0, 0) to
        // (0, 0, -2).
        drag.Follow(Down(0f, -1f), 0f);

        Assert.Equal(new Vector3(0f, 0f, -2f), Rounded(second.Transform.Position));
        Assert.Equal(new Vector3(0f, 1f, 0f), Rounded(second.Transform.Rotation.Rotate(Vector3.UnitY)));
        Assert.Equal(new Vector3(0f, 0f, -1f), Rounded(first.Transform.Rotation.Rotate(Vector3.UnitX)));

        // The second number is the step in degrees for turning. The pointer stands about 17
        // degrees round, nearer to 0 than to 45, so the target returns to its start.
        drag.Snap = (0f, 45f, 0f);
        drag.Follow(Down(1f, -0.3f), 0f);
        Assert.Equal(new Vector3(2f, 0f, 0f), Rounded(second.Transform.Position));
    }

    [Fact]
    public void Scaling_stretches_one_axis_of_each_target_or_all_of_them_and_spreads_them_from_the_handle()
    {
        var drag = Begin(GizmoAction.Scale, 0, North(ArrowMetres, 0f));

        // Twice the arrow's length from the handle means a factor of 2: the second target's x
        // scale and its distance both double, and its y scale stays 2.
        drag.Follow(North(2f * ArrowMetres, 0f), 0f);

        Assert.Equal(new Vector3(2f, 2f, 1f), second.Transform.LocalScale);
        Assert.Equal(new Vector3(4f, 0f, 0f), second.Transform.Position);

        // Pulled far past the handle the factor would be negative, so the scale stops at the
        // smallest allowed.
        drag.Follow(North(-10f * ArrowMetres, 0f), 0f);
        Assert.Equal(GizmoDrag.SmallestScale, first.Transform.LocalScale.X);

        // Read again here, because the new drag starts from the scales that the last one left.
        var pressed = second.Transform.LocalScale;
        var uniform = Begin(GizmoAction.Scale, GizmoHandle.AllAxes, North(0f, 0f), pixelX: 100f);
        // Uniform scaling follows the pixels, not the ray: UniformScalePixels to the right doubles
        // the size.
        uniform.Follow(North(5f, 5f), 100f + GizmoDrag.UniformScalePixels);
        Assert.Equal(pressed * 2f, second.Transform.LocalScale);
    }

    [Fact]
    public void A_drag_back_to_where_it_began_restores_the_targets()
    {
        var drag = Begin(GizmoAction.Rotate, 1, Down(1f, 0f));
        drag.Follow(Down(-1f, 0.4f), 0f);

        // Adding up small turns would leave rounding errors, yet the first target's rotation must
        // be exactly the identity again.
        drag.Follow(Down(1f, 0f), 0f);

        Assert.Equal(new Vector3(2f, 0f, 0f), Rounded(second.Transform.Position));
        Assert.Equal(Quaternion.Identity, first.Transform.Rotation);
    }

    /// <summary>
    /// Rounding hides the small errors of turning, and adding 0 turns a minus zero, as -0.0001
    /// would leave, into plain zero.
    /// </summary>
    private static Vector3 Rounded(Vector3 vector) =>
        new(MathF.Round(vector.X, 3) + 0f, MathF.Round(vector.Y, 3) + 0f, MathF.Round(vector.Z, 3) + 0f);
}
