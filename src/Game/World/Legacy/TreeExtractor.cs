namespace Quorzel;

/// <summary>Holds the settings that older templates carry. Its requests are dropped.</summary>
public sealed class TreeExtractor : Component
{
    public bool populateTrees { get; set; }
    public bool destoryAllChild { get; set; }
    public Terrain? terrain { get; set; }
    public Template[] trees { get; set; } = [];
    public Vector3[] treeInstances { get; set; } = [];
    public float skipChance { get; set; }

    protected override void OnFrame() => populateTrees = destoryAllChild = false;
}
