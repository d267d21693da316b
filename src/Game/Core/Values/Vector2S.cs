namespace Quorzel;

/// <summary>A <see cref="Vector2"/> as saved records hold it: in JSON, exactly the members x and y.</summary>
public struct Vector2S(float x, float y)
{
    public float x = x;
    public float y = y;

    public static implicit operator Vector2S(Vector2 vector) => new(vector.X, vector.Y);

    public static implicit operator Vector2(Vector2S vector) => vector.ToVector2();

    public static bool operator ==(Vector2S a, Vector2S b) => a.x == b.x && a.y == b.y;

    public static bool operator !=(Vector2S a, Vector2S b) => !(a == b);

    public readonly Vector2 ToVector2() => new(x, y);

    public override readonly bool Equals(object? other) => other is Vector2S vector && this == vector;

    public override readonly int GetHashCode() => x.GetHashCode() ^ y.GetHashCode();
}
