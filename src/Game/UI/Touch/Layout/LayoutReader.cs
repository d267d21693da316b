/*
 * Turns the bytes of a saved layout back into the list of button entries. Read makes one reader
 * for each call, and ReadLayout works in two passes. The first reads records up to the end mark
 * and files each class, array and string under its id, leaving a Reference wherever one object
 * points to another. The second starts at the root's id and follows those references through the
 * list and its array to the entries. Since nothing is looked up before the whole stream is read, a
 * reference may come before the object it names. Member names and their order come from
 * LayoutWriter, so the two have to change together.
 */
using System.IO;
using System.Text;

namespace Quorzel.MobileController;

/// <summary>
/// Reads the layout file as records of the binary object stream format (MS-NRBF), and takes from them only the named
/// members of the root, its list and the list's entries. No type that the file names is ever made; anything that does not
/// fit is an <see cref="InvalidDataException"/>.
/// </summary>
internal sealed class LayoutReader
{
    private const int MostMembers = 64;
    /// <summary>
    /// Holds for the array's full length, spare room included. LayoutWriter doubles that room from
    /// 4, so 4096 entries still fit, while 4097 would make an array of 8192 and be refused.
    /// </summary>
    private const int MostItems = 4096;
    private const int MostTextBytes = 4096;
    private const int DeepestNesting = 16;

    private readonly BinaryReader reader;
    /// <summary>
    /// Keyed by the id of an object that has the shape, because a later record names its class by
    /// pointing to such an object.
    /// </summary>
    private readonly Dictionary<int, ClassShape> shapes = [];
    private readonly Dictionary<int, Dictionary<string, object?>> classes = [];
    private readonly Dictionary<int, object?[]> arrays = [];
    private readonly Dictionary<int, string> strings = [];
    /// <summary>
    /// How many calls of ReadRecord are under way at the moment.
    /// </summary>
    private int depth;

    private LayoutReader(Stream stream) => reader = new BinaryReader(stream, Encoding.UTF8);

    public static List<CustomizableButtons> Read(byte[] bytes)
    {
        // A fault raised by the checks below is already an InvalidDataException and passes through
        // unchanged; the three kinds caught here come from the stream and the text decoder.
        try
        {
            using var stream = new MemoryStream(bytes, writable: false);
            return new LayoutReader(stream).ReadLayout();
        }
        catch (Exception fault) when (fault is EndOfStreamException or DecoderFallbackException or OverflowException)
        {
            throw new InvalidDataException($"the stream is cut short or garbled ({fault.Message})", fault);
        }
    }

    private List<CustomizableButtons> ReadLayout()
    {
        if ((Nrbf.Record)reader.ReadByte() != Nrbf.Record.Header)
            throw new InvalidDataException("it does not begin as a binary object stream");
        // Kept until all records are read, as the root is only then looked up. The header's own
        // id, next in the stream, is read past.
        var rootId = reader.ReadInt32();
        reader.ReadInt32();
        if (reader.ReadInt32() != Nrbf.MajorVersion || reader.ReadInt32() != Nrbf.MinorVersion)
            throw new InvalidDataException("its format version is unknown");

        // Top-level results are dropped, because each object has already been filed under its id.
        // A null record gives null, which is not End, so the loop goes on.
        while (ReadRecord(allowsEnd: true) is not End) { }

        var list = ClassAt(Member(ClassAt(rootId), LayoutWriter.ListMember));
        // Holds only for a member stored as Int32: any other primitive is boxed as another type
        // and ends in the fault.
        var size = Member(list, LayoutWriter.ListMembers[1]) as int? ?? throw Fault("the list has no size");
        var items =
            Member(list, LayoutWriter.ListMembers[0]) is Reference { Id: var id }
            && arrays.TryGetValue(id, out var found)
                ? found
                : throw Fault("the list has no items");
        // The array may be longer than the list. Five entries come in an array of eight, and
        // Take(5) leaves out the three nulls at its end. A null among the first five is refused by
        // ClassAt.
        if (size < 0 || size > items.Length)
            throw Fault("the list's size does not fit its items");

        return [.. items.Take(size).Select(Entry)];
    }

    /// <summary>
    /// The numbers are positions in EntryMembers: 0 is the name, then x, y, width and height. Only
    /// a finite Single passes, so a Double, a NaN or an infinity is refused before it can reach a
    /// button's placement.
    /// </summary>
    private CustomizableButtons Entry(object? item)
    {
        var entry = ClassAt(item);
        var name = TextOf(Member(entry, LayoutWriter.EntryMembers[0]));
        float Number(int member) =>
            Member(entry, LayoutWriter.EntryMembers[member]) is float value && float.IsFinite(value)
                ? value
                : throw Fault($"an entry's {LayoutWriter.EntryMembers[member]} is no number");
        return new CustomizableButtons(name, Number(1), Number(2), Number(3), Number(4));
    }

    private Dictionary<string, object?> ClassAt(object? value) =>
        value is Reference { Id: var id } && classes.TryGetValue(id, out var members)
            ? members
            : throw Fault("a record is missing");

    private Dictionary<string, object?> ClassAt(int id) => ClassAt(new Reference(id));

    /// <summary>
    /// Tells a missing member, which is a fault, from one that is present but null, which is
    /// returned for the caller to judge.
    /// </summary>
    private static object? Member(Dictionary<string, object?> members, string name) =>
        members.TryGetValue(name, out var value) ? value : throw Fault($"the member {name} is missing");

    /// <summary>
    /// A name written in place also arrives as a Reference, since ReadString files the text and
    /// returns its id. One lookup therefore serves both it and a pointer to a text found elsewhere.
    /// </summary>
    private string TextOf(object? value) =>
        value switch
        {
            string text => text,
            Reference { Id: var id } when strings.TryGetValue(id, out var text) => text,
            _ => throw Fault("an entry has no name"),
        };

    /// <summary>
    /// The end mark is accepted only where allowsEnd is set, which is between top-level records;
    /// inside a class it is a fault. Library records in a row count towards the nesting, as each
    /// reads its follower through this method.
    /// </summary>
    private object? ReadRecord(bool allowsEnd = false)
    {
        if (++depth > DeepestNesting)
            throw Fault("its records nest too deeply");
        try
        {
            return ReadRecordOf((Nrbf.Record)reader.ReadByte(), allowsEnd);
        }
        finally
        {
            depth--;
        }
    }

    private object? ReadRecordOf(Nrbf.Record kind, bool allowsEnd) =>
        kind switch
        {
            Nrbf.Record.MessageEnd when allowsEnd => End.Instance,
            Nrbf.Record.Library => SkipLibraryBefore(allowsEnd),
            Nrbf.Record.ClassWithMembersAndTypes => ReadClass(ReadShape(withTypes: true, withLibrary: true)),
            Nrbf.Record.SystemClassWithMembersAndTypes => ReadClass(ReadShape(withTypes: true, withLibrary: false)),
            Nrbf.Record.ClassWithId => ReadClassWithId(),
            Nrbf.Record.String => ReadString(),
            Nrbf.Record.BinaryArray => ReadArray(),
            Nrbf.Record.MemberReference => new Reference(reader.ReadInt32()),
            Nrbf.Record.ObjectNull => null,
            _ => throw Fault($"it holds a record of kind {(int)kind} where none belongs"),
        };

    /// <summary>A library record may come before any other, and only names where classes are from.</summary>
    private object? SkipLibraryBefore(bool allowsEnd)
    {
        reader.ReadInt32();
        ReadText();
        return ReadRecord(allowsEnd);
    }

    /// <summary>
    /// The parts have to be read in stream order: the names, then the kind of each member, then the
    /// extra type details. Each ToArray makes its reads happen at once; left lazy, they would run
    /// later and take the wrong bytes.
    /// </summary>
    private (int Id, ClassShape Shape) ReadShape(bool withTypes, bool withLibrary)
    {
        var id = reader.ReadInt32();
        var name = ReadText();
        var count = Count(reader.ReadInt32(), MostMembers);
        var names = Enumerable.Range(0, count).Select(_ => ReadText()).ToArray();
        var kinds = Enumerable.Range(0, count).Select(_ => (Nrbf.Member)reader.ReadByte()).ToArray();
        var primitives = kinds.Select(ReadTypeInfo).ToArray();
        // Only a class from a library ends its description with a library id. Its value is not
        // needed, but leaving it unread would shift everything after it.
        if (withLibrary)
            reader.ReadInt32();
        var shape = new ClassShape(name, names, kinds, primitives);
        shapes[id] = shape;
        return (id, shape);
    }

    /// <summary>Only a primitive member's type matters for reading; a class's name is read past.</summary>
    private Nrbf.Primitive? ReadTypeInfo(Nrbf.Member kind)
    {
        switch (kind)
        {
            case Nrbf.Member.Primitive or Nrbf.Member.PrimitiveArray:
                return (Nrbf.Primitive)reader.ReadByte();
            case Nrbf.Member.SystemClass:
                ReadText();
                return null;
            case Nrbf.Member.Class:
                ReadText();
                reader.ReadInt32();
                return null;
            case Nrbf.Member.String or Nrbf.Member.Object or Nrbf.Member.ObjectArray or Nrbf.Member.StringArray:
                return null;
            default:
                throw Fault($"a member is of the unknown kind {(int)kind}");
        }
    }

    private Reference ReadClassWithId()
    {
        var id = reader.ReadInt32();
        var shape = shapes.TryGetValue(reader.ReadInt32(), out var known)
            ? known
            : throw Fault("a record names a class that has not been described");
        // Filed under the new id too, so a later record may point to this object as well as to the
        // first one.
        shapes[id] = shape;
        return ReadClass((id, shape));
    }

    /// <summary>
    /// A primitive stands bare in the stream, while any other member is a whole record with its own
    /// kind byte. Members irrelevant to the layout are read as well, since the next one starts
    /// where they end.
    /// </summary>
    private Reference ReadClass((int Id, ClassShape Shape) described)
    {
        var (id, shape) = described;
        var members = new Dictionary<string, object?>();
        for (var i = 0; i < shape.Names.Length; i++)
            members[shape.Names[i]] =
                shape.Kinds[i] == Nrbf.Member.Primitive ? ReadPrimitive(shape.Primitives[i]) : ReadRecord();
        classes[id] = members;
        return new Reference(id);
    }

    private Reference ReadString()
    {
        var id = reader.ReadInt32();
        strings[id] = ReadText();
        return new Reference(id);
    }

    private Reference ReadArray()
    {
        var id = reader.ReadInt32();
        if (reader.ReadByte() != Nrbf.SingleArray || reader.ReadInt32() != Nrbf.ListRank)
            throw Fault("it holds an array of another shape than a list's");
        var items = new object?[Count(reader.ReadInt32(), MostItems)];
        // Null means that the items are not primitives. The call also moves the reader past the
        // item type's name and library id.
        if (ReadTypeInfo((Nrbf.Member)reader.ReadByte()) is not null)
            throw Fault("it holds an array of plain values where a list's items belong");

        // Ends because ReadItems fills at least one place or throws. With five entries in eight
        // places, five references add 1 each and a run of three nulls adds the rest.
        for (var filled = 0; filled < items.Length; )
            filled += ReadItems(items, filled);
        arrays[id] = items;
        return new Reference(id);
    }

    /// <summary>One record of an array, which may stand for several nulls: gives the number of items that it filled.</summary>
    private int ReadItems(object?[] items, int at)
    {
        var kind = (Nrbf.Record)reader.ReadByte();
        // Here -1 marks a record that is no run of nulls. A run with a negative count takes that
        // path too, and ReadRecordOf refuses its kind.
        var nulls = kind switch
        {
            Nrbf.Record.ObjectNullMultiple256 => reader.ReadByte(),
            Nrbf.Record.ObjectNullMultiple => reader.ReadInt32(),
            _ => -1,
        };
        if (nulls < 0)
        {
            items[at] = ReadRecordOf(kind, allowsEnd: false);
            return 1;
        }
        // A run of zero would not move the caller's loop on. The places of a valid run need no
        // writing, as a new array holds nulls already.
        if (nulls == 0 || nulls > items.Length - at)
            throw Fault("an array's nulls overrun it");
        return nulls;
    }

    /// <summary>
    /// Each arm has to take exactly as many bytes as its type has in the stream. The arms share no
    /// common type, so each value is boxed as its own, which the tests for int and float above rely
    /// on.
    /// </summary>
    private object ReadPrimitive(Nrbf.Primitive? type) =>
        type switch
        {
            Nrbf.Primitive.Boolean => reader.ReadBoolean(),
            Nrbf.Primitive.Byte => reader.ReadByte(),
            Nrbf.Primitive.SByte => reader.ReadSByte(),
            Nrbf.Primitive.Int16 => reader.ReadInt16(),
            Nrbf.Primitive.UInt16 => reader.ReadUInt16(),
            Nrbf.Primitive.Int32 => reader.ReadInt32(),
            Nrbf.Primitive.UInt32 => reader.ReadUInt32(),
            Nrbf.Primitive.Int64 or Nrbf.Primitive.TimeSpan or Nrbf.Primitive.DateTime => reader.ReadInt64(),
            Nrbf.Primitive.UInt64 => reader.ReadUInt64(),
            Nrbf.Primitive.Single => reader.ReadSingle(),
            Nrbf.Primitive.Double => reader.ReadDouble(),
            Nrbf.Primitive.Decimal => ReadText(),
            _ => throw Fault($"a member is of the unknown primitive type {type}"),
        };

    /// <summary>A length-prefixed text, refused when it is longer than any name of ours could be.</summary>
    private string ReadText()
    {
        // The length counts bytes, not characters, and is checked before anything of that size is
        // read. ReadBytes gives fewer bytes at the end of the stream instead of throwing, hence
        // the second check.
        var length = reader.Read7BitEncodedInt();
        if (length < 0 || length > MostTextBytes)
            throw Fault("it holds a text far too long");
        var bytes = reader.ReadBytes(length);
        if (bytes.Length < length)
            throw new EndOfStreamException();
        // The strict decoder throws on bad bytes, which Read reports as a garbled stream, instead
        // of putting replacement characters into a name.
        return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes);
    }

    private static int Count(int count, int most) =>
        count >= 0 && count <= most ? count : throw Fault($"it counts {count} where at most {most} belong");

    /// <summary>
    /// Returns the exception instead of throwing it, so that callers can use it in throw
    /// expressions.
    /// </summary>
    private static InvalidDataException Fault(string reason) => new(reason);

    /// <summary>
    /// The three arrays run in parallel, one place for each member. A place in Primitives is null
    /// unless its member is a primitive or an array of them.
    /// </summary>
    private sealed record ClassShape(string Name, string[] Names, Nrbf.Member[] Kinds, Nrbf.Primitive?[] Primitives);

    private sealed record Reference(int Id);

    private sealed class End
    {
        public static readonly End Instance = new();
    }
}
