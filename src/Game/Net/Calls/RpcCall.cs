namespace Quorzel;

/// <summary>One remote call as it travels.</summary>
/// <param name="Player">Whom a call with <see cref="RpcTarget.TARGET"/> is for.</param>
/// <param name="IsBridged">Its handler is on a bridge's object, not on the view's own.</param>
internal readonly record struct RpcCall(
    string Name,
    RpcTarget Target,
    NetworkConnection Player,
    string[] Texts,
    string[] Types,
    bool IsBridged
)
{
    private static readonly NetWriter Writer = new();

    public bool IsBuffered =>
        Target is RpcTarget.AllBuffered or RpcTarget.OthersBuffered or RpcTarget.AllBufferedViaServer;

    public bool IncludesSender => Target is not (RpcTarget.Others or RpcTarget.OthersBuffered);

    public static RpcCall Read(ReadOnlySpan<byte> payload)
    {
        var reader = new NetReader(payload);
        var (name, target, player, isBridged) = (reader.Text(), reader.Byte(), reader.Connection(), reader.Bool());
        var texts = new string[reader.Byte()];
        var types = new string[texts.Length];
        for (var i = 0; i < texts.Length; i++)
            (types[i], texts[i]) = (RpcArguments.TypeOf(reader.Byte()), reader.Text());
        return new RpcCall(name, (RpcTarget)target, player, texts, types, isBridged);
    }

    /// <summary>Valid until the next call is written.</summary>
    public ReadOnlySpan<byte> Write()
    {
        Writer.Clear().Text(Name).Byte((byte)Target).Connection(Player).Bool(IsBridged).Byte((byte)Texts.Length);
        for (var i = 0; i < Texts.Length; i++)
            Writer.Byte(RpcArguments.CodeOf(Types[i])).Text(Texts[i]);
        return Writer.Written;
    }
}
