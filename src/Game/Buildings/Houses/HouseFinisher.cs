/*
 * Turns a built house's many renderers into two merged meshes, one for near and one for far, held
 * by an LodGroup. Finish is the way in: it scales the house, gives the roofs a collider and walls
 * and roofs one palette, then lets LodGeneration merge the pieces and Classify hand out physics
 * materials, tags and layers. Both work on Structure, which is evaluated afresh at each use, so
 * the second also meets the entities that the first has added.
 */
using BuildingEngine;

namespace Quorzel;

/// <summary>Makes a built house ready for the level: its scale, colours, layers, and one mesh for near and one for far.</summary>
internal sealed class HouseFinisher(SmallHouse house, HousePreset preset)
{
    /// <summary>The child that holds the two finished meshes.</summary>
    public const string FormsName = "forms";

    private const int PalettesToPickFrom = 3;
    private const float NearFormScreenHeight = 0.25f;
    private const float FarFormScreenHeight = 0.1f;

    /// <summary>On the far form, an opening is a dark pane this far before the wall.</summary>
    private const float PaneGap = 0.03f;

    private static readonly string[] InteriorNames = [SmallHouse.PropsName, "unique"];
    private static readonly Color PaneColor = new(0.17f, 0.18f, 0.2f);

    /// <summary>
    /// Props and "unique" stay out, so they are neither merged, hidden nor classified here; Finish
    /// gives them an InteriorLOD instead.
    /// </summary>
    private IEnumerable<Entity> Structure =>
        house.Entity.Children.Where(child => !InteriorNames.Contains(child.Name)).SelectMany(child => child.Subtree());

    public void Finish()
    {
        house.Transform.LocalScale = preset.realScale;
        var roofs = house.Holders.roofHolder;
        // One collider serves all the roofs together. The pattern fails on a null mesh as well as
        // on one without triangles, and then none is added.
        if (BuildingMeshCombiner.Merge(roofs.AllBelow<MeshRenderer>(), roofs) is { TriangleCount: > 0 } roofMesh)
            roofs.Add<MeshCollider>(collider => collider.Mesh = roofMesh);

        var palette = PickPalette();
        foreach (
            var renderer in house
                .Holders.globalWallMeshHolder.AllBelow<MeshRenderer>()
                .Concat(roofs.AllBelow<MeshRenderer>())
        )
            renderer.Material = palette;

        // Must follow the palette, since it merges those renderers, and precede the loop below, so
        // that the two new form entities get a tag and layer too.
        LodGeneration(palette);
        foreach (var part in Structure)
            Classify(part);
        foreach (var name in InteriorNames)
            house.Entity.FindChild(name)?.GetOrAdd<InteriorLOD>().autoMode = true;
    }

    /// <summary>
    /// Draws even when the preset names a material, so that naming one does not shift the later
    /// draws. With five materials only the first three can come up; with none the lookup throws.
    /// </summary>
    private Material PickPalette()
    {
        var drawn = house.materials[house.Random.Range(0, Math.Min(PalettesToPickFrom, house.materials.Length))];
        return preset.globalMaterial is { } path && Content.Has<Material>(path) ? Content.Get<Material>(path) : drawn;
    }

    /// <summary>Both forms have the roofs and whatever the house's template adds, such as chimneys and signs.</summary>
    private void LodGeneration(Material palette)
    {
        var pieces = Structure.SelectMany(part => part.Components).OfType<MeshRenderer>().ToList();
        // Boxes and colours are paired by order alone: the first box takes the first entry of
        // colorBuffer, and so on until the shorter list ends.
        var boxes = pieces.FindAll(piece => IsIn(piece, BuildingHolders.Lods));
        foreach (var (box, textureId) in boxes.Zip(house.Walls.colorBuffer))
            box.Tint = HousePalette.ColorOf(palette, textureId);

        // From afar the room boxes stand for the walls, so wall meshes, wall objects and fences
        // are left out. The near form does the reverse and leaves out the boxes.
        var farPieces = pieces.Where(piece =>
            !IsIn(piece, BuildingHolders.WallMeshes, BuildingHolders.WallObjects, BuildingHolders.Fences)
        );
        var far = new MeshBuilder();
        far.Add(BuildingMeshCombiner.Merge(farPieces, house.Entity, HousePalette.Painted), Matrix4x4.Identity);
        AddDarkOpenings(far);
        var near = new HouseShading(house).Apply(
            BuildingMeshCombiner.Merge(pieces.Except(boxes), house.Entity, HousePalette.Painted)
        );
        // Only the renderers go dark, after both merges; their entities stay, and with them the
        // colliders that Classify goes through.
        pieces.ForEach(piece => piece.Enabled = false);

        // The far form is too small for the call that each run of facets may cost to pay.
        var forms = house.AddCategory(FormsName);
        house.Entity.GetOrAdd<LodGroup>().Levels =
        [
            Level(NearFormScreenHeight, MeshFacets.Group(near)),
            Level(FarFormScreenHeight, far.Build()),
        ];

        LodLevel Level(float screenHeight, Mesh mesh) =>
            new(screenHeight, [forms.Add<MeshRenderer>(form => form.Mesh = mesh)]);
    }

    /// <summary>
    /// A holder that this house does not have counts as not containing the piece.
    /// </summary>
    private bool IsIn(MeshRenderer piece, params string[] holders) =>
        holders.Any(name => house.Entity.FindChild(name) is { } holder && piece.Entity.IsWithin(holder));

    private void AddDarkOpenings(MeshBuilder far)
    {
        foreach (var wall in house.Walls.WallList.Values)
        {
            // East and north are enough: the half-walls to the west and south belong to the same
            // stretches as seen from the neighbouring points.
            foreach (Directions along in (int[])[Directions.EAST, Directions.NORTH])
            {
                // Finds the cells on both sides of the stretch. At (3, 0, 5) going east they are
                // (3, 0, 4) and (3, 0, 5); going north, (3, 0, 5) and (2, 0, 5).
                var across = along.nextClockWise();
                var cell = along.value == Directions.EAST ? wall.position + Position.Backward : wall.position;
                var (isInsideRight, isInsideLeft) = (
                    house.Walls.isInside(cell),
                    house.Walls.isInside(cell.offsetBy(across, -1))
                );
                // Exactly one side inside means an outer wall, and the pane goes on the other
                // side. Openings between two rooms get none.
                if (wall.mods[along].isNot(Mod.NONE, Mod.FULL) && isInsideRight != isInsideLeft)
                    AddPane(far, wall, along, outwards: isInsideLeft ? across : across.opposite());
            }
        }
    }

    private void AddPane(MeshBuilder far, WallPart wall, Directions along, Directions outwards)
    {
        var normal = Position.Zero.offsetBy(outwards, 1).toVector3(Vector3.One);
        var right = Vector3.Cross(normal, Vector3.Up) * house.FrameWidth / 2f;
        // The two grid points are added before the halving, which gives the middle of the stretch:
        // columns 3 and 4 make 7, and so 3.5 cells.
        var foot =
            house.ToLocal(wall.position + wall.position.offsetBy(along, 1)) / 2f
            + Vector3.Up * house.elevation
            + normal * (house.wallThickness / 2f + PaneGap);
        var top = foot + Vector3.Up * (house.WindowHeightFromFloor + house.WindowHeight);
        // A window's pane starts at the sill, a door's or an arch's at the floor; all end at the
        // same height.
        var bottom = wall.mods[along].value == Mod.WINDOW ? foot + Vector3.Up * house.WindowHeightFromFloor : foot;
        // Clockwise as seen from outside; the reverse order would turn the pane towards the wall.
        far.AddFace([bottom - right, top - right, top + right, bottom + right], PaneColor);
    }

    private void Classify(Entity part)
    {
        foreach (var collider in part.Components.OfType<Collider>())
            collider.Material ??= house.physicMaterial;
        // A part that came with a tag keeps it and its layer, but its colliders have already been
        // given the physics material.
        if (part.Tag != Tags.Untagged)
            return;

        var (layer, tag) = part.Name switch
        {
            FenceBuilder.FenceName or StairBuilder.FlightName => (Layers.Prop, Tags.Prop),
            HouseFittings.OutlineName => (Layers.Detail, Tags.Detail),
            _ => (Layers.World, Tags.World),
        };
        part.Tag = tag;
        // This one gets the World tag from the default case, yet keeps the layer it came with.
        if (part.Name != "climb")
            part.Layer = layer;
    }
}
