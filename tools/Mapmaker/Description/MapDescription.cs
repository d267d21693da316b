namespace Quorzel.Mapmaker;

/// <summary>A whole map. Points are [x, z] in metres from its middle, with x east and z north.</summary>
public sealed record MapDescription(string Name, int Id, ELevelSize Size)
{
    public string? Description { get; set; }
    public int Seed { get; set; }

    /// <summary>The height of the sea, in whole metres.</summary>
    public byte Sea { get; set; }

    public HeightStep[] Heights { get; set; } = [];
    public Site[] Sites { get; set; } = [];
    public Dictionary<string, Road> Roads { get; set; } = [];
    public PaintStep[] Paint { get; set; } = [];

    /// <summary>The ground that the material bake wears in under buildings and props.</summary>
    public TextNode? Foundation { get; set; }

    /// <summary>By the name of the tuft or stone.</summary>
    public Dictionary<string, Cover> Grass { get; set; } = [];
    public Wood[] Woods { get; set; } = [];
    public Dictionary<string, Placement[]> Groups { get; set; } = [];
    public Placement[] Objects { get; set; } = [];

    /// <summary>What the map's people say, ask and trade: the settings that the level keeps beside its objects.</summary>
    public DialoguesSettings? Dialogues { get; set; }
}
