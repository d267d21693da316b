namespace Quorzel.Engine.Editing;

/// <summary>The line from the camera through the pointer.</summary>
/// <param name="Direction">Of unit length.</param>
public readonly record struct PointerRay(Vector3 Origin, Vector3 Direction)
{
    public static PointerRay Through(Camera camera, Vector2 pixel)
    {
        var (origin, direction) = camera.RayThrough(pixel);
        return new PointerRay(origin, direction);
    }
}
