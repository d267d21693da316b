namespace Quorzel;

/// <summary>The five worn pieces and the hat's state, as they are saved.</summary>
internal sealed record Outfit(int Shirt, int Pants, int Hat, int Backpack, int Vest, string? HatState)
{
    private const int PieceCount = 5;

    public static readonly Outfit Starting = new(
        ItemIds.BuckskinShirt,
        ItemIds.BuckskinTrousers,
        ItemIds.None,
        ItemIds.None,
        ItemIds.None,
        ""
    );

    /// <summary>An empty or damaged text gives the starting outfit. An id of the wrong kind, with its pockets, is not worn.</summary>
    public static Outfit Parse(string serial) => Read(serial) ?? Starting;

    /// <summary>The starting outfit for an empty text, and null for a damaged one.</summary>
    public static Outfit? Read(string serial)
    {
        var fields = Packer.unpack(serial, ';');
        if (serial == "")
            return Starting;
        if (fields.Length < PieceCount || !fields.Take(PieceCount).All(field => int.TryParse(field, out _)))
            return null;

        return new Outfit(
            Piece(0, ItemType.Shirt),
            Piece(1, ItemType.Pants),
            Piece(2, ItemType.Hat),
            Piece(3, ItemType.Backpack),
            Piece(4, ItemType.Vest),
            fields.ElementAtOrDefault(PieceCount)
        );

        int Piece(int field, int type) => int.Parse(fields[field]) is var id && IsOfType(id, type) ? id : ItemIds.None;
    }

    public static bool IsOfType(int id, int type) => id >= 0 && ItemType.getType(id) == type;

    public override string ToString() => $"{Shirt};{Pants};{Hat};{Backpack};{Vest};{HatState};";
}
