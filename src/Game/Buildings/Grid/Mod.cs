namespace BuildingEngine;

/// <summary>What stands on one side of a wall point. Two half-walls may share one.</summary>
public sealed class Mod(int value)
{
    public const int NONE = 0;
    public const int FULL = 1;

    /// <summary>Only the part above the opening: an arch.</summary>
    public const int ONLYTOP = 2;
    public const int DOOR = 3;
    public const int WINDOW = 4;

    private static readonly string[] Names = ["NONE", "FULL", "ONLY TOP", "DOOR", "WINDOW"];

    /// <summary>The rooms whose outline set this side.</summary>
    public readonly List<Room> ownerRooms = [];
    public int value = value;

    public static implicit operator Mod(int value) => new(value);

    public static bool operator ==(Mod? a, Mod? b) => a?.value == b?.value;

    public static bool operator !=(Mod? a, Mod? b) => !(a == b);

    public void Set(Mod other) => value = other.value;

    public void Set(int newValue) => value = newValue;

    public bool isEither(params ReadOnlySpan<int> values) => values.Contains(value);

    public bool isNot(params ReadOnlySpan<int> values) => !isEither(values);

    public void addOwner(Room room) => ownerRooms.Add(room);

    public override bool Equals(object? other) => other is int number && number == value;

    public override int GetHashCode() => ToString().GetHashCode();

    public override string ToString() => Names.ElementAtOrDefault(value) ?? "UNDEFINED";
}
