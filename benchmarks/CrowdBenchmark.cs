namespace Quorzel.Benchmarks;

/// <summary>The world of <see cref="WorldBenchmark"/> with 64 joined players. Only the host's frames are timed.</summary>
internal static class CrowdBenchmark
{
    private const int Players = 64;

    /// <param name="forgedPerFrame">
    /// Requests that each player also sends every frame about things far out of its reach, all of which the host refuses.
    /// </param>
    public static object Run(int forgedPerFrame = 0)
    {
        using var game = new Game(hasWindow: false);
        game.Host(Players + 1);
        var bots = Enumerable.Range(0, Players).Select(number => new Bot(number, forgedPerFrame)).ToList();
        Game.Await(
            "the players to join",
            () => bots.TrueForAll(bot => bot.IsArmed),
            () =>
            {
                Exchange();
                game.RunFrame();
            }
        );
        var chase = new Chase();
        BusyWorld.Fill();

        game.Measure(WorldBenchmark.WarmUpSeconds, Prepare);
        var bytesBefore = bots.Sum(bot => bot.ReceivedBytes);
        var costs = game.Measure(WorldBenchmark.MeasuredSeconds, Prepare);
        var kbPerPlayer = (bots.Sum(bot => bot.ReceivedBytes) - bytesBefore) / 1024.0 / Players;
        chase.Verify();
        bots.ForEach(bot => bot.Verify());
        return new
        {
            players = NetworkUserList.users.Count(user => user.player != RpcNetwork.LocalPlayer),
            meanMs = costs.MeanMs,
            p99Ms = costs.P99Ms,
            threadMs = costs.ThreadMs,
            allocatedKbPerFrame = costs.AllocatedKbPerFrame,
            kbPerSecondPerPlayer = Math.Round(kbPerPlayer / WorldBenchmark.MeasuredSeconds, 1),
            refusedPerFrame = forgedPerFrame * Players,
        };

        void Exchange() => bots.ForEach(bot => bot.Exchange());

        void Prepare()
        {
            chase.Advance();
            bots.ForEach(bot => bot.Act());
            Exchange();
        }
    }
}
