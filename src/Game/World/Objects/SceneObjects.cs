namespace Quorzel;

/// <summary>The records of one object category, as its file holds them.</summary>
public sealed class SceneObjects
{
    public List<SceneObject> sceneObjects { get; set; } = [];

    /// <summary>The id of the map; 0 until first saved.</summary>
    public int id { get; set; }

    public void Add(SceneObject record) => sceneObjects.Add(record);

    public void Remove(SceneObject record) => sceneObjects.Remove(record);

    public bool Exists(Entity liveObject) => sceneObjects.Exists(record => record.obj == liveObject);
}
