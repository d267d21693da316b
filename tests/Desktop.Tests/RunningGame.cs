using System.Collections.Concurrent;
using System.Diagnostics;

namespace Quorzel.Desktop.Tests;

/// <summary>The real executable, with a data folder of its own and no sound device.</summary>
public sealed class RunningGame : IDisposable
{
    /// <summary>Only a failing test ever waits this long.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);
    private static readonly TimeSpan Glance = TimeSpan.FromMilliseconds(100);

    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("desktop-test-");
    private readonly ConcurrentQueue<string> output = new();
    private readonly Process process;
    private readonly Desk? desk;

    /// <param name="desk">None for a machine without a display.</param>
    public RunningGame(Desk? desk, params string[] options)
        // A job in the background inherits a deafness to Ctrl+C, which a player's shell does not pass on.
        : this(desk, ["--default-signal=INT", "dotnet", typeof(GameLoop).Assembly.Location], options) { }

    private RunningGame(Desk? desk, string[] program, string[] options, bool hasSdk = true)
    {
        this.desk = desk;
        var start = new ProcessStartInfo("env", [.. program, "--data", data.FullName, .. options])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment =
            {
                ["DISPLAY"] = desk?.Name,
                ["WAYLAND_DISPLAY"] = "none",
                ["ALSOFT_DRIVERS"] = "none",
            },
        };
        if (!hasSdk)
            HideSdk(start.Environment);
        process = Process.Start(start)!;
        process.OutputDataReceived += Note;
        process.ErrorDataReceived += Note;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    /// <summary>A build for players, started as on a machine where no .NET is installed.</summary>
    public static RunningGame WithoutSdk(Desk desk, string executable, params string[] options) =>
        new(desk, [executable], options, hasSdk: false);

    public string[] Output => [.. output];

    /// <summary>The id of the window with the game's title, once there is one.</summary>
    public string Window
    {
        get
        {
            if (string.IsNullOrEmpty(field))
                Await("its window", () => (field = desk!.Do("search --onlyvisible --name ^Duskvane$")).Length > 0);
            return field!;
        }
    }

    /// <summary>What the saves hold of where the player stands; empty before the first save.</summary>
    public string SavedPosition() =>
        string.Concat(
            data.EnumerateFiles("position_*.sv", SearchOption.AllDirectories)
                .Select(file => File.ReadAllText(file.FullName))
        );

    public Texture Screenshot() => desk!.Screenshot(Window);

    public void Await(string what, Func<bool> hasHappened)
    {
        for (var waited = Stopwatch.StartNew(); !hasHappened(); )
        {
            if (process.WaitForExit(Glance) || waited.Elapsed > Patience)
                Assert.Fail($"The game never showed {what}. It wrote:\n{string.Join('\n', output)}");
        }
    }

    public void Signal(string name) => Process.Start("kill", $"-{name} {process.Id}").WaitForExit();

    public int AwaitExit()
    {
        Assert.True(process.WaitForExit(Patience), "The game did not end.");
        process.WaitForExit();
        return process.ExitCode;
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
        data.Delete(recursive: true);
    }

    /// <summary>Nothing on the path, and none of the variables by which a program finds the runtime or its tools.</summary>
    private static void HideSdk(IDictionary<string, string?> environment)
    {
        foreach (var name in environment.Keys.Where(name => name.StartsWith("DOTNET_") || name.StartsWith("MSBUILD")))
            environment.Remove(name);
        environment["PATH"] = "";
    }

    private void Note(object sender, DataReceivedEventArgs line)
    {
        if (line.Data is not null)
            output.Enqueue(line.Data);
    }
}
