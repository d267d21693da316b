using System.Text.RegularExpressions;

namespace Quorzel.Tests;

/// <summary>Finds the texts that the game's source files name. Comments and the Legacy folders are left out.</summary>
internal static class SourceLiterals
{
    /// <summary>A whole string literal, which is neither interpolated nor joined to another.</summary>
    public const string Whole = """(?<![$\w\\"]|\+\s*)"(?<name>[^"\\\n]+)"(?!\s*\+)""";

    private static readonly string Repository = FindRepository();

    private static readonly (string File, string Text)[] Code =
    [
        .. from source in Read("src/Game", "*.cs")
        where !source.File.Contains("/Legacy/")
        select (source.File, Regex.Replace(source.Text, @"(?m)^\s*//.*$", "")),
    ];

    /// <param name="pattern">Its group "name" is what is wanted.</param>
    public static IEnumerable<(string File, string Name)> InCode(string pattern) => Find(Code, pattern);

    /// <inheritdoc cref="InCode"/>
    public static IEnumerable<(string File, string Name)> InContent(string pattern) =>
        Find(Read("content", "*.yaml"), pattern);

    /// <summary>The literals that are the first argument of a call to one of these methods, given as a pattern.</summary>
    public static IEnumerable<(string File, string Name)> PassedTo(string methods) =>
        InCode($@"\b(?:{methods})\(\s*{Whole}");

    private static IEnumerable<(string, string)> Find(
        IEnumerable<(string File, string Text)> sources,
        string pattern
    ) =>
        from source in sources
        from match in Regex.Matches(source.Text, pattern)
        select (source.File, match.Groups["name"].Value);

    private static IEnumerable<(string File, string Text)> Read(string folder, string files) =>
        from file in Directory.EnumerateFiles(Path.Combine(Repository, folder), files, SearchOption.AllDirectories)
        select (Path.GetRelativePath(Repository, file).Replace('\\', '/'), File.ReadAllText(file));

    private static string FindRepository()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Duskvane.slnx")))
            folder = folder.Parent!;
        return folder.FullName;
    }
}
