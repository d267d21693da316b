using Quorzel.Tests.Things;
using static Quorzel.Tests.LevelSteps;
using static Quorzel.Tests.WorldSteps;

namespace Quorzel.Tests;

/// <summary>A map file that cannot be understood costs only its own piece, and stays as it is for its peers' digests.</summary>
public class DamagedMapTests
{
    private static readonly Vector3 MapChest = At(60, -20);

    [Theory]
    [InlineData("Environment/Bounds.dat")]
    [InlineData("Environment/Flags.dat")]
    [InlineData("Environment/Navigation.bytes")]
    [InlineData("Environment/Navigation_0.dat")]
    [InlineData("Terrain/Alphamap_0.png")]
    [InlineData("Terrain/Alphamap_1.png")]
    [InlineData("Terrain/Alphamap2_0.png")]
    [InlineData("Terrain/Alphamap2_1.png")]
    [InlineData("Terrain/Details.dat")]
    [InlineData("Terrain/Heightmap.png")]
    [InlineData("Terrain/Heightmap2.png")]
    [InlineData("Terrain/Heights.dat")]
    [InlineData("Terrain/Layers.dat")]
    [InlineData("Terrain/Materials.dat")]
    [InlineData("Terrain/Resources.dat")]
    [InlineData("Terrain/Water.dat", true)]
    [InlineData("chests.dat")]
    [InlineData("environment.dat")]
    [InlineData("nodes.dat")]
    [InlineData("objects.dat")]
    [InlineData("resources.dat")]
    public void A_map_file_damaged_in_its_payload_is_named_kept_and_the_level_loads_without_it(
        string file,
        bool isTwice = false
    )
    {
        using var peer = StartBare();
        var whole = File.ReadAllBytes(peer.MapFile(file));
        var noise = new byte[whole.Length];
        new Random(1).NextBytes(noise);
        byte[] damaged = isTwice ? [.. whole, .. whole] : noise;
        File.WriteAllBytes(peer.MapFile(file), damaged);

        foreach (var inEditor in new[] { false, true })
        {
            Assert.True(
                peer.Open(inEditor: inEditor).Get(() => Level.IsBuilt),
                peer.Get(() => NetworkChat.notification)
            );
            Assert.Equal(damaged, File.ReadAllBytes(peer.MapFile(file)));
        }

        // The editor reads every file, and play some of them.
        Assert.Contains(peer.LogLines, line => line.Contains($"{file} is damaged. The map loads on without it."));

        // Saved in the editor, the map is written anew, and the damaged file is kept aside rather than written over.
        peer.Do(Level.SaveLevel);
        Assert.Equal(damaged, File.ReadAllBytes(peer.MapFile(file + ".unreadable")));
        Assert.True(File.Exists(peer.MapFile(file)));
    }

    [Fact]
    public void A_whole_map_has_no_file_found_damaged_and_its_save_sets_nothing_aside()
    {
        using var peer = StartBare();

        Assert.Empty(peer.Open(inEditor: true).Get(() => MapDamage.Files.ToList()));
        peer.Do(Level.SaveLevel);

        Assert.Empty(Directory.GetFiles(peer.MapFile(""), "*.unreadable", SearchOption.AllDirectories));
    }

    /// <summary>The sea level places every hidden crate, and the chests file numbers the map's chests.</summary>
    [Theory]
    [InlineData("Terrain/Water.dat")]
    [InlineData("chests.dat")]
    public void A_damaged_water_or_chests_file_neither_moves_the_map_chest_nor_doubles_what_it_holds(string file)
    {
        using var ann = Peer.StartSinglePlayer();
        ann.Deposit(MapChest, ItemIds.Bandage);
        ann.Restart();
        var stored = ann.Get(Crates);
        Assert.Contains(stored, crate => crate.EndsWith($" {ItemIds.Bandage}x1"));
        var whole = File.ReadAllBytes(ann.MapFile(file));

        File.WriteAllBytes(ann.MapFile(file), [.. whole, .. whole]);
        ann.Restart();
        ann.Step(1f);
        Assert.Equal(stored, ann.Get(Crates));
        Assert.Contains(ann.LogLines, line => line.Contains($"{file} is damaged."));

        File.WriteAllBytes(ann.MapFile(file), whole);
        ann.Restart();
        Assert.Equal(stored, ann.Get(Crates));
        ann.Face(MapChest, 0.3f);
        ann.Use();
        ann.Until(() => Stash.IdsIn(Items.Kit.Mine.grids[PlayerInventory.STORAGE]).Contains(ItemIds.Bandage));
    }

    /// <summary>On the host: what every crate holds, hidden ones too, by where it is.</summary>
    private static string[] Crates() =>
        [
            .. from barricade in SpawnBarricades.All
            where barricade.id == ItemIds.SupplyChest
            from slot in InventoryGrid.Create(barricade.state).Slots
            select $"{(Vector3)barricade.position} {slot.id}x{slot.amount}",
        ];
}
