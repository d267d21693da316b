using System.Globalization;

namespace Quorzel.Engine.Assets;

/// <summary>
/// Names that code puts together at run time from a pattern and its parts, such as "Sounds/Spooky/spooky_{0}" and a number,
/// or "{0}Punch{1}" and a stance and a side. It lists the values of every part, so that the content check can look up
/// each name of the family.
/// </summary>
public abstract class ContentFamily
{
    private readonly Func<IEnumerable<object>>[] parts;

    /// <param name="pattern">Holds {0} and so on, one for each part.</param>
    /// <param name="parts">The values of each part; they may come from content, so they are asked for only when needed.</param>
    protected ContentFamily(string pattern, Func<IEnumerable<object>>[] parts, string file, int line)
    {
        for (var part = 0; part < parts.Length; part++)
        {
            if (!pattern.Contains($"{{{part}}}", StringComparison.Ordinal))
                throw new ArgumentException($"The pattern '{pattern}' lacks {{{part}}}.", nameof(pattern));
        }
        (Pattern, this.parts) = (pattern, parts);
        DeclaredAt = $"{SourcePath.Relative(file)}:{line}";
    }

    public string Pattern { get; }

    /// <inheritdoc cref="ContentName.DeclaredAt"/>
    public string DeclaredAt { get; }

    /// <summary>Every name of the family: each value of each part with each of the others.</summary>
    public IEnumerable<string> Names => Members.Select(member => member.Name);

    /// <summary>Every name of the family with the values of the parts that made it.</summary>
    public IEnumerable<(string Name, object[] Parts)> Members =>
        parts
            .Aggregate(
                (IEnumerable<object[]>)
                    [
                        [],
                    ],
                (made, part) => from start in made from value in part() select (object[])[.. start, value]
            )
            .Select(values => (Of(values), values));

    public string Of(params object[] parts) => string.Format(CultureInfo.InvariantCulture, Pattern, parts);
}
