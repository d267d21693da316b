namespace Quorzel.Engine.UI;

/// <summary>
/// Interface that stands in the world, such as a sign or a name over a head. It is centred on its entity and read
/// while looking along that entity's z axis. The pointer does not reach it.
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
}
