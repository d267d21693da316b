namespace Quorzel.Engine.Graphics;

/// <summary>Looks along its entity's z axis. Screen points are pixels from the top left corner.</summary>
public sealed class Camera : Listed<Camera>
{
    /// <summary>The main camera that was enabled last.</summary>
    public static Camera? Main
    {
        get
        {
            var cameras = Live;
            for (var i = cameras.Count - 1; i >= 0; i--)
            {
                if (cameras[i].IsMain)
                    return cameras[i];
            }
            return null;
        }
    }

    public bool IsMain { get; set; }

    /// <summary>Lower numbers are drawn first.</summary>
    public int Order { get; set; }

    public LayerMask Layers { get; set; } = LayerMask.All;
    public CameraClear Clear { get; set; }
    public Color Background { get; set; } = new(0.62f, 0.68f, 0.72f);

    /// <summary>From top to bottom, in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.1f;
    public float FarClip { get; set; } = 1500f;
    public bool IsOrthographic { get; set; }

    /// <summary>Half the height of an orthographic view, in metres.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>By layer: how many metres from the camera things vanish. 0 is no limit.</summary>
    public float[] LayerCullDistances { get; set; } = new float[LayerMask.LayerCount];

    /// <summary>Levels of detail are chosen as if everything were so many times as large.</summary>
    public float DetailBias { get; set; } = 1f;

    /// <summary>Lights its subject the same at every hour and without fog, for previews and maps.</summary>
    public bool HasStudioLight { get; set; }

    /// <summary>Takes the place of every solid mesh's own material.</summary>
    public Material? SolidMaterial { get; set; }

    /// <summary>Where it draws each frame, in place of the window.</summary>
    public RenderTexture? Target { get; set; }

    /// <summary>The size of its <see cref="Target"/>, zero for none. Setting it makes a new one.</summary>
    public Vector2 TargetSize
    {
        get => Target is null ? Vector2.Zero : new Vector2(Target.Width, Target.Height);
        set => Target = value.X >= 1f && value.Y >= 1f ? new RenderTexture((int)value.X, (int)value.Y) : null;
    }

    public Vector2 PixelSize => Target is null ? Screen.Size : TargetSize;

    /// <summary>Takes one picture now, whether the camera is enabled or not.</summary>
    public Texture Capture(int width, int height) => Display.Current.Photographer(this, width, height);

    /// <summary>The pixel at which a point appears, with its depth in metres as z: negative behind the camera.</summary>
    public Vector3 WorldToScreen(Vector3 point)
    {
        var local = Transform.ToLocalDirection(point - Transform.Position);
        var size = PixelSize;
        var pixelsPerMetre = size.Y / 2f / HalfHeightAt(local.Z);
        return new Vector3(size.X / 2f + local.X * pixelsPerMetre, size.Y / 2f - local.Y * pixelsPerMetre, local.Z);
    }

    /// <summary>The point that appears at a pixel, so many metres deep.</summary>
    public Vector3 ScreenToWorld(Vector2 pixel, float depth)
    {
        var size = PixelSize;
        var offset = (pixel - size / 2f) * HalfHeightAt(depth) / (size.Y / 2f);
        return Transform.Position + Transform.ToWorldDirection(new Vector3(offset.X, -offset.Y, depth));
    }

    public (Vector3 Origin, Vector3 Direction) RayThrough(Vector2 pixel)
    {
        var origin = ScreenToWorld(pixel, 0f);
        return (origin, (ScreenToWorld(pixel, FarClip) - origin).Normalized());
    }

    /// <summary>Half the height of the view so many metres deep.</summary>
    public float HalfHeightAt(float depth) =>
        IsOrthographic ? OrthographicSize : depth * MathF.Tan(float.DegreesToRadians(FieldOfView) / 2f);
}
