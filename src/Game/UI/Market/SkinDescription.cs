using System.Globalization;

namespace Quorzel;

/// <summary>What an inspector says of a catalogue row: a skin to wear, a case and what it holds, or a key.</summary>
internal static class SkinDescription
{
    private const string CasePage = "misc/get-case.php";
    private const int CaseSlotsField = 3;

    private const string SkinAbout =
        "\r\n\nWhen equipped this applies the <color={0}>{1}</color> appearance to the {2} in-game.";
    private const string CaseLine = "\r\n<color={0}>{1} {2}</color>";
    private const string CaseAbout = "\r\n\nRequire a key to open.\r\nWhen opened this will be consumed.";
    private const string KeyAbout = "\r\nWhen opened this will be consumed.";

    /// <summary>The family's own words, then what this row is; a case's contents come with the backend's answer.</summary>
    public static void Fill(Label source, int id, Color rarityColor)
    {
        if (SkinsStat.Row(id) is not { } row)
            return;

        source.Text = row.GetSkinData().familyDesctiption;
        switch (row.caseType)
        {
            case CaseType.Skin:
                source.Text += string.Format(
                    SkinAbout,
                    Hex(rarityColor),
                    row.GetSkinData().familyName,
                    ItemName.getName(row.itemId)
                );
                break;
            case CaseType.Case when LoginData.Instance is { } host:
                var asked = source.Text;
                NetworkAction.Post(
                    host,
                    CasePage,
                    [new("case_id", $"{id}")],
                    answer =>
                    {
                        // The inspector may show another row by now, or this case again with a newer question out.
                        if (source.Text == asked)
                            ListCase(source, answer);
                    }
                );
                break;
            case CaseType.Key:
                source.Text += KeyAbout;
                break;
        }
    }

    private static void ListCase(Label source, HttpAnswer answer)
    {
        if (NetworkAction.FieldsOf(answer).ElementAtOrDefault(CaseSlotsField) is not { } slots)
            return;

        foreach (var slot in slots.Split(';'))
        {
            if (SkinsStat.Row(slot.Split(':')[0]) is not { } row)
                continue;
            var color = SkinsManager.GetRarityTextColor(row.GetSkinData().rarity);
            source.Text += string.Format(
                CaseLine,
                Hex(color),
                row.GetSkinData().familyName,
                ItemName.getName(row.itemId)
            );
        }
        source.Text += CaseAbout;
    }

    /// <summary>'#' and red, green, blue and alpha as eight upper-case hexadecimal digits.</summary>
    private static string Hex(Color color)
    {
        static int Byte(float channel) => (int)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
        return $"#{Byte(color.R):X2}{Byte(color.G):X2}{Byte(color.B):X2}{Byte(color.A):X2}";
    }
}
