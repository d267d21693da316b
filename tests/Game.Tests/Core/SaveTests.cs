/*
 * Checks what Savedata and ReadWrite put on disk and read back, on a peer without scenes. The
 * tests write through the game's code and look at the files in the peer's folder, or plant a file
 * there and load it through the game. They cover the slot format, damaged slots, odd ids, raids
 * and enciphered JSON.
 */
using Quorzel.Tests.Online;

namespace Quorzel.Tests.Core;

public sealed class SaveTests : IDisposable
{
    /// <summary>
    /// Holds the underscore that also separates the envelope's fields, and a character that takes
    /// two UTF-16 units.
    /// </summary>
    private const string Payload = "5;1_two:🧟";
    private const string SkillsFile = "saves/1/skills_76_1_0.sv";

    private readonly Peer peer = new Peer().Launch(withScenes: false);

    /// <summary>
    /// The pattern's trailing star also finds slots set aside as ".sv.unreadable".
    /// </summary>
    private string[] Files =>
        [
            .. Directory
                .GetFiles(peer.Folder, "*.sv*", SearchOption.AllDirectories)
                .Select(file => Path.GetRelativePath(peer.Folder, file).Replace('\\', '/'))
                .Order(),
        ];

    public void Dispose() => peer.Dispose();

    [Fact]
    public void A_slot_keeps_its_file_name_and_envelope()
    {
        peer.Do(() => Savedata.saveSkills("76", Payload));
        peer.Do(() => Savedata.saveBarricades(3, 4, ""));

        Assert.Equal($"0_0_{Sneaky.sneak(Payload)}_", peer.ReadFile(SkillsFile));
        Assert.Equal("0_4_0__", peer.ReadFile("saves/1/barricades_3_4_1_0.sv"));
        Assert.Equal(Payload, peer.Get(() => Savedata.loadSkills("76")));
    }

    [Theory]
    [InlineData("0_1_š_", false)]
    [InlineData("0_0_š", true)]
    [InlineData("0_", true)]
    [InlineData("0_0_plain_", true)]
    public void A_slot_of_another_version_loads_as_empty_and_a_damaged_one_is_also_kept(string value, bool isKeptAside)
    {
        peer.WriteFile(SkillsFile, value);

        Assert.Equal("", peer.Get(() => Savedata.loadSkills("76")));
        Assert.Equal(value, peer.ReadFile(isKeptAside ? SkillsFile + ".unreadable" : SkillsFile));
    }

    [Fact]
    public void No_id_or_map_name_leads_out_of_the_saves_folder()
    {
        // Each id is also its own payload, so two ids that shared a file would show. The 400
        // digits are more than common file systems allow in one name.
        string[] ids = ["x/../../../y", "a\\b", new string('9', 400)];
        foreach (var id in ids)
            peer.Do(() => Savedata.saveLife(id, id));
        // None of these names may delete anything: the loads below still need the files.
        peer.Do(() => Array.ForEach(["..", "", "."], Savedata.ResetProgress));

        Assert.All(ids, id => Assert.Equal(id, peer.Get(() => Savedata.loadLife(id))));
        Assert.All(Files, file => Assert.Matches("^saves/1/[^/]+$", file));
        peer.Do(() => Savedata.ResetProgress("1"));
        Assert.Empty(Files);
    }

    [Fact]
    public void A_raid_writes_nothing_and_carries_over_once_for_the_local_player_only()
    {
        peer.Do(() =>
        {
            (ServerSetting.mode, PlayerSettings.id) = (GameMode.Hardcore, "me");
            Savedata.saveInventory("me", Payload);
            Savedata.saveInventory("visitor", "theirs");
            MoneySettings.RaidInventory = ServerSetting.raid_lastInventory!;
        });

        // The visitor is asked first, so his load must not use up the inventory; the second load
        // for "me" comes back empty because the first one took it.
        Assert.Equal(
            ["", Payload, ""],
            new[] { "visitor", "me", "me" }.Select(id => peer.Get(() => Savedata.loadInventory(id))).ToList()
        );
        Assert.Empty(Files);
    }

    [Fact]
    public void An_enciphered_file_reads_back_only_as_one()
    {
        peer.Do(() =>
        {
            ReadWrite.SerializeJSON("/maps/m/point.dat", true, new Vector3S(1, 2, 3), compress: true);

            Assert.Equal(
                new Vector3S(1, 2, 3),
                ReadWrite.DeserializeJSON<Vector3S>("/maps/m/point.dat", true, compressed: true)
            );
            // The same file read without the two flags must throw, not give a wrong vector.
            Assert.Throws<InvalidDataException>(() => ReadWrite.DeserializeJSON<Vector3S>("/maps/m/point.dat"));
        });
    }
}
