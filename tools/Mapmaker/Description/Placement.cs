namespace Quorzel.Mapmaker;

/// <summary>What is placed, where, and how. Inside a group, points and yaws are the group's own.</summary>
public sealed class Placement
{
    /// <summary>A template below "Level/", or a list of them to pick from.</summary>
    public ContentNode? Put { get; set; }

    /// <summary>The name of a group, or a list of them to pick from.</summary>
    public ContentNode? Group { get; set; }

    /// <summary>"player", "vornakExit", or a category of creatures or of vehicles.</summary>
    public TextNode? Spawn { get; set; }
    public int Amount { get; set; } = 1;
    public float Radius { get; set; } = 10f;

    public ItemCategory? Loot { get; set; }

    /// <summary>A navigation flag of [width, depth] in metres.</summary>
    public Vector2? Flag { get; set; }

    /// <summary>One point, or a list of them.</summary>
    public ContentNode? At { get; set; }

    /// <summary>Straight lines through these points, filled with a whole number of pieces that face along them.</summary>
    public Vector2[]? Row { get; set; }

    /// <summary>A row beside the road of this name, on the <see cref="Stretch"/> of it.</summary>
    public TextNode? Road { get; set; }

    /// <summary>[from, to] in metres from the road's start.</summary>
    public Vector2? Stretch { get; set; }

    /// <summary>The metres from one piece of a row to the next.</summary>
    public float Every { get; set; } = 10f;

    /// <summary>How far a row lies to the right of its line; to the left when negative.</summary>
    public float Side { get; set; }

    /// <summary>Each piece of a row, which is <see cref="Every"/> long, is stretched and tilted to meet the next.</summary>
    public bool Span { get; set; }

    /// <summary>A row stands where its pieces would meet, and at both its ends.</summary>
    public bool Joints { get; set; }

    /// <summary><see cref="Count"/> of them at random in this area, each with a yaw of its own.</summary>
    public Area? Scatter { get; set; }
    public int Count { get; set; } = 1;
    public float Apart { get; set; } = 3f;

    /// <summary>The share that is left out.</summary>
    public float Skip { get; set; }

    /// <summary>[metres, degrees] by which each may be off.</summary>
    public Vector2 Jitter { get; set; }

    public float Yaw { get; set; }
    public float Pitch { get; set; }
    public float Roll { get; set; }
    public Vector3? Scale { get; set; }

    /// <summary>Tilts with the slope that it stands on.</summary>
    public bool Lean { get; set; }

    /// <summary>Metres above the ground.</summary>
    public float Lift { get; set; }

    /// <summary>Metres above the group's origin, or above zero, whatever the ground does.</summary>
    public float? Y { get; set; }

    /// <summary>Fields by component, as in a template. Only what the component saves with the map lasts.</summary>
    public MapNode? Set { get; set; }
}
