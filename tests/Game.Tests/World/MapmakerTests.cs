/*
 * Runs the map maker as a process of its own on a YAML description and checks the folder that it
 * writes. Build puts the text into map.yaml, starts Mapmaker.dll from beside the tests and returns
 * its standard error, which is empty on success. One test builds twice, compares the bytes and
 * opens the result for play; the other spoils the same description by replacing words in it. The
 * numbers and the line order of Description are therefore tied to the assertions.
 */
using System.Diagnostics;
using static Quorzel.Tests.LevelSteps;

namespace Quorzel.Tests;

public class MapmakerTests
{
    /// <summary>
    /// The yard is on the tenth line, which the fault test expects by number, so a line added above
    /// it changes that test too.
    /// </summary>
    private const string Description = """
        name: Sample
        id: 77
        size: TINY
        sea: 5
        heights: [{ level: 30, noise: [90, 12] }]
        sites: [{ rect: [100, 0, 40, 40], level: 33 }]
        roads: { lane: { through: [[-200, 0], [0, 30], [100, 0]] } }
        woods: [{ circle: [0, 0, 120], perHectare: 40, kinds: { birch_0: 1 }, floor: leaves }]
        groups:
          yard: [{ put: props/chestFarm, row: [[0, 0], [0, 12]], every: 4, side: 1 }]
        objects:
          - { group: yard, at: [100, 0], yaw: 90 }
          - { loot: farm, scatter: { circle: [-100, 100, 30] }, count: 5 }
          - { put: packs/village/buildings/cottage, at: [90, 8], set: { SmallHouse: { seed: 4 } } }
          - { put: primitives/text, at: [90, 0], lift: 2, set: { WorldLabel: { text: Farm, bold: true } } }
          - { flag: [40, 40], at: [100, 0] }
        """;

    [Fact]
    public void A_description_gives_the_same_bytes_every_time_and_the_map_that_it_describes()
    {
        using var peer = StartBare();
        var (maps, again) = (peer.MapFile("", ""), Path.Combine(peer.Folder, "again"));

        Assert.Equal("", Build(peer, Description, maps));
        Assert.Equal("", Build(peer, Description, again));

        Assert.Equal(Digests(Path.Combine(again, "Sample")), Digests(Path.Combine(maps, "Sample")));
        // The map was built after the catalogue was read, so it is listed by hand for Open to
        // find.
        peer.Do(() => Maps.GetLevels().Add(new LevelInfo("Sample", false, true)));
        peer.Open("Sample", inEditor: false)
            .Do(() =>
            {
                var chests = Level
                    .Branch("objects")
                    .Children.Take(3)
                    .Select(chest => Vector3.Round(chest.Transform.Position));
                // The row of 12 metres takes a chest for every 4, each in the middle of its
                // stretch: 2, 6 and 10. The yaw of 90 turns the row along X, from 100 to 102, 106
                // and 110, and turns side 1 into Z = -1. The height of 33 is the site's level.
                Assert.Equal([new(102, 33, -1), new(106, 33, -1), new(110, 33, -1)], chests);
                // The scatter reaches from -130 to -70 on X, so all five loot points lie below
                // zero.
                Assert.Equal(5, Level.Branch("items/spawns").Children.Count(point => point.Transform.Position.X < 0f));
                // The cottage comes after the three chests, hence index 3.
                Assert.Equal(4, LevelObjects.levelObjects[0].sceneObjects[3].generatableObject!.seed);
                Assert.Equal("<b>Farm", Level.root!.FindBelow<WorldLabel>()!.Get<Label>().Text);
                Assert.Equal("road", Ground.GetSplatmapName(new Vector3(0f, 0f, 30f)));
                // Three metres to either side of the lane's middle the ground is level, in spite
                // of the noise in the heights.
                Assert.Equal(Ground.height(new(0f, 0f, 27f)), Ground.height(new(0f, 0f, 33f)), 0.15f);
                Assert.NotEmpty(Level.Branch("resources").Children);
                // The wood's circle covers the lane, so trees would stand on it if the road were
                // not kept clear.
                Assert.DoesNotContain(
                    Level.Branch("resources").Children,
                    tree => Ground.GetSplatmapName(tree.Transform.Position) == "road"
                );
            });
    }

    [Fact]
    public void A_fault_names_its_line_and_leaves_the_old_map()
    {
        using var peer = StartBare();

        // Takes the test map's name, so the output would land on the installed map; a fault must
        // be found before anything there is replaced.
        var errors = Build(
            peer,
            Description.Replace("Sample", TestMap.Name).Replace("chestFarm", "nothing"),
            peer.MapFile("", "")
        );

        Assert.Contains("map.yaml:10: 'put'", errors);
        Assert.Equal(Digests(TestMap.Source), Digests(peer.MapFile("")));
    }

    private static string Build(Peer peer, string description, string mapsFolder)
    {
        var file = Path.Combine(peer.Folder, "map.yaml");
        File.WriteAllText(file, description);
        var start = new ProcessStartInfo(
            "dotnet",
            [Path.Combine(AppContext.BaseDirectory, "Mapmaker.dll"), file, mapsFolder]
        );
        start.RedirectStandardError = start.RedirectStandardOutput = true;
        using var mapmaker = Process.Start(start)!;
        // Read to the end before the wait, since a process with a full error pipe would not exit
        // until someone read it.
        var errors = mapmaker.StandardError.ReadToEnd();
        mapmaker.WaitForExit();
        return errors;
    }
}
