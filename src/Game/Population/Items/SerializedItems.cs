namespace Quorzel;

/// <summary>The saved items of one region.</summary>
public sealed record SerializedItems(List<ServerItem> items)
{
    /// <summary>Null when the text is no such save.</summary>
    public static SerializedItems? Create(string text) =>
        Json.TryRead<SerializedItems>(text) is { } saved && IsWhole(saved) ? saved : null;

    public override string ToString() => Json.Write(this);

    internal static bool IsWhole(SerializedItems? saved) =>
        saved?.items?.TrueForAll(item => item?.realState is not null) == true;
}
