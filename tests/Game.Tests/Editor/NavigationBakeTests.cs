/*
 * Bakes a navigation flag around a house in the editor, saves the map, then hosts it and checks
 * that both a computed path and a chasing zombie get round the walls. The order matters: the bake
 * has to finish before the save, and the map has to be left before it is hosted under its id.
 * PointsInWalls samples the path against static objects, and the zombie then proves the same route
 * in motion.
 */
namespace Quorzel.Tests.Editor;

public class NavigationBakeTests
{
    private const string Map = "Walled";
    private const string House = "Level/packs/village/buildings/cottage";
    private const string FlagTemplate = "Level/nodes/flag";
    private const float FlagMetres = 64f;
    private const float StepMetres = 0.25f;
    private const string Zombie = "civilianZombie_0";
    private const float LiftMetres = 0.1f;
    private const float CaughtMetres = 2f;

    /// <summary>From the house's middle to either end of the way across it.</summary>
    private const float HalfWayMetres = 20f;

    [Fact]
    public void A_flag_that_is_baked_as_a_house_is_placed_leads_paths_and_a_chasing_zombie_round_the_house_when_the_map_is_played()
    {
        using var ann = Peer.Start();
        ann.EditNewMap(Map);
        ann.Do(() =>
        {
            var ground = Vector3.Zero with { Y = Ground.height(Vector3.Zero) };
            LevelObjects.CreateObject(House, ground);
            var flag = LevelObjects.CreateObject(FlagTemplate, ground)!.Get<FlagPlacer>();
            (flag.width, flag.height) = (Flag.FractionOf(FlagMetres), Flag.FractionOf(FlagMetres));
            // Setting this asks for a bake, and the wait below takes its return to false as the
            // sign that the bake is done.
            flag.buildNavmesh = true;
        });
        ann.Until(() => LevelObjects.IsSettled && !Level.root!.FindBelow<FlagPlacer>()!.buildNavmesh);
        // Joins the bounds of all the house's colliders, because the middle of its walls need not
        // be the point at which it was placed.
        var middle = ann.Get(() =>
            Level
                .Branch("objects")
                .Children.Single()
                .AllBelow<Collider>()
                .Aggregate(Bounds.Empty, (all, wall) => all.Including(wall.Bounds))
                .Center
        );
        ann.Walk("Save_Button");
        var id = ann.Get(() => Level.Info!.id);
        ann.Walk("Exit_Button");
        ann.AwaitTitle();

        ann.Host(() => (ServerSetting.map, ServerSetting.isEditor) = (id, false));

        // The ends lie 40 metres apart along x, on opposite sides of the house and within the 64
        // metres that the flag spans.
        var (from, to) = ann.Get(() =>
            (Grounded(middle - Vector3.Right * HalfWayMetres), Grounded(middle + Vector3.Right * HalfWayMetres))
        );
        var walk = ann.Get(() =>
        {
            var corners = new List<Vector3>();
            return NavWorld.Current.FindPath(from, to, corners) ? corners : null;
        });
        Assert.NotNull(walk);
        // A path that gives up at the near wall would end far short of this x.
        Assert.Equal(middle.X + HalfWayMetres, walk[^1].X, 0.5f);
        // A straight way has only its two ends as corners, so a detour needs at least a third.
        Assert.True(walk.Count > 2, "The way goes straight through the house.");
        Assert.Empty(ann.Get(() => PointsInWalls(walk)));

        // Steered straight at its quarry, it would lean on the wall for good.
        ann.MoveTo(to + Vector3.Up * LiftMetres);
        var zombie = ann.Spawn(Zombie, from + Vector3.Up * LiftMetres);
        ann.Do(() => zombie.Get<Zombie>().askAgro(RpcNetwork.LocalPlayer));
        ann.Until(() => Vector3.Distance(zombie.Transform.Position, Player.model!.Transform.Position) < CaughtMetres);
    }

    private static Vector3 Grounded(Vector3 point) => point with { Y = Ground.height(point) };

    /// <summary>The places along a path, a step apart, where a creature's body would stand in a wall.</summary>
    private static List<Vector3> PointsInWalls(List<Vector3> corners)
    {
        var blocked = new List<Vector3>();
        for (var leg = 1; leg < corners.Count; leg++)
        {
            var (from, to) = (corners[leg - 1], corners[leg]);
            // The added one keeps the divisor above zero for a very short leg and the gap under
            // StepMetres: a leg of 1 metre gets 5 steps of 0.2.
            var steps = (int)(Vector3.Distance(from, to) / StepMetres) + 1;
            for (var step = 0; step <= steps; step++)
            {
                // Raised by a metre, the sphere covers heights from 0.8 to 1.2 above the path, so
                // the floor underfoot does not count as a wall.
                var point = Vector3.Lerp(from, to, step / (float)steps) + Vector3.Up;
                if (Overlap.Sphere(point, 0.2f, RayMasks.STATIC_OBJECTS))
                    blocked.Add(point);
            }
        }
        return blocked;
    }
}
