/*
 * Names the templates that code copies, by the resource path of each. The type argument Template
 * makes the compiler refuse a path to a sound or a table where a template is wanted. The fields
 * hold only paths, so reading one makes no copy. The paths carry no file extension and start from
 * different folders, so the whole string matters and not just its last part.
 */
namespace Quorzel;

/// <summary>The templates that code makes copies of.</summary>
public static class Prefabs
{
    /// <summary>
    /// The path ends in a number and not in a word, so a search for the field's name does not lead
    /// to the resource.
    /// </summary>
    public static readonly ResourcePath<Template> Arrow = new("Prefabs/Projectiles/25001");
    public static readonly ResourcePath<Template> Corpse = new("Prefabs/Game/corpse");
    public static readonly ResourcePath<Template> Dedicated = new("Prefabs/Game/dedicated");
    public static readonly ResourcePath<Template> Editor = new("Prefabs/Game/editor");

    /// <summary>The touch controls of the map editor.</summary>
    public static readonly ResourcePath<Template> EditorInput = new("ui/EditorInput");

    public static readonly ResourcePath<Template> EditorUI = new("ui/EditorUI");
    public static readonly ResourcePath<Template> Electricity = new("Prefabs/Help/electricity");
    public static readonly ResourcePath<Template> Eyepieces = new("Prefabs/eyepieces");
    public static readonly ResourcePath<Template> GameUI = new("ui/GameUI");

    /// <summary>The touch controls of a game.</summary>
    public static readonly ResourcePath<Template> GameInput = new("ui/GameInput");
    public static readonly ResourcePath<Template> Inspect = new("Prefabs/Game/inspect");
    public static readonly ResourcePath<Template> Item = new("Prefabs/Items/item");
    /// <summary>
    /// The resource is called game, not level root; GameUI and GameInput are separate templates
    /// under ui.
    /// </summary>
    public static readonly ResourcePath<Template> LevelRoot = new("Prefabs/Game/game");
    public static readonly ResourcePath<Template> Mapper = new("Prefabs/Game/mapper");
    public static readonly ResourcePath<Template> Mouth = new("Prefabs/Game/mouth");
    public static readonly ResourcePath<Template> PdaCanvas = new("Prefabs/Pda/Canvas");
    public static readonly ResourcePath<Template> Player = new("Prefabs/Game/player");
    public static readonly ResourcePath<Template> TerrainBrush = new("Edit/Brush");
    public static readonly ResourcePath<Template> TerrainPaint = new("Edit/Paint");
    public static readonly ResourcePath<Template> TerrainScreen = new("ui/EditorTerrain");
}
