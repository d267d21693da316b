namespace Quorzel;

/// <summary>
/// Marks a public method of a component as the handler of the remote call of its name, which must not be overloaded.
/// Its parameters take the sent values in order, and may end with an <see cref="RpcMessageInfo"/>.
/// A client's call is refused before it runs or is relayed unless <see cref="Allow"/> permits it, its values fit the
/// parameters and are finite, and every connection among them is the sender's own (see <see cref="AnyConnection"/>).
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class RemoteCall(Allow allow) : Attribute
{
    public Allow Allow => allow;

    /// <summary>What it does if it reaches a copy that has not begun on this peer yet.</summary>
    public EarlyCall BeforeBegun { get; set; }

    /// <summary>Never read, like the next two: every call is checked, sent whole and kept in order.</summary>
    public bool RunLocally { get; set; }
    public int DataLength { get; set; } = -1;
    public int OrderType { get; set; }
}
