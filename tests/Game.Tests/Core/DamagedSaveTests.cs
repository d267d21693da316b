/*
 * Checks that saves outlive data the game cannot use. A single-player peer gets a payload written
 * into one of its slots, restarts and plays on; the unreadable payload must then lie in a file of
 * its own and be named in the log. Code that touches game state runs inside the peer through Do or
 * Get, while files and log lines are read from outside.
 */
using Quorzel.Saves;

namespace Quorzel.Tests.Core;

public class DamagedSaveTests
{
    private const string Sound = "van_0:50:7:1.25:20:-3.5:359:90:0:0.29:0.57:1:;";

    [Theory]
    [InlineData("inventory", "{\"grids\":")]
    [InlineData("clothes", "shirt;pants;")]
    [InlineData("life", "7;")]
    [InlineData("skills", "3;two;1;")]
    [InlineData("position", "1;NaN;2;0;")]
    [InlineData("reputation", "lots")]
    [InlineData("animals", "zombie:1;")]
    [InlineData("vehicles", "van_0:50:7;")]
    [InlineData("chestItems", "{\"data\":7}")]
    public void A_save_whose_payload_makes_no_sense_is_kept_aside_by_name_and_the_game_goes_on(
        string slot,
        string payload
    )
    {
        using var ann = Peer.StartSinglePlayer();
        ann.Leave();
        // The payload is written after leaving and before the restart, so that the restarted game
        // has to load it.
        ann.Do(() =>
        {
            (ServerSetting.map, ServerSetting.mode) = (TestMap.Install(), GameMode.Survival);
            Damage(slot, payload);
        });

        ann.Restart();
        ann.Step(1f);
        ann.Quit();

        // Exactly one file may be set aside, so damage in one slot must not condemn the others.
        var kept = Assert.Single(Directory.GetFiles(ann.Folder, "*.unreadable*", SearchOption.AllDirectories));
        Assert.StartsWith(slot, Path.GetFileName(kept));
        Assert.Contains(Path.GetFileNameWithoutExtension(kept), string.Join('\n', ann.LogLines));
        Assert.Contains(Sneaky.sneak(payload), File.ReadAllText(kept));
    }

    [Fact]
    public void A_map_without_car_spawns_keeps_its_vehicles_save()
    {
        using var ann = Peer.StartSinglePlayer();
        ann.Do(() => Savedata.saveVehicles(Sound));

        ann.Restart();
        // Saving again after the restart would overwrite the slot if the game had dropped vehicles
        // it had no spawns for.
        ann.Do(NetworkTools.save);

        Assert.Equal(Sound, ann.Get(Savedata.loadVehicles));
    }

    /// <summary>Inside the peer: writes the payload into the slot as the game would, with a sound header.</summary>
    private static void Damage(string slot, string payload)
    {
        var id = PlayerSettings.id;
        // Every slot named here goes through its own save method. Any other name, such as
        // chestItems, falls to the last arm, which has to mask the payload itself.
        Action write = slot switch
        {
            "inventory" => () => Savedata.saveInventory(id, payload),
            "clothes" => () => Savedata.saveClothes(id, payload),
            "life" => () => Savedata.saveLife(id, payload),
            "skills" => () => Savedata.saveSkills(id, payload),
            "position" => () => Savedata.savePosition(id, payload),
            "reputation" => () => Savedata.saveReputation(id, payload),
            "animals" => () => Savedata.saveAnimals(payload),
            "vehicles" => () => Savedata.saveVehicles(payload),
            _ => () => SaveSystem.SetString(SaveSlot.KeyOf(slot), Sneaky.sneak(payload), SaveSlot.Profile),
        };
        write();
    }
}
