/*
 * Photographs each house preset from the front, from the back and twice from inside. Draw builds
 * one template at a time on a lawn, and Photograph finishes the house and takes its four pictures.
 * For those inside, ViewsInside lists the candidate views, Prominence scores each piece of
 * furniture in them, and the best total wins. What the first view showed counts for less in the
 * second, and similar directions are struck out, so that the two complement each other.
 */
namespace Quorzel.Gallery;

public sealed class HousesSheet : Sheet
{
    private const float EyeHeight = 1.85f;
    /// <summary>
    /// The drop for each unit looked ahead, about 10 degrees.
    /// </summary>
    private const float DownwardSlope = 0.18f;
    private const float NearestMetres = 1.8f;
    /// <summary>
    /// A mesh that an earlier view has shown counts for a fifth, so new furniture is preferred but
    /// repeats still break ties.
    /// </summary>
    private const float RepeatWeight = 0.2f;
    private const int InsideViews = 2;

    public override string Name => "houses";
    public override string Description =>
        "every house preset from outside, and the two views inside that show most of its furniture";

    public override Texture Draw(string[] filters)
    {
        using var studio = new Studio();
        var sheet = new ContactSheet(columns: 4);
        var lawn = new Entity("lawn").Add<MeshRenderer>(ground =>
            (ground.Mesh, ground.Tint) = (Content.Get<Mesh>("Houses/cube"), Content.Palette["olive"])
        );
        lawn.Transform.LocalScale = new Vector3(400f, 0.01f, 400f);

        foreach (
            var path in Content.Catalog.Paths<Template>(ResourcesBrindlock.Root).Where(path => IsWanted(path, filters))
        )
        {
            var placed = Content.Get<Template>(path).Build(parent: null);
            // A template with no SmallHouse gets no picture but is still destroyed below.
            if (placed.Find<SmallHouse>() is { } house)
                Photograph(house, studio, sheet);
            placed.DestroyNow();
        }
        return sheet.Compose();
    }

    private static void Photograph(SmallHouse house, Studio studio, ContactSheet sheet)
    {
        house.Entity.IsActive = true;
        house.NormalBuild();
        // Without these components nothing culls the interior while it is photographed. They are
        // listed first because the loop destroys what it walks over.
        foreach (var culling in house.Entity.AllBelow<InteriorLOD>().ToList())
            culling.DestroyNow();

        // The bounds of the most detailed level give the middle to look at, and their diagonal
        // sets the camera's distance: at 20, the front shot stands 9 to the side and 16 off along
        // z, so large and small houses fill the frame alike.
        var near = house.Get<LodGroup>().Levels[0].Renderers[0];
        var (name, middle, reach) = (house.Entity.Name, near.WorldBounds.Center, near.WorldBounds.Size.Length());
        Shoot(
            $"{name} ({near.Mesh!.TriangleCount})",
            middle.Flat() + new Vector3(0.45f * reach, EyeHeight, -0.8f * reach),
            middle
        );
        Shoot($"{name}, back", middle + new Vector3(-0.6f, 0.3f, 0.7f) * reach, middle);

        var props = house.Entity.Child(SmallHouse.PropsName).AllBelow<MeshRenderer>().ToList();
        // Each clear cell gives eight views 45 degrees apart. They are put in a list because the
        // loop below removes from it.
        var views = ViewsInside(house).ToList();
        var shown = new HashSet<Mesh?>();
        for (var i = 0; i < InsideViews; i++)
        {
            // Adds up the furniture seen: a piece 4 away counts 1 / sqrt(4) = 0.5, or 0.1 if its
            // mesh has been shown.
            var best = views.MaxBy(view =>
                props.Sum(prop => Prominence(view, prop) * (shown.Contains(prop.Mesh) ? RepeatWeight : 1f))
            );
            Shoot($"{name}, inside", best.Eye, best.Eye + best.Ahead + Vector3.Down * DownwardSlope);
            shown.UnionWith(props.Where(prop => Prominence(best, prop) > 0f).Select(prop => prop.Mesh));
            // Drops views from every cell that look within 60 degrees of the chosen one, itself
            // included. A turn of 45 degrees has a dot product of 0.71 and goes; one of 90 has 0
            // and stays.
            views.RemoveAll(view => Vector3.Dot(view.Ahead, best.Ahead) > 0.5f);
        }

        void Shoot(string caption, Vector3 from, Vector3 towards) =>
            sheet.Add(caption, studio.View(from, towards, 480, 300));
    }

    /// <summary>Eight ways of looking from the middle of each cell that is clear of furniture.</summary>
    private static IEnumerable<(Vector3 Eye, Vector3 Ahead)> ViewsInside(SmallHouse house) =>
        from cell in house.Walls.rooms.SelectMany(room => room.Cells)
        let floor = house.Transform.ToWorldPoint(house.ToLocal(cell) + new Vector3(0.5f, 0f, 0.5f))
        where !Overlap.Sphere(floor + Vector3.Up * 1.3f, 0.75f, RayMasks.STATIC)
        from turn in Enumerable.Range(0, 8)
        select (floor + Vector3.Up * EyeHeight, Rotations.Euler(0f, turn * 45f, 0f).Rotate(Vector3.Forward));

    /// <summary>How much a prop adds to a view: the nearer the more, unless it is hidden or in the way.</summary>
    private static float Prominence((Vector3 Eye, Vector3 Ahead) view, MeshRenderer piece)
    {
        var prop = piece.WorldBounds.Center;
        var way = prop - view.Eye;
        // Only the centre of the piece is tested. It must lie within about 41 degrees of straight
        // ahead, with nothing of the world between it and the eye.
        if (
            Vector3.Dot(way.Normalized(), view.Ahead) < 0.75f
            || !RayMasks.isVisible(view.Eye, prop, RayMasks.WORLD_ONLY)
        )
            return 0f;
        // A piece nearer than 1.8 costs the view a whole point, as much as two pieces 4 away would
        // earn it.
        return way.Length() < NearestMetres ? -1f : 1f / MathF.Sqrt(way.Length());
    }
}
