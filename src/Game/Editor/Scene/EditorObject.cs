namespace Quorzel;

/// <summary>One object of the level's hierarchy as the editor writes it out. JSON holds the members in this order.</summary>
public sealed record EditorObject
{
    public string name { get; init; } = "";

    /// <summary>Its place among its parent's children.</summary>
    public int sibilingIndex { get; init; }

    /// <summary>The object's id in this run, in decimal.</summary>
    public string guid { get; init; } = "";

    /// <summary>The parent's id; empty for an object without a parent.</summary>
    public string parentGuid { get; init; } = "";
    public List<EditorObject> childs { get; init; } = [];

    /// <summary>In the world.</summary>
    public Vector3S position { get; init; }

    /// <summary>In the world, in degrees.</summary>
    public Vector3S eulerAngles { get; init; }

    /// <summary>Below its parent.</summary>
    public Vector3S scale { get; init; } = Vector3.One;

    /// <summary>A template of the object's name lies in one of the editor's asset folders.</summary>
    public bool isPrefab { get; init; }

    /// <summary>The first asset folder with such a template; empty when none has one.</summary>
    public string resourcesPath { get; init; } = "";
}
