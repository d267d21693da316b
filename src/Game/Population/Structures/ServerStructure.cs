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
        && new Vector3(NumberText.NumberOrNaN(x), NumberText.NumberOrNaN(y), NumberText.NumberOrNaN(z)) is var position
        && position.IsFinite()
            ? new ServerStructure(id, health, state, position, rotation)
            : null;

    /// <summary>Its record in the save.</summary>
    public override string ToString() =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"{id}:{health}:{state}:{position.X.ToFlooredText()}:{position.Y.ToFlooredText()}:{position.Z.ToFlooredText()}:{rotation}:;"
        );
}
