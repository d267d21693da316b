namespace Quorzel;

/// <summary>One kind of tree or rock that is scattered over the ground, with every place where it stands.</summary>
public sealed class GroundResource
{
    public List<SpawnedResource> spawnedResources { get; set; } = [];

    /// <summary>The resource path of its template.</summary>
    public string reference { get; set; } = "";

    /// <summary>The material slots on which it grows, with commas between them.</summary>
    public string layers { get; set; } = "";

    /// <summary>The least distance to any other resource, in hundreds of metres.</summary>
    public float density { get; set; }

    /// <summary>The chance of one try to place it, in tenths.</summary>
    public float chance { get; set; }

    public int[] Layers => SlotList.Parse(layers);
}
