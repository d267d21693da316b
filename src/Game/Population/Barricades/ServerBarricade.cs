using System.Text.Json.Serialization;

namespace Quorzel;

/// <summary>The master's record of a placed barricade or crop.</summary>
public sealed class ServerBarricade(int id, int health, string state, Vector3S position, Vector3S rotation)
{
    public int id = id;
    public int health = health;

    /// <summary>What it holds depends on the kind: a switch, an owner, a grid, a text or a planting time.</summary>
    public string state = state;
    public Vector3S position = position;

    /// <summary>Euler angles in degrees.</summary>
    public Vector3S rotation = rotation;

    /// <summary>It lasts only as long as the level runs, as a dead person's chest does, and is never saved.</summary>
    [JsonIgnore]
    public bool fleeting;
}
