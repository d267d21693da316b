namespace Quorzel.Engine.Graphics;

/// <summary>What one picture takes in: its matrices, its frustum and how far it sees each layer. Made once, aimed often.</summary>
public sealed class Viewpoint
{
    /// <summary>The field of view at which distances count as they are.</summary>
    private static readonly float StandardSpread = MathF.Tan(float.DegreesToRadians(75f) / 2f);

    private readonly Plane[] planes = new Plane[6];
    private readonly float[] reaches = new float[LayerMask.LayerCount];

    /// <summary>For levels of detail, half the view's height counts as <c>halfHeight + spread * depth</c>.</summary>
    private float halfHeight;
    private float spread;

    /// <summary>From where distances are measured.</summary>
    public Vector3 Eye { get; private set; }

    public Quaternion Rotation { get; private set; }
    public LayerMask Layers { get; private set; }

    /// <summary>Looks along parallel rays, as a map or the sun does.</summary>
    public bool IsOrthographic { get; private set; }

    /// <summary>From the world, less <see cref="Eye"/>, to clip space with depth 0..1. Far from the origin it stays precise.</summary>
    public Matrix4x4 EyeToClip { get; private set; }

    /// <param name="reach">Metres beyond which nothing is seen, whatever the camera says.</param>
    public void Aim(Camera camera, float aspect, float reach = float.PositiveInfinity)
    {
        halfHeight = camera.HalfHeightAt(0f);
        spread = camera.HalfHeightAt(1f) - halfHeight;
        var (near, far) = (camera.NearClip, MathF.Max(camera.FarClip, camera.NearClip * 1.01f));
        var projection = camera.IsOrthographic
            ? Matrix4x4.CreateOrthographicLeftHanded(2f * halfHeight * aspect, 2f * halfHeight, near, far)
            : Matrix4x4.CreatePerspectiveLeftHanded(2f * spread * near * aspect, 2f * spread * near, near, far);
        Place(camera.Transform.Position, camera.Transform.Rotation, projection, camera.Layers);
        IsOrthographic = camera.IsOrthographic;

        (halfHeight, spread) = (halfHeight / camera.DetailBias, spread / camera.DetailBias);

        var limits = camera.LayerCullDistances;
        for (var layer = 0; layer < reaches.Length; layer++)
            reaches[layer] = layer < limits.Length && limits[layer] > 0f ? MathF.Min(limits[layer], reach) : reach;
    }

    /// <summary>Looks along parallel rays at a box round <paramref name="center"/>, as the sun does to cast shadows.</summary>
    public void AimAtBox(Vector3 center, Quaternion rotation, Vector3 half, LayerMask layers)
    {
        (halfHeight, spread) = (half.X, 0f);
        var projection = Matrix4x4.CreateOrthographicLeftHanded(2f * half.X, 2f * half.Y, -half.Z, half.Z);
        Place(center, rotation, projection, layers);
        IsOrthographic = true;
        Array.Fill(reaches, float.PositiveInfinity);
    }

    public float ReachOf(int layer) => reaches[layer];

    public float DistanceTo(Bounds bounds) => Vector3.Distance(Eye, bounds.NearestPoint(Eye));

    /// <summary>From how far an ordinary view would show a thing as large as this one does.</summary>
    public float ApparentDistance(float distance) => (halfHeight + spread * distance) / StandardSpread;

    /// <summary>The share of the screen's height that something of this size fills.</summary>
    public float ScreenHeightAt(float distance, float size) => size / (2f * (halfHeight + spread * distance));

    public float ScreenHeightOf(Vector3 center, float size) => ScreenHeightAt(Vector3.Distance(Eye, center), size);

    public bool Sees(Vector3 center, float radius)
    {
        var offset = center - Eye;
        foreach (var plane in planes)
        {
            if (Plane.DotCoordinate(plane, offset) < -radius)
                return false;
        }
        return true;
    }

    public bool Sees(Bounds bounds)
    {
        var (offset, half) = (bounds.Center - Eye, bounds.Size / 2f);
        foreach (var plane in planes)
        {
            if (Plane.DotCoordinate(plane, offset) < -Vector3.Dot(Vector3.Abs(plane.Normal), half))
                return false;
        }
        return true;
    }

    private void Place(Vector3 eye, Quaternion rotation, Matrix4x4 projection, LayerMask layers)
    {
        (Eye, Rotation, Layers) = (eye, rotation, layers);
        EyeToClip = Matrix4x4.CreateFromQuaternion(rotation.Inverted()) * projection;

        var columns = Matrix4x4.Transpose(EyeToClip);
        var (x, y, z, w) = (columns.X, columns.Y, columns.Z, columns.W);
        ReadOnlySpan<Vector4> sides = [w + x, w - x, w + y, w - y, z, w - z];
        for (var i = 0; i < planes.Length; i++)
            planes[i] = Plane.Normalize(new Plane(sides[i]));
    }
}
