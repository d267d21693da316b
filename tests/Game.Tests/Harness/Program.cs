using System.Diagnostics;
using Quorzel.Tests.Core;

namespace Quorzel.Tests;

/// <summary>
/// The test assembly run as a program of its own, for tests that need a game in a process that they can kill. The test
/// runner does not use this entry point.
/// </summary>
internal static class Program
{
    public const string SaveHost = "save-host";

    /// <summary>Written once the world is changed and about to be saved.</summary>
    public const string SavingLine = "saving";

    /// <summary>Followed by the number of steps that the save took, once it is complete.</summary>
    public const string SavedLine = "saved";

    private const string StepMark = "Saving: ";

    /// <summary>
    /// "save-host FOLDER STEP": hosts the world saved in the data folder, changes it as <see cref="FurnishedWorld"/> does,
    /// saves it, and dies at that step of the save, or completes it for a step below 1. It never quits in the orderly way,
    /// which would save once more.
    /// </summary>
    public static int Main(string[] args)
    {
        if (args is not [SaveHost, var folder, var step])
            return 0;

        var host = new Peer(folder: folder);
        host.OpenTitle().Host(players: 1);
        FurnishedWorld.Change(host);

        var (killAt, steps) = (int.Parse(step), 0);
        host.Stage.Logged += (_, message) =>
        {
            if (message.StartsWith(StepMark, StringComparison.Ordinal) && ++steps == killAt)
                Process.GetCurrentProcess().Kill();
        };
        Console.WriteLine(SavingLine);
        host.Do(NetworkTools.save);
        Console.WriteLine($"{SavedLine} {steps}");
        Console.Out.Flush();
        Environment.Exit(0);
        return 0;
    }
}
