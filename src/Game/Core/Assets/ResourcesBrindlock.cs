/*
 * Lists the folders under the level root in which placeable templates are looked up, each with a
 * name to show. FindPrefab goes through that list and asks the content store for the name in each
 * folder until one has it.
 */
namespace Quorzel;

/// <summary>The resource folders that hold the templates which can be placed in a level.</summary>
public static class ResourcesBrindlock
{
    public const string Root = "Level";

    /// <summary>
    /// The order matters for lookups: if two folders hold a template of the same name, the earlier
    /// entry wins and the later one is not reached by name.
    /// </summary>
    public static readonly IReadOnlyList<ResourcesPath> resourcesPaths =
    [
        Folder("Buildings", "buildings"),
        Folder("Props", "props"),
        Folder("Details", "details"),
        Folder("Environment", "environment"),
        Folder("Generators", "generators"),
        Folder("Primitives", "primitives"),
        Folder("Nodes", "nodes"),
        Folder("NPC", "npc"),
        Folder("Quests", "quest"),
        Folder("Anomaly", "anomaly"),
        Folder("Village Buildings", "packs/village/buildings"),
        Folder("Village Props", "packs/village/props"),
        Folder("Village Details", "packs/village/details"),
        Folder("Elevator Buildings", "packs/elevator/structures"),
        Folder("Elevator Props", "packs/elevator/props"),
        Folder("Municipal Buildings", "packs/municipal/buildings"),
        Folder("Municipal Props", "packs/municipal/props"),
        Folder("Construction Props", "packs/construction/Props"),
        Folder("Construction Walls", "packs/construction/Walls"),
        Folder("Soviet Houses", "packs/soviet/buildings"),
        Folder("Soviet Props", "packs/soviet/props"),
        Folder("Railway Props", "packs/railway/Props"),
        Folder("Railway Buildings", "packs/railway/Buildings"),
        Folder("Warehouse", "packs/warehouse/Props"),
    ];

    /// <summary>The template of that name in the first folder that has one.</summary>
    public static Template? FindPrefab(string name, out ResourcesPath folder)
    {
        var found = resourcesPaths.FirstOrDefault(each => Content.Has<Template>($"{each.Path}/{name}"));
        // When no folder has the name, the caller gets null with an empty path record, so the
        // folder itself is never null.
        folder = found ?? new ResourcesPath("", "");
        return found is null ? null : Content.Get<Template>($"{found.Path}/{name}");
    }

    /// <summary>
    /// Puts the root in front, so "props" becomes "Level/props".
    /// </summary>
    private static ResourcesPath Folder(string name, string path) => new(name, $"{Root}/{path}");
}
