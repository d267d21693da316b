namespace Quorzel.Tests;

/// <summary>Trees felled on the shipped map, by the starts where a first shelter is built.</summary>
public class FellingTests(IslandTests.Island island) : IClassFixture<IslandTests.Island>
{
    private const float NearStartMetres = 40f;
    private const int TreesPerStart = 4;

    /// <summary>Where a player who walks up to a thing on the ground looks at it from.</summary>
    private const float StepBackMetres = 1.2f;
    private const float EyeMetres = 1.5f;

    /// <summary>
    /// What a tree drops falls round its foot onto a slope, among trunks, rocks and bushes: each piece has to come to lie
    /// on the ground and in sight, or a player who felled it finds fewer logs than fell.
    /// </summary>
    [Fact]
    public void What_a_felled_tree_drops_by_a_start_lies_on_the_ground_in_sight()
    {
        var found = island.Host.Get(() =>
        {
            var faults = new List<string>();
            var felled = 0;
            foreach (var node in TreesNearStarts())
            {
                var before = SpawnItems.Lying.ToHashSet();
                SpawnResources.chop(int.Parse(node.Name["resource_".Length..]), int.MaxValue / 2, null);
                var dropped = SpawnItems.Lying.Where(item => !before.Contains(item)).ToArray();
                felled += dropped.Length > 0 ? 1 : 0;
                faults.AddRange(
                    dropped
                        .Select(item => (Vector3)item.position)
                        .Where(at => !LiesOnTheGround(at) || !IsInSight(at))
                        .Select(at => $"{node.Children[0].Name} at {node.Transform.Position:0}: a drop at {at:0.0}")
                );
            }
            return felled < TreesPerStart ? $"only {felled} trees felled" : string.Join('\n', faults);
        });
        Assert.True(found == "", found);
    }

    private static IEnumerable<Entity> TreesNearStarts()
    {
        var starts = Level.root!.Child("players/spawns").Children.Select(point => point.Transform.Position).ToArray();
        return starts
            .SelectMany(start =>
                SpawnResources
                    .model!.Children.Where(node =>
                        node.Children.Count > 0
                        && !ResourceYield.IsRock(node.Children[0].Name)
                        && Vector3.Distance(node.Transform.Position, start) < NearStartMetres
                    )
                    .Take(TreesPerStart)
            )
            .Distinct();
    }

    private static bool LiesOnTheGround(Vector3 at) =>
        Cast.Ray(at + Vector3.Up * 0.1f, Vector3.Down, ItemLanding.HoverMetres + 0.25f, RayMasks.STATIC, out _);

    /// <summary>From one side or another, as a player standing by it sees it.</summary>
    private static bool IsInSight(Vector3 at) =>
        Enumerable
            .Range(0, 8)
            .Select(side => MathF.SinCos(side * MathF.PI / 4f))
            .Any(way =>
            {
                var eye = at + new Vector3(StepBackMetres * way.Sin, EyeMetres, StepBackMetres * way.Cos);
                return !Cast.Line(eye, at, RayMasks.RAYBLOCK, out var block)
                    || block.Distance > Vector3.Distance(eye, at) - 0.2f;
            });
}
