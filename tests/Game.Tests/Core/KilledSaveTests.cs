using System.Diagnostics;

namespace Quorzel.Tests.Core;

/// <summary>A real host, in a process of its own, killed while it saves a furnished world; then the world is counted.</summary>
public sealed class KilledSaveTests : IDisposable
{
    private const int RandomKills = 4;
    private const int Seed = 20;

    /// <summary>Each host is a whole program that compiles the game anew; more at once starve the other tests' windows.</summary>
    private const int HostsAtOnce = 2;
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly DirectoryInfo furnished = Directory.CreateTempSubdirectory("furnished-");
    private readonly List<string> folders = [];

    public void Dispose()
    {
        furnished.Delete(recursive: true);
        folders.ForEach(folder => Directory.Delete(folder, recursive: true));
    }

    [Fact]
    public void A_host_killed_at_any_step_or_moment_of_a_save_reloads_the_whole_old_world_or_the_whole_new_one()
    {
        var before = Furnish();
        var (saved, steps, saveSeconds) = Save();
        var after = Reload(saved);
        Assert.NotEqual(before, after);

        var random = new Random(Seed);
        Func<string>[] kills =
        [
            .. Enumerable.Range(1, steps).Select(step => (Func<string>)(() => KilledAtStep(step))),
            .. Enumerable
                .Range(0, RandomKills)
                .Select(_ => random.NextDouble() * saveSeconds)
                .Select(moment => (Func<string>)(() => KilledAfter(moment))),
        ];
        var killed = new string[kills.Length];
        Parallel.For(
            0,
            kills.Length,
            new ParallelOptions { MaxDegreeOfParallelism = HostsAtOnce },
            index => killed[index] = kills[index]()
        );

        Assert.All(
            killed,
            folder =>
            {
                var census = Reload(folder);
                Assert.True(census.SequenceEqual(before) || census.SequenceEqual(after), string.Join('\n', census));
            }
        );
    }

    /// <summary>Builds the world in the furnished folder, quits in the orderly way, and counts what it reloads.</summary>
    private string[] Furnish()
    {
        using (var host = new Peer())
        {
            host.OpenTitle().Host(players: 1);
            FurnishedWorld.Furnish(host);
            host.Quit();
            CopyFolder(host.Folder, furnished.FullName);
        }
        return Reload(furnished.FullName);
    }

    /// <summary>Has a child host change the furnished world and save it whole; gives the steps and the time that it took.</summary>
    private (string Folder, int Steps, double Seconds) Save()
    {
        var (folder, child) = StartHost(killAtStep: 0);
        using (child)
        {
            AwaitLine(child, Program.SavingLine);
            var clock = Stopwatch.StartNew();
            var saved = child.StandardOutput.ReadLine() ?? "";
            var seconds = clock.Elapsed.TotalSeconds;
            Assert.StartsWith(Program.SavedLine, saved);
            Assert.True(child.WaitForExit(Patience));
            return (folder, int.Parse(saved[(Program.SavedLine.Length + 1)..]), seconds);
        }
    }

    private string KilledAtStep(int step)
    {
        var (folder, child) = StartHost(step);
        using (child)
        {
            AwaitLine(child, Program.SavingLine);
            Assert.True(child.WaitForExit(Patience));
            Assert.Null(child.StandardOutput.ReadLine());
            return folder;
        }
    }

    private string KilledAfter(double seconds)
    {
        var (folder, child) = StartHost(killAtStep: 0);
        using (child)
        {
            AwaitLine(child, Program.SavingLine);
            Thread.Sleep(TimeSpan.FromSeconds(seconds));
            try
            {
                child.Kill();
            }
            catch (InvalidOperationException)
            {
                // It finished the save first, which is one of the moments too.
            }
            Assert.True(child.WaitForExit(Patience));
            return folder;
        }
    }

    /// <summary>Hosts the world of a data folder, counts it, and checks that nothing of a cut save is left over.</summary>
    private static string[] Reload(string folder)
    {
        using var host = new Peer();
        CopyFolder(folder, host.Folder);
        host.OpenTitle().Host(players: 1);
        host.Until(() => SpawnItems.initialized);
        host.Step(WorldSteps.AnswerSeconds);
        var leftovers = Directory
            .EnumerateFiles(host.Folder, "*", SearchOption.AllDirectories)
            .Where(file => file.EndsWith(".partial") || file.EndsWith(".commit"));
        Assert.Empty(leftovers);
        return host.Get(FurnishedWorld.Census);
    }

    /// <summary>On a copy of the furnished world.</summary>
    private (string Folder, Process Child) StartHost(int killAtStep)
    {
        var folder = Directory.CreateTempSubdirectory("killed-save-").FullName;
        lock (folders)
            folders.Add(folder);
        CopyFolder(furnished.FullName, folder);

        var start = new ProcessStartInfo(
            Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet",
            ["exec", typeof(Program).Assembly.Location, Program.SaveHost, folder, $"{killAtStep}"]
        )
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        var child = Process.Start(start)!;
        child.PriorityClass = ProcessPriorityClass.BelowNormal;
        child.ErrorDataReceived += (_, _) => { };
        child.BeginErrorReadLine();
        return (folder, child);
    }

    private static void AwaitLine(Process child, string line)
    {
        for (var read = child.StandardOutput.ReadLine(); read != line; read = child.StandardOutput.ReadLine())
            Assert.True(read is not null, "The host ended before it saved.");
    }

    private static void CopyFolder(string source, string target)
    {
        foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Join(target, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy, overwrite: true);
        }
    }
}
