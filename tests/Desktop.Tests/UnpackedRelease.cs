/*
 * Runs the repository's own release program, unpacks the archive it makes into a new temporary
 * folder and offers the path of the executable inside. The constructor does all of this, so a step
 * that exits with an error fails there, and Dispose deletes the folder.
 */
using System.Diagnostics;

namespace Quorzel.Desktop.Tests;

/// <summary>The archive for players of this machine's kind, made as a release makes it and unpacked in a fresh folder.</summary>
public sealed class UnpackedRelease : IDisposable
{
    private const string System = "linux-x64";

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("desktop-release-");

    public UnpackedRelease()
    {
        var archive = Run(Path.Combine(FindRepository(), "release"), System).Trim();
        Run("tar", "-xzf", archive, "-C", folder.FullName);
        // The archive must hold a folder named like itself without the ending: a.tar.gz is looked
        // up as a/duskvane.
        Executable = Path.Combine(folder.FullName, Path.GetFileName(archive).Replace(".tar.gz", ""), "duskvane");
    }

    public string Executable { get; }

    public void Dispose() => folder.Delete(recursive: true);

    private static string Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true };
        using var process = Process.Start(start)!;
        // Reading to the end comes before waiting, since a program blocked on a full pipe would
        // never exit.
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"{program} failed:\n{output}");
        return output;
    }

    private static string FindRepository()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Duskvane.slnx")))
            folder = folder.Parent!;
        return folder.FullName;
    }
}
