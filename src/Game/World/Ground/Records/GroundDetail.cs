namespace Quorzel;

/// <summary>One kind of grass or small stone, and where it grows. The flags are only kept for the next save.</summary>
public sealed class GroundDetail(string name, TerrainDetail prototype)
{
    /// <summary>That of its texture or template.</summary>
    public string Name { get; } = name;

    /// <summary>How it looks, and how many stand in each cell.</summary>
    public TerrainDetail Prototype { get; } = prototype;

    /// <summary>The material slots on which it grows, with commas between them.</summary>
    public string layers { get; set; } = "";
    public int[] Layers => SlotList.Parse(layers);

    /// <summary>How thickly it stands in a cell, 0..1.</summary>
    public float density { get; set; }

    /// <summary>The share of the cells that have any, 0..1.</summary>
    public float chance { get; set; }
    public bool isGrass_0 { get; set; } = true;
    public bool isGrass_1 { get; set; } = true;
    public bool isFlower { get; set; }
    public bool isRock { get; set; }
    public bool isSnow { get; set; }

    internal void Read(Block block, byte version)
    {
        (density, chance) = (block.readSingle(), block.readSingle());
        (isGrass_0, isGrass_1) = (block.readBoolean(), block.readBoolean());
        (isFlower, isRock) = (block.readBoolean(), block.readBoolean());
        if (version >= 3)
            isSnow = block.readBoolean();
        if (version >= 4)
            layers = block.readString();
    }

    internal void Write(Block block)
    {
        block.writeSingle(density);
        block.writeSingle(chance);
        foreach (var flag in (bool[])[isGrass_0, isGrass_1, isFlower, isRock, isSnow])
            block.writeBoolean(flag);
        block.writeString(layers);
    }
}
