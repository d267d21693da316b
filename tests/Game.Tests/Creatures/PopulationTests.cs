/*
 * Plays out how a world's creatures are written down, restored, replaced and topped up. Apart from
 * the record check, which only parses text and writes it back, each test runs one single-player
 * peer: spawn points are added, simulated time is stepped on, and the living are counted or listed
 * through Get. Mode and chances are set in the start-up action; points are added either in a
 * loader callback there or once the peer runs. Deaths are brought about with Hurt, and the waits
 * after them leave time for bodies to go and new creatures to come.
 */
using static Quorzel.Tests.CreatureSteps;
using static Quorzel.Tests.WorldSteps;

namespace Quorzel.Tests;

public class PopulationTests
{
    private const float LongFrames = 0.25f;

    /// <summary>
    /// Coordinates are cut, not rounded: 12.345 becomes 12.34 and 29.999 becomes 29.99, where
    /// rounding would give 30. A good record gains a closing semicolon. Null stands for a refusal:
    /// a fourth field of zero, a NaN, too few fields, or one field more than the named survivor
    /// has.
    /// </summary>
    [Theory]
    [InlineData("deer:0::100:12.345:30:-4.5:10:29.999:-4:", "deer:0::100:12.34:30:-4.5:10:29.99:-4:;")]
    [InlineData("bandit_nomad:-3:1|2|3:7:12.34:0:0:0:0:0:", "bandit_nomad:-3:1|2|3:7:12.34:0:0:0:0:0:;")]
    [InlineData("deer:0::0:1:2:3:4:5:6:", null)]
    [InlineData("deer:0::9:1:NaN:3:4:5:6:", null)]
    [InlineData("deer:0::9:1:2:3:", null)]
    [InlineData("survivor:2:1|2:50:1:2:3:4:5:6:Oksana:", "survivor:2:1|2:50:1:2:3:4:5:6:Oksana:;")]
    [InlineData("survivor:2:1|2:50:1:2:3:4:5:6:Oksana:extra:", null)]
    public void A_record_is_floored_to_centimetres_and_a_broken_one_is_refused(string text, string? written) =>
        Assert.Equal(written, CreatureRecord.Parse(text)?.ToString());

    [Fact]
    public void The_living_survive_two_restarts_with_their_wounds()
    {
        using var ann = Peer.StartSinglePlayer(() =>
        {
            (ServerSetting.mode, Loot.CustomZombieChance, Loot.CustomAnimalChance) = (GameMode.Custom, 1f, 1f);
            NetworkLoader.onLoaderComplete.Add(() =>
            {
                AddSpawnPoints("policeZombie", 6);
                AddSpawnPoints("animal", 6);
            });
        });
        var survivors = ann.Get(() =>
        {
            var all = Living();
            Assert.Equal(12, all.Count);
            // Records are split at the semicolon, so twelve pieces mean one saved record for each
            // creature.
            Assert.Equal(12, Packer.unpack(Savedata.loadAnimals(), ';').Length);
            all.ForEach(creature => creature.health = 30 + creature.searchId);
            Hurt(all.First(creature => creature is Animal).Entity, 100);
            Hurt(all.First(creature => creature is Zombie).Entity, 100);
            return Wounded();
        });

        // The second round checks that creatures restored from a save are themselves saved again.
        // Anyone added on the way must be at full health, or it would show in the list.
        for (var restart = 0; restart < 2; restart++)
        {
            ann.Restart();
            Assert.Equal(survivors, ann.Get(() => Wounded()));
            Assert.Equal(12, ann.Get(() => Living().Count));
        }

        // Sorted, so that the order in which creatures are restored makes no difference to the
        // comparison.
        static string[] Wounded() =>
            [
                .. Living()
                    .Where(each => each.health < each.maxHealth)
                    .Select(each => $"{each.id} {each.health}")
                    .Order(),
            ];
    }

    [Fact]
    public void Random_people_each_bear_a_name_of_their_own_and_keep_it_over_a_restart()
    {
        // Eight names for six people: enough for all to differ, yet independent draws would give
        // six different ones in only about 8 of 100 runs.
        string[] names = ["Oksana", "Lev", "Taras", "Halyna", "Mykola", "Zoya", "Petro", "Larysa"];
        using var ann = Peer.StartSinglePlayer(() =>
        {
            (ServerSetting.mode, Loot.CustomHumanChance) = (GameMode.Custom, 1f);
            NetworkLoader.onLoaderComplete.Add(() =>
            {
                DialoguesManager.Instance!.settings = new DialoguesSettings { randomNpcIds = names };
                AddSpawnPoints("survivor", 6);
            });
        });
        ann.Step(1f);
        var borne = ann.Get(Names);
        Assert.Equal(6, borne.Length);
        Assert.Equal(borne.Length, borne.Distinct().Count());
        Assert.All(borne, name => Assert.Contains(name, names));

        ann.Restart();
        ann.Step(1f);

        Assert.Equal(borne, ann.Get(Names));

        static string[] Names() =>
            [.. Living().Select(person => person.Entity.Get<DialogueTrigger>().dialogueId).Order()];
    }

    [Fact]
    public void A_custom_game_without_zombies_gets_none_when_its_people_die()
    {
        using var ann = Peer.StartSinglePlayer(() =>
        {
            (ServerSetting.mode, Loot.CustomZombieChance, Loot.CustomHumanChance) = (GameMode.Custom, 0f, 1f);
            NetworkLoader.onLoaderComplete.Add(() =>
            {
                AddSpawnPoints("survivor", 3);
                // Zombies have places to appear, so the chance of zero has to keep them away.
                AddSpawnPoints("civilianZombie", 3);
            });
        });
        ann.Step(1f);
        ann.Do(() => Living().ForEach(person => Hurt(person.Entity, 1000)));

        ann.Step(150f, LongFrames);
        Assert.Empty(ann.Get(() => Scene.Current.FindAll<Zombie>()));
    }

    [Fact]
    public void In_a_faction_war_the_dead_return_as_their_kind_and_a_top_up_keeps_the_survivors()
    {
        using var ann = Peer.StartSinglePlayer(() => ServerSetting.mode = GameMode.FactionWar);
        ann.Do(() => AddSpawnPoints("militaryZombie", 8));
        var (survivor, fireman) = (ann.Spawn("deer", At(-80f, -60f)), ann.Spawn("firemanZombie_1", At(80f, -60f)));
        ann.Do(() => Hurt(fireman, 100));
        // The body is still there at 49 s and gone by 71 s, when a new creature stands in for it.
        ann.Step(49f, LongFrames);
        Assert.True(fireman.Exists());
        ann.Step(22f, LongFrames);
        Assert.False(fireman.Exists());
        // The variant after the underscore is cut off, as only the kind has to return. Two living,
        // in spite of eight points for soldiers, mean that no top-up has happened yet.
        Assert.Equal(
            ["deer", "firemanZombie"],
            ann.Get(() => Living().Select(each => each.id.Split('_')[0]).ToArray())
        );

        ann.Step(130f, LongFrames);
        Assert.True(survivor.Exists());
        // At least one has joined the two, and the eight points set the ceiling.
        Assert.InRange(ann.Get(() => Living().Count), 3, 8);
    }

    [Fact]
    public void A_long_fight_leaves_nothing_behind()
    {
        const int Points = 4;
        using var ann = Peer.StartSinglePlayer();
        ann.Do(() =>
        {
            AddSpawnPoints("civilianZombie", Points);
            for (var i = 0; i < Points; i++)
                SpawnAnimals.spawn("");
        });

        // The second fight has 96 rounds against 24, so one job or entity left over by each round
        // would far exceed the allowances of 4 and 20.
        var early = FightAndRest(minutes: 2);
        var late = FightAndRest(minutes: 8);
        Assert.InRange(late.Jobs, 0, early.Jobs + 4);
        Assert.InRange(late.Entities, 0, early.Entities + 20);

        (int Jobs, int Entities) FightAndRest(int minutes)
        {
            for (var round = 0; round < minutes * 12; round++)
            {
                ann.Do(() =>
                {
                    SpawnAnimals.attract(At(Rng.Range(0f, 20f), 65f), 64f);
                    foreach (var creature in Living())
                    {
                        creature.chanceDrop = 1f;
                        Hurt(creature.Entity, Rng.Range(1, 20));
                    }
                });
                ann.Step(5f, LongFrames);
            }
            // A rest of 145 s lets the dead be cleared and replaced before anything is counted.
            ann.Step(145f, LongFrames);
            Assert.Equal(Points, ann.Get(() => Living().Count));
            return (ann.Stage.JobCount, ann.Get(() => Scene.Current.AllEntities().Count()));
        }
    }
}
