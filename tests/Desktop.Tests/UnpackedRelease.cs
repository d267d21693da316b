using System.Diagnostics;

namespace Quorzel.Desktop.Tests;

/// <summary>The archive for players of this machine's kind, made as a release makes it and unpacked in a fresh folder.</summary>
public static class UnpackedRelease
{
    private const string System = "linux-x64";

    private static readonly Lazy<string> Unpacked = new(Unpack);

    /// <summary>Made once for the whole run, and left for the system to clear from its temporary folder.</summary>
    public static string Executable => Unpacked.Value;

    private static string Unpack()
    {
        var archive = Run(Path.Combine(FindRepository(), "release"), System).Trim();
        var folder = Directory.CreateTempSubdirectory("desktop-release-").FullName;
        Run("tar", "-xzf", archive, "-C", folder);
        return Path.Combine(folder, Path.GetFileName(archive).Replace(".tar.gz", ""), "duskvane");
    }

    private static string Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true };
        using var process = Process.Start(start)!;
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
