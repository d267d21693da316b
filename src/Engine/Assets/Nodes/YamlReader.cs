/*
 * Pulls parser events and builds the node tree by recursion. Read opens the document and reads its
 * root, ReadNode picks a list, map or scalar from the next event, and ReadList and ReadMap call it
 * back for their children. Parser exceptions leave Read as ContentException, with lines counted in
 * the whole file through linesBefore.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Quorzel.Engine.Assets;

/// <summary>Turns YAML text into <see cref="ContentNode"/>s that know where they were written.</summary>
public sealed class YamlReader
{
    private readonly Parser parser;
    private readonly string file;
    private readonly int linesBefore;

    private YamlReader(string text, string file, int linesBefore) =>
        (parser, this.file, this.linesBefore) = (new Parser(new StringReader(text)), file, linesBefore);

    /// <param name="linesBefore">How many lines of the file stand before the text.</param>
    public static ContentNode Read(string text, string file, int linesBefore = 0)
    {
        var reader = new YamlReader(text, file, linesBefore);
        try
        {
            reader.parser.Consume<StreamStart>();
            reader.parser.Consume<DocumentStart>();
            return reader.ReadNode(reader.Here(""));
        }
        catch (YamlException exception)
        {
            throw new ContentException($"{file}:{linesBefore + exception.Start.Line}: {exception.Message}");
        }
        catch (InvalidOperationException)
        {
            // The parser's way of reporting a bracket that is never closed.
            throw new ContentException($"{reader.Here("")}: a bracket is not closed");
        }
    }

    /// <summary>
    /// Current is the next event not yet consumed, so a call made before Consume gives the line of
    /// what is about to be read.
    /// </summary>
    private SourcePlace Here(string key) => new(file, linesBefore + (int)(parser.Current?.Start.Line ?? 1), key);

    private ContentNode ReadNode(SourcePlace place)
    {
        if (parser.TryConsume<SequenceStart>(out _))
            return ReadList(place);
        if (parser.TryConsume<MappingStart>(out _))
            return ReadMap(place);
        // Anything but a scalar here, such as an alias, makes Consume throw a YamlException, which
        // Read converts.
        return new TextNode(place, parser.Consume<YamlDotNet.Core.Events.Scalar>().Value);
    }

    private ListNode ReadList(SourcePlace place)
    {
        var items = new List<ContentNode>();
        // Items take the list's key but their own line, so a fault in a long list points at the
        // item.
        while (!parser.TryConsume<SequenceEnd>(out _))
            items.Add(ReadNode(Here(place.Key)));
        return new ListNode(place, items);
    }

    private MapNode ReadMap(SourcePlace place)
    {
        var entries = new List<(string, ContentNode)>();
        var keys = new HashSet<string>();
        while (!parser.TryConsume<MappingEnd>(out _))
        {
            // Here runs before Consume, so the place has the key's line even when the value starts
            // further down.
            var keyPlace = Here("") with { Key = parser.Consume<YamlDotNet.Core.Events.Scalar>().Value };
            if (!keys.Add(keyPlace.Key))
                throw new ContentException($"{keyPlace}: the key is given twice");
            entries.Add((keyPlace.Key, ReadNode(keyPlace)));
        }
        return new MapNode(place, entries);
    }
}
