namespace Quorzel;

/// <summary>Holds the settings that older templates carry. Its request is dropped.</summary>
public sealed class MushroomSpawner : Component
{
    public Template? mushroomSpawner { get; set; }
    public bool populateObjects { get; set; }
    public Terrain? terrain { get; set; }
    public Template[] trees { get; set; } = [];
    public Vector3[] treeInstances { get; set; } = [];
    public float skipChance { get; set; }
    public float keepDistance { get; set; } = 5f;

    protected override void OnFrame() => populateObjects = false;
}
