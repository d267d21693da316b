namespace Quorzel;

/// <summary>Makes a person placed in a level from its record: a greeting and a goodbye, and whatever the level adds.</summary>
public sealed class CreatorNPC : Component
{
    public DataNPC data { get; set; } = new();
}
