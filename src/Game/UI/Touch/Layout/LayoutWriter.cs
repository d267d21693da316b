/*
 * Turns the list of button entries into the bytes that LayoutReader reads back. Write puts out the
 * header, the root, the list, its array and then the entries, and objects point to each other by
 * id. The ids are fixed by arithmetic: the root, list and array have constants, and each entry
 * takes two from FirstEntryId on, one for itself and one for its name. WriteArray can therefore
 * name entries that are not written yet, as long as WriteEntry counts in the same steps.
 */
using System.IO;
using System.Text;

namespace Quorzel.MobileController;

/// <summary>
/// Writes the layout as one binary object stream (MS-NRBF): the root record, the list with its array, and a record
/// for each entry, all under one library record.
/// </summary>
internal static class LayoutWriter
{
    public const string Library = "Quorzel.Game";
    public const string RootClass = "Quorzel.MobileController.MobileControllerData";
    public const string EntryClass = "Quorzel.MobileController.CustomizableButtons";
    public const string ListClass = $"System.Collections.Generic.List`1[[{EntryClass}, {Library}]]";
    /// <summary>
    /// Member names are what LayoutReader looks up, while class and library names are read past.
    /// Renaming a member here makes files saved before unreadable.
    /// </summary>
    public const string ListMember = "customizableButtonsList";
    /// <summary>
    /// LayoutReader picks the items and the size by position, and WriteList writes the values in
    /// this order.
    /// </summary>
    public static readonly string[] ListMembers = ["_items", "_size", "_version"];
    /// <summary>
    /// The name comes first and the four numbers after it. WriteEntry and LayoutReader both count
    /// on these positions.
    /// </summary>
    public static readonly string[] EntryMembers =
    [
        "buttonName",
        "buttonPosX",
        "buttonPosY",
        "buttonWidth",
        "buttonHeight",
    ];

    private const int RootId = 1;
    private const int ListId = 2;
    private const int ArrayId = 3;
    private const int FirstEntryId = 4;
    private const int LibraryId = 2;
    private const int SmallestCapacity = 4;

    public static byte[] Write(IReadOnlyList<CustomizableButtons> entries)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream, Encoding.UTF8);
        WriteHeader(writer);
        WriteRoot(writer);
        WriteList(writer, entries.Count);
        WriteArray(writer, entries.Count);
        var nextId = FirstEntryId;
        // Ids only grow, so the comparison holds for the first entry alone. An empty list writes
        // no entry, and so no description of the entry class.
        foreach (var entry in entries)
            nextId = WriteEntry(writer, entry, nextId, isFirst: nextId == FirstEntryId);
        writer.Write((byte)Nrbf.Record.MessageEnd);
        writer.Flush();
        return stream.ToArray();
    }

    /// <summary>As a growing list would have it: its room doubles from four.</summary>
    private static int CapacityFor(int count)
    {
        // Five entries go from 4 to 8. None gives 0, and the array is then written without items.
        var capacity = count == 0 ? 0 : SmallestCapacity;
        while (capacity < count)
            capacity *= 2;
        return capacity;
    }

    private static void WriteHeader(BinaryWriter writer)
    {
        writer.Write((byte)Nrbf.Record.Header);
        writer.Write(RootId);
        writer.Write(Nrbf.HeaderId);
        writer.Write(Nrbf.MajorVersion);
        writer.Write(Nrbf.MinorVersion);
        writer.Write((byte)Nrbf.Record.Library);
        writer.Write(LibraryId);
        writer.Write(Library);
    }

    private static void WriteRoot(BinaryWriter writer)
    {
        writer.Write((byte)Nrbf.Record.ClassWithMembersAndTypes);
        WriteClassInfo(writer, RootId, RootClass, [ListMember]);
        // The member's kind and type name complete the description, and the library id closes it.
        // The value follows: a reference to the list, which comes next in the stream.
        writer.Write((byte)Nrbf.Member.SystemClass);
        writer.Write(ListClass);
        writer.Write(LibraryId);
        WriteReference(writer, ListId);
    }

    private static void WriteList(BinaryWriter writer, int count)
    {
        writer.Write((byte)Nrbf.Record.SystemClassWithMembersAndTypes);
        WriteClassInfo(writer, ListId, ListClass, ListMembers);
        // All three kinds come first and their details after, in the same order: the array's class
        // and library, then Int32 twice. No library id closes this record, unlike the root's,
        // because its kind is that of a system class.
        writer.Write((byte)Nrbf.Member.Class);
        writer.Write((byte)Nrbf.Member.Primitive);
        writer.Write((byte)Nrbf.Member.Primitive);
        writer.Write(EntryClass + "[]");
        writer.Write(LibraryId);
        writer.Write((byte)Nrbf.Primitive.Int32);
        writer.Write((byte)Nrbf.Primitive.Int32);
        WriteReference(writer, ArrayId);
        // Once for the size and once for the version, which LayoutReader reads but does not use.
        writer.Write(count);
        writer.Write(count);
    }

    private static void WriteArray(BinaryWriter writer, int count)
    {
        var capacity = CapacityFor(count);
        writer.Write((byte)Nrbf.Record.BinaryArray);
        writer.Write(ArrayId);
        writer.Write(Nrbf.SingleArray);
        writer.Write(Nrbf.ListRank);
        writer.Write(capacity);
        writer.Write((byte)Nrbf.Member.Class);
        writer.Write(EntryClass);
        writer.Write(LibraryId);
        // Gives 4, 6, 8 and so on, skipping the odd ids in between that belong to the names. It
        // has to match the step of two in WriteEntry.
        for (var i = 0; i < count; i++)
            WriteReference(writer, FirstEntryId + 2 * i);
        // A full array gets no record of nulls, since LayoutReader refuses a run of zero. With
        // five entries in eight places, the run is 3.
        if (capacity <= count)
            return;

        writer.Write((byte)Nrbf.Record.ObjectNullMultiple);
        writer.Write(capacity - count);
    }

    /// <summary>Gives the next free id: the entry and its name take one each.</summary>
    private static int WriteEntry(BinaryWriter writer, CustomizableButtons entry, int id, bool isFirst)
    {
        // Only the first entry describes the class. Later ones give their own id and point to the
        // first, whose shape LayoutReader then reuses.
        if (isFirst)
        {
            writer.Write((byte)Nrbf.Record.ClassWithMembersAndTypes);
            WriteClassInfo(writer, id, EntryClass, EntryMembers);
            writer.Write((byte)Nrbf.Member.String);
            for (var i = 1; i < EntryMembers.Length; i++)
                writer.Write((byte)Nrbf.Member.Primitive);
            for (var i = 1; i < EntryMembers.Length; i++)
                writer.Write((byte)Nrbf.Primitive.Single);
            writer.Write(LibraryId);
        }
        else
        {
            writer.Write((byte)Nrbf.Record.ClassWithId);
            writer.Write(id);
            writer.Write(FirstEntryId);
        }

        // The name is a record of its own with an id, while the four numbers follow bare, as their
        // kind was declared primitive.
        writer.Write((byte)Nrbf.Record.String);
        writer.Write(id + 1);
        writer.Write(entry.buttonName);
        writer.Write(entry.buttonPosX);
        writer.Write(entry.buttonPosY);
        writer.Write(entry.buttonWidth);
        writer.Write(entry.buttonHeight);
        return id + 2;
    }

    /// <summary>
    /// The part that both kinds of full class record share. The caller has to write the members'
    /// kinds and details straight after it.
    /// </summary>
    private static void WriteClassInfo(BinaryWriter writer, int id, string name, string[] members)
    {
        writer.Write(id);
        writer.Write(name);
        writer.Write(members.Length);
        foreach (var member in members)
            writer.Write(member);
    }

    private static void WriteReference(BinaryWriter writer, int id)
    {
        writer.Write((byte)Nrbf.Record.MemberReference);
        writer.Write(id);
    }
}
