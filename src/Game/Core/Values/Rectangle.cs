namespace Quorzel;

/// <summary>A rectangle on the building grid. It refers to the two positions that it is given, and copies neither.</summary>
public class Rectangle(Position position, Position size)
{
    /// <summary>The corner of the smallest x and z.</summary>
    public Position position = position;
    public Position size = size;

    public Rectangle(Rectangle other)
        : this(other.position, other.size) { }

    public static Rectangle Zero => new(Position.Zero, Position.Zero);

    public Position BottomLeft
    {
        get => position;
        set => position = value;
    }

    public Position BottomRight => position.offsetBy(size.x, 0, 0);
    public Position TopLeft => position.offsetBy(0, 0, size.z);

    /// <summary>The one corner that the size's y counts in.</summary>
    public Position TopRight => position + size;
    public int Area => size.XZArea;
    public bool isSquare => size.x == size.z;

    public static bool operator ==(Rectangle? a, Rectangle? b) => a?.Equals(b) ?? b is null;

    public static bool operator !=(Rectangle? a, Rectangle? b) => !(a == b);

    public void init(Position position, Position size) => (this.position, this.size) = (position, size);

    public Rectangle swapXZ() => new(position, size.swapXZ());

    public override bool Equals(object? other) =>
        other is Rectangle rectangle && position == rectangle.position && size == rectangle.size;

    public override int GetHashCode() => HashCode.Combine(position, size);

    public override string ToString() => $"[pos: {position} - size: {size}]";
}
