using System.Globalization;

namespace Quorzel;

/// <summary>The master's record of a placed foundation, wall or other building piece.</summary>
public sealed class ServerStructure(int id, int health, string state, Vector3 position, int rotation)
{
    public readonly int id = id;
    public readonly string state = state;
    public readonly Vector3 position = position;

    /// <summary>The yaw in degrees.</summary>
    public readonly int rotation = rotation;
    public int health = health;

    /// <summary>Null when the text is no saved record.</summary>
    public static ServerStructure? Read(string text) =>
        Packer.unpack(text, ':') is [var idText, var healthText, var state, var x, var y, var z, var yaw, ..]
        && int.TryParse(idText, out var id)
        && int.TryParse(healthText, CultureInfo.InvariantCulture, out var health)
        && int.TryParse(yaw, CultureInfo.InvariantCulture, out var rotation)
        && new Vector3(Number(x), Number(y), Number(z)) is var position
        && position.IsFinite()
            ? new ServerStructure(id, health, state, position, rotation)
            : null;

    /// <summary>Its record in the save.</summary>
    public override string ToString() =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"{id}:{health}:{state}:{Floored(position.X)}:{Floored(position.Y)}:{Floored(position.Z)}:{rotation}:;"
        );

    private static float Number(string text) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : float.NaN;

    /// <summary>In decimal, or a loaded 12.34, which as a float lies just below that, would lose a centimetre at every save.</summary>
    private static float Floored(float metres) =>
        (float)(
            Math.Floor(decimal.Parse(metres.ToText(), NumberStyles.Float, CultureInfo.InvariantCulture) * 100m) / 100m
        );
}
