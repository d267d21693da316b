using System.Globalization;

namespace Quorzel;

/// <summary>The look of a kit's fields, read once; null for a kit that is not eleven fields of numbers.</summary>
internal sealed record KitLook(int[] Ids, int Item)
{
    public const int ItemField = 7;
    public const int StateField = 8;

    private const int SkinField = 9;
    private const int HairColorField = 10;

    public static KitLook? Parse(string[] kit)
    {
        if (kit.Length != FactionStats.KitFields)
            return null;

        var ids = new int[FactionStats.KitFields];
        for (var i = 0; i < kit.Length; i++)
        {
            if (
                i != StateField
                && !int.TryParse(kit[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out ids[i])
            )
                return null;
        }
        return new KitLook(ids, ids[ItemField]);
    }

    /// <summary>The held item of a kit, or none.</summary>
    public static int ItemOf(string[] kit) => Parse(kit)?.Item ?? ItemIds.None;

    public void Dress(Character body, int item, string state)
    {
        (body.face, body.shirt, body.pants, body.hat) = (Ids[0], Ids[1], Ids[2], Ids[3]);
        (body.hair, body.backpack, body.vest) = (Ids[4], Ids[5], Ids[6]);
        (body.item, body.state) = (item, state);
        (body.skinColor, body.hairColor) = (Ids[SkinField], Ids[HairColorField]);
        body.wear();
    }
}
