using Xunit.Abstractions;

namespace Quorzel.Tests;

/// <summary>Long games on the shipped island. They run alone, since they weigh the whole process's memory.</summary>
[Collection(nameof(EnduranceTests))]
[CollectionDefinition(nameof(EnduranceTests), DisableParallelization = true)]
public class EnduranceTests(ITestOutputHelper output)
{
    private const int Island = 1;
    private const float FrameSeconds = 0.05f;
    private const int ActsPerMinute = 240;
    private const float MostGrowth = 1.15f;

    /// <summary>Set SOAK_MINUTES=60 for the full hour, which takes too long for every run.</summary>
    private static int Minutes =>
        int.TryParse(Environment.GetEnvironmentVariable("SOAK_MINUTES"), out var minutes) ? minutes : 3;

    [Fact]
    public void Three_players_who_press_anything_break_nothing()
    {
        using var host = Peer.StartHost(() => (ServerSetting.map, ServerSetting.pvp) = (Island, true));
        Monkey[] monkeys = [new(host, seed: 1), new(host.Join("Bob"), seed: 2), new(host.Join("Cat"), seed: 3)];
        var random = new RandomSource(4);
        var hotSpots = host.Get(() =>
            Level.Branch("animals").Child("spawns").Children.Select(spawn => spawn.Transform.Position).ToArray()
        );
        var megabytes = new List<long>();
        Array.ForEach(monkeys, monkey => monkey.Peer.Do(() => FillCaches()));

        for (var minute = 0; minute < Minutes; minute++)
        {
            random.Pick(monkeys).Peer.MoveTo(random.Pick(hotSpots) + Vector3.Up * 3f);
            PlayAMinute(host, monkeys, random);
            if (minute % 3 == 1)
                random.Pick(monkeys[1..]).Peer.Leave().Enter(host);
            if (minute % 3 == 0)
                random.Pick(monkeys).Peer.Do(() => Player.life.damageLocalRPC(1000, "Bad luck.", (int)Limb.Head));

            Array.ForEach(monkeys, monkey => monkey.Peer.ForgetLog());
            megabytes.Add(HeapMegabytes());
            output.WriteLine(
                $"minute {minute + 1}: {megabytes[^1]} MB, {Census(host)}, {monkeys.Sum(monkey => monkey.Deaths)} deaths"
            );
        }

        Assert.True(monkeys.Sum(monkey => monkey.Deaths) > 0);
        Assert.True(
            megabytes[^1] < megabytes[Minutes / 3] * MostGrowth,
            $"Megabytes by minute: {string.Join(' ', megabytes)}"
        );
    }

    [Fact]
    public void Every_mode_starts_and_ten_games_in_a_row_leave_nothing_behind()
    {
        using var peer = Peer.Start();
        var left = new List<(int Entities, long Megabytes)>();

        for (var game = 0; game < 10; game++)
        {
            var mode = game % (GameMode.Custom + 1);
            peer.Host(() => (ServerSetting.map, ServerSetting.mode) = (Island, mode), players: 1);
            peer.Step(2f, FrameSeconds);
            peer.Leave().Step(3f, FrameSeconds);
            left.Add((peer.Stage.Scene.AllEntities().Count(), HeapMegabytes()));
            output.WriteLine($"game {game + 1}: {left[^1]}");
        }

        Assert.Equal(left[4].Entities, left[9].Entities);
        Assert.True(left[9].Megabytes < left[4].Megabytes * MostGrowth, string.Join('\n', left));
    }

    private static void PlayAMinute(Peer host, Monkey[] monkeys, RandomSource random)
    {
        for (var act = 0; act < ActsPerMinute; act++)
        {
            foreach (var monkey in monkeys)
            {
                monkey.Act();
                if (random.Chance(0.03f))
                    monkey.TryAnotherItem(host);

                var (place, ground) = monkey.Peer.Get(() =>
                    (Player.model!.Transform.Position, Ground.height(Player.model.Transform.Position))
                );
                Assert.True(place.Y > ground - 0.5f, $"{monkey.Peer.Name} is at {place}, under the ground at {ground}");
            }
            host.Step(60f / ActsPerMinute, FrameSeconds);
        }
    }

    /// <summary>Content is kept from its first use on, which would look like a leak for as long as new items turn up.</summary>
    private static void FillCaches()
    {
        Content.Catalog.CheckAll();
        foreach (var id in ItemSheet.Rows.Keys)
            ItemIcons.InFootprint(id);
    }

    private static string Census(Peer peer) =>
        $"{peer.Stage.Scene.AllEntities().Count()} entities, {peer.Stage.JobCount} jobs";

    private static long HeapMegabytes() => GC.GetTotalMemory(forceFullCollection: true) >> 20;
}
