namespace Quorzel.Gallery;

public sealed class HousesSheet : Sheet
{
    private const float EyeHeight = 1.85f;

    public override string Name => "houses";
    public override string Description => "every house preset from outside, and from inside on each storey";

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
        foreach (var culling in house.Entity.AllBelow<InteriorLOD>().ToList())
            culling.DestroyNow();

        var near = house.Get<LodGroup>().Levels[0].Renderers[0];
        var (name, middle, reach) = (house.Entity.Name, near.WorldBounds.Center, near.WorldBounds.Size.Length());
        var (first, last) = (
            house.Walls.rooms[0],
            house.Walls.rooms.FindLast(room => room.BottomLeft.XZEquals(Position.Zero))!
        );
        Shoot(
            $"{name} ({near.Mesh!.TriangleCount})",
            middle.Flat() + new Vector3(0.45f * reach, EyeHeight, -0.8f * reach),
            middle
        );
        Shoot($"{name}, back", middle + new Vector3(-0.6f, 0.3f, 0.7f) * reach, middle);
        Shoot($"{name}, inside", Within(first, 0.97f, 0.76f), Within(first, 0.4f, 0.6f) + Vector3.Down);
        Shoot($"{name}, inside", Within(last, 0.12f, 0.5f), Within(last, 0.45f, 1f) + Vector3.Down);

        void Shoot(string caption, Vector3 from, Vector3 towards) =>
            sheet.Add(caption, studio.View(from, towards, 480, 300));

        Vector3 Within(BuildingEngine.Room room, float east, float north) =>
            house.Transform.ToWorldPoint(
                house.ToLocal(room.BottomLeft) + house.ToLocal(room.Size) * new Vector3(east, 0f, north)
            )
            + Vector3.Up * EyeHeight;
    }
}
