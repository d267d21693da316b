namespace Quorzel.Engine.Scenes;

/// <summary>An entity's pose. The plain properties are in world space, the local ones in the parent's.</summary>
public sealed class Transform
{
    private Matrix4x4 matrix;
    private Quaternion rotation;
    private bool isStale = true;

    internal Transform(Entity entity) => Entity = entity;

    /// <summary>
    /// The world pose has changed, here or above. Raised only for the first change since the world pose was last read,
    /// in the middle of that change: a listener takes note, and reads the pose later.
    /// </summary>
    public event Action? Moved;

    public Entity Entity { get; }

    public Vector3 LocalPosition
    {
        get;
        set => Change(ref field, value);
    }

    public Quaternion LocalRotation
    {
        get;
        set => Change(ref field, value);
    } = Quaternion.Identity;

    public Vector3 LocalScale
    {
        get;
        set => Change(ref field, value);
    } = Vector3.One;

    public Vector3 LocalEuler
    {
        get => LocalRotation.ToEuler();
        set => LocalRotation = Rotations.Euler(value);
    }

    public Vector3 Position
    {
        get => Matrix.Translation;
        set => LocalPosition = Parent?.ToLocalPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return rotation;
        }
        set => LocalRotation = Quaternion.Normalize(Parent is null ? value : Parent.Rotation.Inverted() * value);
    }

    public Vector3 Euler
    {
        get => Rotation.ToEuler();
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>The world scale along its own axes; only nearly right below a parent that is stretched at an angle.</summary>
    public Vector3 Scale
    {
        get => LocalScale * InheritedScale();
        set
        {
            var local = value / InheritedScale();
            LocalScale = local.IsFinite() ? local : value;
        }
    }

    public Vector3 Forward => Rotation.Rotate(Vector3.UnitZ);
    public Vector3 Right => Rotation.Rotate(Vector3.UnitX);
    public Vector3 Up => Rotation.Rotate(Vector3.UnitY);

    /// <summary>From local space to the world, for row vectors.</summary>
    public ref readonly Matrix4x4 Matrix
    {
        get
        {
            Refresh();
            return ref matrix;
        }
    }

    private Transform? Parent => Entity.Parent?.Transform;

    public void SetPose(Vector3 position, Quaternion rotation) => (Position, Rotation) = (position, rotation);

    public void LookAt(Vector3 target) => Rotation = Rotations.Looking(target - Position);

    /// <summary>Turns about its own axes.</summary>
    public void Turn(float pitch, float yaw, float roll) =>
        LocalRotation = Quaternion.Normalize(LocalRotation * Rotations.Euler(pitch, yaw, roll));

    public Vector3 ToWorldPoint(Vector3 local) => Vector3.Transform(local, Matrix);

    public Vector3 ToLocalPoint(Vector3 world) =>
        Matrix4x4.Invert(Matrix, out var inverse) ? Vector3.Transform(world, inverse) : Vector3.Zero;

    /// <summary>Rotates only: neither position nor scale counts.</summary>
    public Vector3 ToWorldDirection(Vector3 local) => Rotation.Rotate(local);

    public Vector3 ToLocalDirection(Vector3 world) => Rotation.Inverted().Rotate(world);

    internal void Invalidate()
    {
        if (isStale)
            return;

        isStale = true;
        var children = Entity.Children;
        for (var i = 0; i < children.Count; i++)
            children[i].Transform.Invalidate();
        Moved?.Invoke();
    }

    private void Change<T>(ref T part, T value)
        where T : struct, IEquatable<T>
    {
        if (part.Equals(value))
            return;

        part = value;
        Invalidate();
    }

    private void Refresh()
    {
        if (!isStale)
            return;

        matrix = Matrix4x4.CreateFromQuaternion(LocalRotation);
        if (LocalScale != Vector3.One)
            matrix = Matrix4x4.CreateScale(LocalScale) * matrix;
        matrix.Translation = LocalPosition;
        rotation = LocalRotation;
        if (Parent is { } parent)
        {
            matrix *= parent.Matrix;
            rotation = parent.rotation * rotation;
        }
        isStale = false;
    }

    private Vector3 InheritedScale()
    {
        if (Parent is not { } parent)
            return Vector3.One;

        var axes = Matrix4x4.CreateFromQuaternion(LocalRotation) * parent.Matrix;
        var unscaled = Matrix4x4.CreateFromQuaternion(Rotation);
        return new Vector3(Along(axes.X, unscaled.X), Along(axes.Y, unscaled.Y), Along(axes.Z, unscaled.Z));

        static float Along(Vector4 axis, Vector4 direction) =>
            MathF.CopySign(axis.Length(), Vector4.Dot(axis, direction));
    }
}
