/*
 * Checks what a world keeps across saving and loading, including saves that are incomplete or
 * unreadable. The tests change the world through game calls, restart the peer and compare what it
 * loads with what was there. Describe supplies the text that is compared, while Peek reads
 * containers as a player would.
 */
using static Quorzel.Tests.WorldSteps;

namespace Quorzel.Tests.Things;

public class WorldSaveTests
{
    private static readonly Vector3 MapChest = At(60, -20);

    [Fact]
    public void Everything_is_as_it_was_after_two_restarts_and_death_leads_to_the_bed()
    {
        using var ann = Peer.StartSinglePlayer();
        var (crate, bed) = (ann.Build(ItemIds.SupplyChest, At(10, 5)), ann.Build(ItemIds.CampBed, At(20, 5)));
        ann.Do(() =>
            InteractionInterface.SendCrateSet(
                HiddenCrate.PlaceOfChest(MapChest),
                new InventoryGrid { id = ItemIds.SupplyChest }.ToString()
            )
        );
        ann.Deposit(crate, ItemIds.Bandage);
        ann.Deposit(MapChest, ItemIds.Rag);
        ann.Face(bed, 0.4f);
        ann.Use();
        ann.Do(() =>
        {
            SpawnItems.drop(ItemIds.Money, 250, "", At(-70, 70));
            // The foundations run from x = -200.07 to -85.88 in steps of 6.01. Such fractions
            // would reveal a position that slips by a centimetre when it is floored on saving.
            for (var i = 0; i < 20; i++)
                SpawnStructures.placeStructure(ItemIds.Foundation, At(-200.07f + i * 6.01f, 100.29f), 37, "");
            SpawnStructures.damage(At(-200.07f, 100.29f), 50);
        });
        var before = ann.Get(Describe);
        // The map chest may have been stocked with loot of its own beside the rag.
        var inChest = ann.Peek(MapChest);
        Assert.Contains(ItemIds.Rag, inChest);

        // The second restart saves and loads what the first one loaded, so an error that grows
        // with each round shows up.
        ann.Restart();
        ann.Restart();

        Assert.Equal(before, ann.Get(Describe));
        Assert.Equal([ItemIds.Bandage], ann.Peek(crate));
        Assert.Equal(inChest, ann.Peek(MapChest));

        ann.Do(() => Player.life.damage(10_000, "Fell", (int)Limb.Head));
        ann.Step(1f);
        ann.Click("Bed_Button");
        ann.Step(1f);
        Assert.True(Vector3.Distance(ann.Body().Transform.Position, bed) < 1.5f);
    }

    [Fact]
    public void A_region_that_is_emptied_after_a_save_stays_empty()
    {
        using var ann = Peer.StartSinglePlayer();
        var bed = ann.Build(ItemIds.CampBed, At(-100, 100));
        // The save has to hold the bed first; otherwise an emptied region that is never written
        // again would go unnoticed.
        ann.Do(NetworkTools.save);
        ann.Do(() => SpawnBarricades.damage(bed, 1000));

        ann.Restart();

        Assert.Null(ann.Get(() => SpawnBarricades.ModelAt(bed)));
    }

    [Fact]
    public void A_save_that_was_cut_short_loads_as_a_mix_of_old_and_new()
    {
        using var ann = Peer.StartSinglePlayer();
        ann.Do(NetworkTools.save);
        var late = Directory
            .GetFiles(ann.Folder, "*.sv", SearchOption.AllDirectories)
            .Where(file => !file.Contains("barricades"));
        // ToDictionary reads the files at once, before the bed and the foundation exist. Writing
        // these texts back after Quit leaves new barricades beside old versions of the other
        // files.
        var oldFiles = late.ToDictionary(file => file, File.ReadAllText);
        var bed = ann.Build(ItemIds.CampBed, At(20, 5));
        ann.Do(() => SpawnStructures.placeStructure(ItemIds.Foundation, At(40, 5), 0, ""));
        ann.Quit();
        foreach (var (file, text) in oldFiles)
            File.WriteAllText(file, text);

        ann.Restart();

        // The bed comes from the new file, and the foundation is absent because the old structures
        // file was put back.
        Assert.Equal(
            (ItemIds.CampBed, 0),
            ann.Get(() => (SpawnBarricades.RecordAt(bed)!.id, SpawnStructures.models.Count))
        );
    }

    [Fact]
    public void Unreadable_saves_are_kept_aside_and_the_world_still_loads()
    {
        using var ann = Peer.StartSinglePlayer();
        ann.Leave();
        ann.Do(() =>
        {
            (ServerSetting.map, ServerSetting.mode) = (TestMap.Install(), GameMode.Survival);
            // The item list holds a null and the barricade text breaks off midway. Of the three
            // structure records, the first is whole, the second has NaN as a coordinate and the
            // third is cut short, so one structure loads and three files are set aside.
            Savedata.saveItems("""{"serializedItems":[{"items":[null]}]}""");
            Savedata.saveBarricades(3, 4, """{"barricades":[{"id":16""");
            Savedata.saveStructures("17000:700::50:20:50:0:;17001:500::NaN:20:50:0:;17001:5");
        });

        ann.Restart();

        Assert.Equal(3, Directory.GetFiles(ann.Folder, "*.unreadable*", SearchOption.AllDirectories).Length);
        Assert.Equal(1, ann.Get(() => SpawnStructures.models.Count));
    }

    /// <summary>
    /// Flooring goes down, not towards zero: 3.999 becomes 3.99, but -7.001 becomes -7.01.
    /// </summary>
    [Fact]
    public void A_structure_is_saved_floored_to_centimetres() =>
        Assert.Equal(
            "17001:500:abc:12.34:3.99:-7.01:90:;",
            new ServerStructure(17001, 500, "abc", new Vector3(12.345f, 3.999f, -7.001f), 90).ToString()
        );

    /// <summary>
    /// The arrays are compared in sequence, so items, barricades and structures must also come back
    /// in the same order.
    /// </summary>
    private static string[] Describe() =>
        [
            .. SpawnItems.Lying.Select(item => Json.Write(item)),
            .. SpawnBarricades.All.Select(barricade => Json.Write(barricade)),
            .. SpawnStructures.structures.Select(each => $"{each.id} {each.health} {each.position} {each.rotation}"),
        ];
}
