namespace Quorzel;

/// <summary>
/// Lays a model that has no handle into the hand: it shrinks the model if it would fill the view, and moves it so that a
/// point of the box round it comes to lie where the template has put the entity.
/// </summary>
public sealed class HandFit : Component
{
    /// <summary>The most that it may measure, in the hand's axes.</summary>
    public Vector3 Room { get; set; } = Vector3.One;

    /// <summary>From -1 to 1 along each side of the box; the palm of a right hand is at x = 1.</summary>
    public Vector3 Anchor { get; set; }

    protected override void OnCreate()
    {
        if (Get<MeshRenderer>().Mesh?.Bounds is not { } bounds)
            return;

        var size = Vector3.Abs(Transform.LocalRotation.Rotate(bounds.Size));
        var fit = Room / size;
        var scale = MathF.Min(MathF.Min(fit.X, fit.Y), MathF.Min(fit.Z, 1f));
        Transform.LocalScale = new Vector3(scale);
        Transform.LocalPosition -= (Transform.LocalRotation.Rotate(bounds.Center) + Anchor * size / 2f) * scale;
    }
}
