namespace Quorzel;

/// <summary>The saved barricades of one region.</summary>
public sealed record SerializedBarricade(List<ServerBarricade> barricades)
{
    /// <summary>Null when the text is no such save.</summary>
    public static SerializedBarricade? Create(string text) =>
        Json.TryRead<SerializedBarricade>(text) is { barricades: { } records } saved
        && records.TrueForAll(record => record?.state is not null)
            ? saved
            : null;

    public override string ToString() => Json.Write(this);
}
