namespace Quorzel;

/// <summary>A <see cref="Vector3"/> as saved records hold it: in JSON, exactly the members x, y and z.</summary>
public struct Vector3S(float x, float y, float z)
{
    public float x = x;
    public float y = y;
    public float z = z;

    public static implicit operator Vector3S(Vector3 vector) => new(vector.X, vector.Y, vector.Z);

    public static implicit operator Vector3(Vector3S vector) => vector.ToVector3();

    public static bool operator ==(Vector3S a, Vector3S b) => a.x == b.x && a.y == b.y && a.z == b.z;

    public static bool operator !=(Vector3S a, Vector3S b) => !(a == b);

    public readonly Vector3 ToVector3() => new(x, y, z);

    public override readonly bool Equals(object? other) => other is Vector3S vector && this == vector;

    public override readonly int GetHashCode() => x.GetHashCode() ^ y.GetHashCode() ^ z.GetHashCode();
}
