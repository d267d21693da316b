/*
 * Plays long random games and many short ones, and checks that neither the collections the game
 * holds nor the heap keep growing. Holdings counts entries and destroyed objects by the field that
 * holds them, while HeapMegabytes weighs the process. Both tests take a baseline first, play on,
 * and compare at the end. In the long game the monkeys act in turn and the host is then stepped,
 * with deaths and rejoining mixed in between minutes.
 */
using Xunit.Abstractions;

namespace Quorzel.Tests;

/// <summary>Long games on the shipped island. They run alone, since they weigh the whole process's memory.</summary>
[Collection(nameof(EnduranceTests))]
[CollectionDefinition(nameof(EnduranceTests), DisableParallelization = true)]
public class EnduranceTests(ITestOutputHelper output)
{
    private const int Island = 1;
    private const float FrameSeconds = 0.05f;
    /// <summary>
    /// An act comes every 60 / 240 = 0.25 s of game time, which is five frames of 0.05 s.
    /// </summary>
    private const int ActsPerMinute = 240;

    /// <summary>For each peer: content is loaded, and icons are painted, as they are first needed.</summary>
    private const int MostNewMegabytes = 25;

    /// <summary>What is dropped lies until somebody takes it, and these players are handed far more than they can carry.</summary>
    private const string ItemsOnTheGround = $"{nameof(ItemsRegion)}.{nameof(ItemsRegion.items)}";

    /// <summary>Set SOAK_MINUTES=60 for the full hour, which takes too long for every run.</summary>
    private static int Minutes => Setting("SOAK_MINUTES") ?? 4;

    /// <summary>Set SOAK_SEED for another game.</summary>
    private static int Seed => Setting("SOAK_SEED") ?? 0;

    [Fact]
    public void Three_players_who_press_anything_break_nothing()
    {
        using var host = Peer.StartHost(() => (ServerSetting.map, ServerSetting.pvp) = (Island, true));
        Peer[] peers = [host, host.Join("Bob"), host.Join("Cat")];
        // The monkeys and the test's own source get different seeds: with Seed 1 they are 11, 12
        // and 13, and 10 for the test.
        Monkey[] monkeys = [.. peers.Select((peer, index) => new Monkey(peer, seed: Seed * 10 + index + 1))];
        var random = new RandomSource(Seed * 10);
        var hotSpots = host.Get(() =>
            Level.Branch("animals").Child("spawns").Children.Select(spawn => spawn.Transform.Position).ToArray()
        );
        // Holdings are counted before anyone plays, but memory only after the first minute, when
        // much of the content has been loaded.
        var (atFirst, firstMegabytes) = (Array.ConvertAll(peers, Holdings.Of), 0L);

        for (var minute = 0; minute < Minutes; minute++)
        {
            random.Pick(peers).MoveTo(random.Pick(hotSpots) + Vector3.Up * 3f);
            PlayAMinute(host, monkeys, random);
            // Falls on minutes 1, 4, 7 and so on. The host is never picked, since the others play
            // in its game.
            if (minute % 3 == 1)
                random.Pick(peers[1..]).Leave().Enter(host);
            // Falls on minutes 0, 3, 6 and so on. A monkey counts its death at its next act, so
            // the one dealt after minute 0 shows in minute 1.
            if (minute % 3 == 0)
                random.Pick(peers).Do(() => Player.life.damageLocalRPC(1000, "Bad luck.", (int)Limb.Head));

            var megabytes = HeapMegabytes(peers);
            firstMegabytes = minute == 0 ? megabytes : firstMegabytes;
            output.WriteLine(
                $"minute {minute + 1}: {megabytes} MB, {Census(host)}, {monkeys.Sum(monkey => monkey.Deaths)} deaths"
            );
        }

        Assert.True(monkeys.Sum(monkey => monkey.Deaths) > 0);
        foreach (var (peer, first) in peers.Zip(atFirst))
        {
            // A field that held 1000 entries at first may reach 1000 * 1.15 + 1500 = 2650.
            var grown = Holdings.Of(peer).GrownSince(first, mostEntries: 1500, mostDestroyed: 50);
            Assert.DoesNotContain(grown, line => !line.StartsWith(ItemsOnTheGround));
        }
        Assert.InRange(HeapMegabytes(peers), 0, firstMegabytes + peers.Length * MostNewMegabytes);
    }

    [Fact]
    public void Every_mode_starts_and_ten_games_in_a_row_leave_nothing_behind()
    {
        using var peer = Peer.Start();

        // The first round also loads what is loaded only once, so the second is measured against
        // it and not against a fresh peer.
        var (first, firstMegabytes) = PlayEveryMode();
        var (second, secondMegabytes) = PlayEveryMode();

        // Whatever each game leaves behind is there five times over.
        Assert.Empty(second.GrownSince(first, mostEntries: 4, mostDestroyed: 4));
        Assert.InRange(secondMegabytes, 0, firstMegabytes + 5);

        (Holdings, long Megabytes) PlayEveryMode()
        {
            for (var mode = 0; mode <= GameMode.Custom; mode++)
            {
                peer.Host(() => (ServerSetting.map, ServerSetting.mode) = (Island, mode), players: 1);
                peer.Step(2f, FrameSeconds);
                // The steps after leaving give the game time to clear away before anything is
                // counted.
                peer.Leave().Step(3f, FrameSeconds);
                output.WriteLine($"after mode {mode}: {HeapMegabytes(peer)} MB");
            }
            return (Holdings.Of(peer), HeapMegabytes(peer));
        }
    }

    private static void PlayAMinute(Peer host, Monkey[] monkeys, RandomSource random)
    {
        for (var act = 0; act < ActsPerMinute; act++)
        {
            foreach (var monkey in monkeys)
            {
                monkey.Act();
                // At 240 acts a minute, this comes to about seven items for each monkey.
                if (random.Chance(0.03f))
                    monkey.TryAnotherItem(host);

                var (place, ground) = monkey.Peer.Get(() =>
                    (Player.model!.Transform.Position, Ground.height(Player.model.Transform.Position))
                );
                // Half a metre of leeway; a player further down has fallen through the ground.
                Assert.True(place.Y > ground - 0.5f, $"{monkey.Peer.Name} is at {place}, under the ground at {ground}");
            }
            host.Step(60f / ActsPerMinute, FrameSeconds);
        }
    }

    private static string Census(Peer host) =>
        $"{host.Stage.Scene.AllEntities().Count()} entities, {host.Stage.JobCount} jobs, {host.Get(() => SpawnItems.Lying.Count)} items";

    /// <summary>Of the whole process, less the lines that the peers have logged.</summary>
    private static long HeapMegabytes(params Peer[] peers)
    {
        // Logs grow with playing time and would pass for a leak. The shift by 20 turns bytes into
        // whole megabytes, rounded down.
        Array.ForEach(peers, peer => peer.ForgetLog());
        return GC.GetTotalMemory(forceFullCollection: true) >> 20;
    }

    /// <summary>
    /// A variable that is unset or not a whole number gives null, and the caller's default applies.
    /// </summary>
    private static int? Setting(string name) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), out var value) ? value : null;
}
