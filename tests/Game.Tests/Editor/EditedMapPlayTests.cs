using Quorzel.Tests.Things;

namespace Quorzel.Tests.Editor;

public class EditedMapPlayTests
{
    private const string Map = "Holding";

    [Fact]
    public void A_map_made_in_the_editor_starts_the_player_at_its_spawner_and_keeps_its_chest_and_boot_across_two_restarts()
    {
        using var ann = Peer.Start();
        ann.EditNewMap(Map);
        // At the height of the test map's ground, on which the steps of a player stand.
        ann.Do(() =>
            LevelGround.flatten(new Vector3(22f, 0f, 26f), 8, TestMap.GroundHeight / Level.TERRAIN, 1f, edit2: false)
        );
        var (start, chest, carPoint) = ann.Get(() => (OnGround(20f, 20f), OnGround(24f, 20f), OnGround(20f, 34f)));
        Assert.Equal(TestMap.GroundHeight, start.Y, 0.05f);
        ann.Do(() =>
        {
            Place("Level/nodes/playerSpawner", start);
            Place("Level/props/chestCivilian", chest);
            // A car faces across its spawner, so that this one faces north, with its boot to the south.
            Place("Level/nodes/spawners/civilianCar", carPoint).Transform.Euler = new Vector3(0f, -90f, 0f);
        });
        ann.Walk("Save_Button");
        var id = ann.Get(() => Level.Info!.id);
        ann.Walk("Exit_Button");
        ann.AwaitTitle();

        ann.Host(() => (ServerSetting.map, ServerSetting.isEditor) = (id, false));
        Assert.True(Vector3.Distance(start, ann.Position()) < 1f, $"The player starts at {ann.Position()}");
        ann.Deposit(chest, ItemIds.Bandage);
        ann.Deposit(BootOfTheCar(ann), ItemIds.Rag);
        var (inChest, inBoot) = (ann.Peek(chest), ann.Peek(BootOfTheCar(ann)));
        Assert.Contains(ItemIds.Bandage, inChest);
        Assert.Equal([ItemIds.Rag], inBoot);

        for (var restart = 0; restart < 2; restart++)
        {
            ann.Restart();
            Assert.Equal(inChest, ann.Peek(chest));
            Assert.Equal(inBoot, ann.Peek(BootOfTheCar(ann)));
        }
    }

    private static Vector3 OnGround(float x, float z) => new(x, Ground.height(new Vector3(x, 0f, z)), z);

    /// <summary>As the object panel places what is chosen in its browser where the pointer meets the ground.</summary>
    private static Entity Place(string path, Vector3 point)
    {
        EditorSpawnUI.selection = EditorAsset.At(path);
        EditorUI.editorSpawnUI.OnColliding(point);
        return EditorUI.editorSpawnUI.gizmo.MainTarget!;
    }

    private static Vector3 BootOfTheCar(Peer peer) =>
        peer.Get(() =>
            SpawnVehicles.models.Single().FindBelow<ChestPlacer>()!.Transform.Position + Vector3.Down * 0.3f
        );
}
