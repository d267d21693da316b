using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Quorzel;

/// <summary>
/// Writes the open level's hierarchy as one JSON tree, and reads such a tree back. Maps do not use it: their objects are
/// stored in their own files.
/// </summary>
public static class EditorSerializable
{
    /// <summary>Far deeper than any level's tree, and a bound on what a text may make the reader descend.</summary>
    private const int DeepestNesting = 256;

    private const string RootName = "root";

    private static readonly JsonSerializerOptions Options = new(Json.Compact) { MaxDepth = DeepestNesting };

    /// <summary>Handed out once for each object, and forgotten with it.</summary>
    private static readonly ConditionalWeakTable<Entity, string> Ids = new();

    private static long lastId;

    /// <summary>A node named "root", at the origin, with the level root's children below it; none without a level.</summary>
    public static string CreateEditorSceneJson()
    {
        var children = Level.root?.Children.Select(GetEditorObjectHierarchy) ?? [];
        return JsonSerializer.Serialize(new EditorObject { name = RootName, childs = [.. children] }, Options);
    }

    public static EditorObject GetEditorObjectHierarchy(Entity entity)
    {
        var template = ResourcesBrindlock.FindPrefab(entity.Name, out var folder);
        return new EditorObject
        {
            name = entity.Name,
            sibilingIndex = entity.SiblingIndex,
            guid = IdOf(entity),
            parentGuid = entity.Parent is { } parent ? IdOf(parent) : "",
            childs = [.. entity.Children.Select(GetEditorObjectHierarchy)],
            position = entity.Transform.Position,
            eulerAngles = entity.Transform.Euler,
            scale = entity.Transform.LocalScale,
            isPrefab = template is not null,
            resourcesPath = template is null ? "" : folder.Path,
        };
    }

    /// <summary>Throws an <see cref="InvalidDataException"/> for a text that is not such a tree.</summary>
    public static EditorObject DeserializeEditorObjectHierarchy(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<EditorObject>(text, Options)
                ?? throw new InvalidDataException("The text holds no object.");
        }
        catch (JsonException fault)
        {
            throw new InvalidDataException($"The text is no tree of objects: {fault.Message}", fault);
        }
    }

    /// <summary>
    /// The object's id in this run, in decimal, which no other object has. The runtime's own hash codes are too short
    /// for that: in a level of ten thousand objects two of them are likely to share one.
    /// </summary>
    public static string IdOf(Entity entity) =>
        Ids.GetValue(entity, static _ => $"{Interlocked.Increment(ref lastId)}");
}
