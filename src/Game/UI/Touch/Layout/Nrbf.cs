namespace Quorzel.MobileController;

/// <summary>The numbers of the binary object stream format (MS-NRBF) that the layout file uses.</summary>
internal static class Nrbf
{
    public const int HeaderId = -1;
    public const int MajorVersion = 1;
    public const int MinorVersion = 0;

    /// <summary>The kind of a binary array: one dimension, counted from zero.</summary>
    public const byte SingleArray = 0;

    /// <summary>The dimensions of a list's array.</summary>
    public const int ListRank = 1;

    public enum Record : byte
    {
        Header = 0,
        ClassWithId = 1,
        SystemClassWithMembersAndTypes = 4,
        ClassWithMembersAndTypes = 5,
        String = 6,
        BinaryArray = 7,
        MemberReference = 9,
        ObjectNull = 10,
        MessageEnd = 11,
        Library = 12,
        ObjectNullMultiple256 = 13,
        ObjectNullMultiple = 14,
    }

    public enum Member : byte
    {
        Primitive = 0,
        String = 1,
        Object = 2,
        SystemClass = 3,
        Class = 4,
        ObjectArray = 5,
        StringArray = 6,
        PrimitiveArray = 7,
    }

    public enum Primitive : byte
    {
        Boolean = 1,
        Byte = 2,
        Char = 3,
        Decimal = 5,
        Double = 6,
        Int16 = 7,
        Int32 = 8,
        Int64 = 9,
        SByte = 10,
        Single = 11,
        TimeSpan = 12,
        DateTime = 13,
        UInt16 = 14,
        UInt32 = 15,
        UInt64 = 16,
    }
}
