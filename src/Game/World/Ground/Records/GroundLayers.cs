namespace Quorzel;

/// <summary>For each material slot, the index of its texture in <see cref="LevelGround.PACK"/>.</summary>
public sealed class GroundLayers
{
    public int[] groundLayers { get; set; } = [];
}
