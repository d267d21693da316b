namespace Quorzel;

/// <summary>A point at a map's border, at which players arrive from another map.</summary>
public sealed class Transit : Component
{
    /// <summary>Its number on its map.</summary>
    public int id { get; set; }

    public Transform spawnPoint
    {
        get => field ?? Transform;
        set;
    }

    public Transform carSpawnPoint
    {
        get => field ?? Transform;
        set;
    }

    public static Transit? Find(int id) => Scene.Current.FindAll<Transit>().Find(point => point.id == id);

    /// <summary>The hook for a confirmed journey. Nothing follows from it.</summary>
    public void ChangeMap() { }
}
