namespace Quorzel;

/// <summary>One remote call as it travels: these fields, then its values (<see cref="RpcArguments"/>).</summary>
/// <param name="Player">Whom a call with <see cref="RpcTarget.TARGET"/> is for.</param>
/// <param name="IsBridged">Its handler is on a bridge's object, not on the view's own.</param>
internal readonly record struct RpcCall(string Name, RpcTarget Target, NetworkConnection Player, bool IsBridged)
{
    private static readonly NetWriter Writer = new();

    public bool IsBuffered =>
        Target is RpcTarget.AllBuffered or RpcTarget.OthersBuffered or RpcTarget.AllBufferedViaServer;

    public bool IncludesSender => Target is not (RpcTarget.Others or RpcTarget.OthersBuffered);

    /// <summary>Leaves the reader at the values.</summary>
    public static RpcCall Read(ref NetReader reader)
    {
        var name = RpcNames.Read(ref reader);
        var target = (RpcTarget)reader.Byte();
        var player = reader.Connection();
        return new RpcCall(name, target, player, reader.Bool());
    }

    /// <summary>Valid until the next call is written.</summary>
    public ReadOnlySpan<byte> Write(object[] values)
    {
        Writer.Clear().Text(Name).Byte((byte)Target).Connection(Player).Bool(IsBridged);
        RpcArguments.Write(Writer, values);
        return Writer.Written;
    }
}
