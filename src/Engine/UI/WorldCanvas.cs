namespace Quorzel.Engine.UI;

/// <summary>
/// Interface that stands in the world, such as a sign or a name over a head. It is centred on its entity and read
/// while looking along that entity's z axis. The pointer reaches it only through a <see cref="PointerCamera"/>.
/// </summary>
public sealed class WorldCanvas : Canvas
{
    /// <summary>Enough pixels to a unit for text to stay sharp from close by.</summary>
    private const float Sharpness = 2f;

    public Vector2 Size { get; set; } = new(400f, 100f);
    public float UnitsPerMetre { get; set; } = 200f;
    public bool FacesCamera { get; set; }

    /// <summary>In metres; from farther away it is not drawn.</summary>
    public float Range { get; set; } = 48f;

    /// <summary>It is a screen, which needs no light.</summary>
    public bool Glows { get; set; }

    public Camera? PointerCamera { get; set; }

    public override float Scale => Sharpness;

    private protected override Vector2 Extent => Size;

    /// <summary>From the pixels of its draw list to the world.</summary>
    public Matrix4x4 PixelsToWorld(Quaternion cameraRotation)
    {
        var metres = 1f / (UnitsPerMetre * Scale);
        var local =
            Matrix4x4.CreateTranslation(new Vector3(-Size * Scale / 2f, 0f))
            * Matrix4x4.CreateScale(metres, -metres, metres);
        if (!FacesCamera)
            return local * Transform.Matrix;
        return local * Matrix4x4.CreateFromQuaternion(cameraRotation) * Matrix4x4.CreateTranslation(Transform.Position);
    }

    /// <summary>The pixel of its draw list that the camera shows at that pixel of the screen.</summary>
    internal Vector2 PixelUnder(Camera camera, Vector2 screenPixel)
    {
        if (!Matrix4x4.Invert(PixelsToWorld(camera.Transform.Rotation), out var toPixels))
            return -Vector2.One;

        var (origin, direction) = camera.RayThrough(screenPixel);
        var (from, along) = (Vector3.Transform(origin, toPixels), Vector3.TransformNormal(direction, toPixels));
        var point = from - along * (from.Z / along.Z);
        return new Vector2(point.X, point.Y);
    }
}
