using System.Globalization;

namespace Quorzel;

/// <summary>What a gun keeps in its item's state. Only the master writes it.</summary>
/// <param name="Ammunition">The magazine or the loose ammunition that is loaded; like the attachments, -1 for none.</param>
/// <param name="Condition">As the item code wrote it.</param>
public sealed record GunState(
    int Rounds,
    int Ammunition,
    int Tactical,
    int Barrel,
    int Sight,
    FireMode Mode,
    bool IsLit,
    string Condition
)
{
    public bool IsLoose => ItemType.getType(Ammunition) == ItemType.LooseAmmunition;

    /// <summary>A field that is missing or unreadable counts as that of an empty gun on safety.</summary>
    public static GunState Parse(string state)
    {
        var fields = state.Split('_');
        return new GunState(
            Math.Max(0, Number(0, 0)),
            Number(1, ItemIds.None),
            Number(2, ItemIds.None),
            Number(3, ItemIds.None),
            Number(4, ItemIds.None),
            (FireMode)Number(5, 0),
            fields.ElementAtOrDefault(6) == "y",
            fields.ElementAtOrDefault(7) ?? ""
        );

        int Number(int field, int standard) =>
            int.TryParse(fields.ElementAtOrDefault(field), CultureInfo.InvariantCulture, out var value)
                ? value
                : standard;
    }

    public override string ToString() =>
        FormattableString.Invariant(
            $"{Rounds}_{Ammunition}_{Tactical}_{Barrel}_{Sight}_{(int)Mode}_{(IsLit ? "y" : "n")}_{Condition}_"
        );
}
