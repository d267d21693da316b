/*
 * Turns the map's placements into level objects. Place asks a Layout for the spots of a placement,
 * settles the height of each, and either creates one object there or, for a group, places the
 * members with that spot as their origin, which may nest further. For a single object, Choose
 * finds the template and its set-up, PoseOf the rotation and scale, and both are applied in the
 * callback given to CreateObject. Random choices come from the layout's own source, so the order
 * of draws affects the result.
 */
namespace Quorzel.Mapmaker;

/// <summary>Places the objects, as the editor's object panel and inspector would.</summary>
internal sealed class Furnisher(Land land, Action<string> report)
{
    /// <summary>
    /// Also the guard against groups that contain themselves: objects start at depth 0, and a group
    /// met at depth 8 is refused.
    /// </summary>
    private const int DeepestGroups = 8;
    private const int HouseSeeds = 10_000;

    /// <summary>
    /// Needs an entry for each type that Spawner can arrive at, because a missing key throws there.
    /// </summary>
    private static readonly Dictionary<SpawnerType, string> Spawners = new()
    {
        [SpawnerType.animal] = "nodes/creatureSpawner",
        [SpawnerType.player] = "nodes/playerSpawner",
        [SpawnerType.vehicle] = "nodes/vehicleSpawner",
        [SpawnerType.vornakExit] = "nodes/raidExit",
    };

    public void Run()
    {
        foreach (var placement in land.Map.Objects)
            Place(placement, origin: default, depth: 0);
        report($"{LevelObjects.levelObjects.Sum(list => list.sceneObjects.Count)} objects");
    }

    /// <summary>
    /// A single name, or an empty list, is handed back as it is, without a draw.
    /// </summary>
    private static ContentNode OneOf(ContentNode names, RandomSource random) =>
        names is ListNode { Items.Count: > 0 } list ? random.Pick(list.Items) : names;

    /// <summary>The template below "Level/", and how its placer is to be set.</summary>
    private static (string Template, Action<Entity>? SetUp) Choose(Placement placement, RandomSource random)
    {
        // The first that is set wins, in the order Spawn, Loot, Flag, Put. Group has been dealt
        // with in Place before this is reached.
        if (placement.Spawn is { } spawn)
            return Spawner(spawn, placement);
        if (placement.Loot is { } category)
            return ("nodes/loot", node => node.Get<ItemPlacer>().category = category);
        if (placement.Flag is { } sides)
            return ("nodes/flag", node => SizeFlag(node.Get<FlagPlacer>(), sides));

        var name = OneOf(
            placement.Put ?? throw new ContentException("A placement says nothing of what to place."),
            random
        );
        return Placeables.Has($"{ResourcesBrindlock.Root}/{name.AsText()}")
            ? (name.AsText(), null)
            : throw name.Fault($"there is no placeable template {ResourcesBrindlock.Root}/{name.AsText()}");
    }

    private static (string Template, Action<Entity> SetUp) Spawner(TextNode what, Placement placement)
    {
        // Categories of creatures are tried first, so a name shared with vehicles would mean the
        // creature. When that parse fails, creature holds the enum's zero value, which SetUp still
        // writes to the placer.
        var type =
            Enum.TryParse(what.Text, out SpawnerCategory creature) ? SpawnerType.animal
            : Enum.IsDefined(typeof(VehicleCategory), what.Text) ? SpawnerType.vehicle
            : what.Text is nameof(SpawnerType.player) or nameof(SpawnerType.vornakExit)
                ? Enum.Parse<SpawnerType>(what.Text)
            : throw what.Fault("expected player, vornakExit, or a category of creatures or vehicles");
        return (Spawners[type], SetUp);

        void SetUp(Entity node)
        {
            var placer = node.Get<SpawnerPlacer>();
            (placer.category, placer.amount, placer.radius) = (creature, placement.Amount, placement.Radius);
            if (type == SpawnerType.vehicle)
                placer.vehicleCategory = Enum.Parse<VehicleCategory>(what.Text);
        }
    }

    /// <summary>
    /// The flag keeps its sides as fractions, not metres, hence the conversion.
    /// </summary>
    private static void SizeFlag(FlagPlacer flag, Vector2 sides) =>
        (flag.width, flag.height) = (Flag.FractionOf(sides.X), Flag.FractionOf(sides.Y));

    private static void SetFields(Entity placed, MapNode? components)
    {
        foreach (var (name, fields) in components?.Entries ?? [])
        {
            // Matched by the exact type name without its namespace; if several fit, the first is
            // filled.
            var component =
                placed.Components.FirstOrDefault(each => each.GetType().Name == name)
                ?? throw fields.Fault($"{placed.TemplatePath} has no such component on its root");
            Content.Catalog.Binder.Fill(component, fields.AsMap().Entries, placed);
        }
    }

    private void Place(Placement placement, Spot origin, int depth)
    {
        var layout = new Layout(land, placement, origin);
        foreach (var spot in layout.Spots())
        {
            // The sum binds before the ??, so without Y it is null and the ground decides. With an
            // origin at 12, Y 3 and Lift 0.5, the object stands at 15.5; without Y, on ground at
            // 10, it stands at 10.5.
            var height = origin.Height + placement.Y ?? GroundLineOf(spot).Middle.Y;
            var raised = spot with { Height = height + placement.Lift };
            if (placement.Group is { } names)
                PlaceGroup(OneOf(names, layout.Random), raised, depth);
            else
                PlaceOne(placement, raised, layout.Random);
        }
    }

    /// <summary>The straight line over the ground from the back of a spot's span to its front.</summary>
    private (Vector3 Middle, Vector3 Reach) GroundLineOf(Spot spot)
    {
        // With a span of zero both ends fall on the spot itself, so the middle is the ground there
        // and the reach is zero.
        var half = new Vector2(0f, spot.Span / 2f).Turned(spot.Yaw);
        var (back, front) = (land.OnGround(spot.Point - half), land.OnGround(spot.Point + half));
        return ((back + front) / 2f, front - back);
    }

    private (Quaternion Rotation, Vector3 Scale) PoseOf(Placement placement, Spot spot)
    {
        // A spanning piece follows the ground line and ignores the placement's own angles, Scale
        // and Lean. Its z scale is the sloping length over Every: 4 m across and 3 m up is 5 m
        // long, which for an Every of 4 gives 1.25.
        if (spot.Span > 0f)
        {
            var reach = GroundLineOf(spot).Reach;
            return (Rotations.Looking(reach), new Vector3(1f, 1f, reach.Length() / placement.Every));
        }

        var lean = placement.Lean
            ? Rotations.Between(Vector3.Up, land.Main.NormalUnder(spot.Point.InWorld()))
            : Quaternion.Identity;
        // The object is turned by its own angles first and then tilted as a whole; in the other
        // order the yaw would swing the tilt away from the slope.
        return (lean * Rotations.Euler(placement.Pitch, spot.Yaw, placement.Roll), placement.Scale ?? Vector3.One);
    }

    private void PlaceGroup(ContentNode name, Spot origin, int depth)
    {
        if (depth == DeepestGroups)
            throw name.Fault("the group contains itself");

        foreach (
            var member in land.Map.Groups.GetValueOrDefault(name.AsText()) ?? throw name.Fault("there is no such group")
        )
            Place(member, origin, depth + 1);
    }

    private void PlaceOne(Placement placement, Spot spot, RandomSource random)
    {
        var (template, setUp) = Choose(placement, random);
        var position = spot.Point.InWorld(spot.Height);
        // Only a warning: the object is placed all the same. Flags are exempt.
        if (spot.Height < land.Map.Sea && placement.Flag is null)
            report($"warning: {template} at {spot.Point:0} is under water");

        var (rotation, scale) = PoseOf(placement, spot);
        LevelObjects.CreateObject(
            $"{ResourcesBrindlock.Root}/{template}",
            position,
            placed =>
            {
                placed.Transform.Rotation = rotation;
                // Multiplied, not assigned, so that a scale in the template itself is kept.
                placed.Transform.LocalScale *= scale;
                // The seed is drawn only if there is a SmallHouse, so other objects leave the
                // random sequence untouched.
                placed.Find<SmallHouse>()?.seed = random.Range(0, HouseSeeds);
                setUp?.Invoke(placed);
                // Comes after the set-up, so that fields given in Set override what the spawner,
                // loot or flag settings wrote.
                SetFields(placed, placement.Set);
            }
        );
    }
}
