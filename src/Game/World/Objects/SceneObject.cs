using System.Text.Json.Serialization;

namespace Quorzel;

/// <summary>
/// The saved form of one level object: its template, its pose below its parent, and a part for each component that has
/// settings. Maps store the members under these names and in this order.
/// </summary>
public sealed class SceneObject
{
    public string name { get; set; } = "";

    /// <summary>Written, but not applied.</summary>
    public int sibilingIndex { get; set; }
    public Vector3S position { get; set; }
    public Vector3S eulerAngles { get; set; }
    public Vector3S scale { get; set; } = Vector3.One;
    public string resourcesPath { get; set; } = "";
    public ChildrenObject? childrenObject { get; set; }
    public GeneratableObject? generatableObject { get; set; }
    public MaterialSetterData? materialSetter { get; set; }
    public string? spawnerPlacer { get; set; }
    public string? flagPlacer { get; set; }
    public TextObject? textObject { get; set; }
    public LootObject? lootObject { get; set; }
    public string? signText { get; set; }
    public InteriorData? interiorData { get; set; }
    public DataNPC? dataNPC { get; set; }
    public QuestObjectData? questObjectData { get; set; }
    public QuestItemData? questItemData { get; set; }

    /// <summary>Tells live objects apart while the program runs.</summary>
    [JsonIgnore]
    public string guid { get; set; } = "";

    /// <summary>The live object; null for a record whose template is missing.</summary>
    [JsonIgnore]
    public Entity? obj { get; set; }
}
