namespace Quorzel;

/// <summary>One item of the <see cref="ItemSheet"/>. The head of the sheet explains the columns.</summary>
public sealed record ItemRow(
    string Name,
    string About,
    int Grams,
    string? Held = null,
    int Price = ItemRow.StandardPrice,
    int Amount = 1,
    int? Sound = null,
    int? Clips = null,
    Quaternion? View = null
)
{
    public const int StandardPrice = 100;

    public Cells Size { get; set; } = new(1, 1);
}
