namespace Quorzel;

/// <summary>One line of the chat history. Its texts are rich text, in which whatever a peer wrote has been made plain.</summary>
/// <param name="friend">The speaker's clan hash.</param>
/// <param name="type">One of <see cref="ChatType"/>.</param>
public sealed record ChatLine(
    string speaker,
    string nickname,
    string friend,
    string text,
    int status,
    int type,
    int reputation
)
{
    /// <summary>The status of a line from the server.</summary>
    public const int AlertStatus = int.MaxValue;

    public static readonly ChatLine Empty = new("", "", "", "", 0, 0, 0);

    /// <summary>The whole line, with the speaker's nickname for those of his clan.</summary>
    public string Caption => $"{NetworkUser.WithNickname(speaker, nickname, friend)}: {text}";

    public Color Color =>
        status switch
        {
            NetworkUser.GoldStatus => Colors.GOLD,
            AlertStatus => Content.Palette.Colors["uiGood"],
            _ => Color.White,
        };
}
