namespace Quorzel.Engine.Assets;

/// <summary>Shortens the file that the compiler names for a caller to its place in the repository.</summary>
internal static class SourcePath
{
    private static readonly string[] TopFolders = ["src/", "tools/", "tests/"];

    public static string Relative(string file)
    {
        var path = file.Replace('\\', '/');
        var start = TopFolders.Select(top => path.LastIndexOf('/' + top, StringComparison.Ordinal)).Max();
        return start < 0 ? path : path[(start + 1)..];
    }
}
