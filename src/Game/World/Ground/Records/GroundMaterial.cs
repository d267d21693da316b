namespace Quorzel;

/// <summary>One material slot. Apart from the last two flags, its settings are only kept for the next save.</summary>
public sealed class GroundMaterial(TerrainLayer layer)
{
    /// <summary>It is named after the texture that the slot had when the level was loaded.</summary>
    public TerrainLayer Layer { get; } = layer;

    public float overgrowth { get; set; }
    public float chance { get; set; }
    public float steepness { get; set; }
    public float height { get; set; } = 1f;
    public bool isGrassy_0 { get; set; }
    public bool isGrassy_1 { get; set; }
    public bool isFlowery { get; set; }
    public bool isRocky { get; set; } = true;
    public bool isSnowy { get; set; }

    /// <summary>The material bake paints this slot under buildings and props.</summary>
    public bool isFoundation { get; set; }

    /// <summary>False for a slot that is painted by hand, which the material bake leaves alone.</summary>
    public bool isGenerated { get; set; } = true;

    internal void Read(Block block, byte version)
    {
        (overgrowth, chance, steepness) = (block.readSingle(), block.readSingle(), block.readSingle());
        height = block.readSingle();
        (isGrassy_0, isGrassy_1) = (block.readBoolean(), block.readBoolean());
        (isFlowery, isRocky) = (block.readBoolean(), block.readBoolean());
        if (version >= 3)
            isSnowy = block.readBoolean();
        (isFoundation, isGenerated) = (block.readBoolean(), block.readBoolean());

        // Heights used to be shares of a terrain half as high; the top stays the top.
        if (version < 4 && height != 1f)
            height /= 2f;
    }

    internal void Write(Block block)
    {
        foreach (var number in (float[])[overgrowth, chance, steepness, height])
            block.writeSingle(number);
        foreach (var flag in (bool[])[isGrassy_0, isGrassy_1, isFlowery, isRocky, isSnowy, isFoundation, isGenerated])
            block.writeBoolean(flag);
    }
}
