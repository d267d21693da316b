namespace Quorzel;

/// <summary>
/// A receiver of remote calls that has a say, on the master, before a client's call is run or relayed. What it turns down is
/// dropped without a warning, as a request from out of reach is.
/// </summary>
internal interface ICallFilter
{
    /// <param name="name">The handler's.</param>
    /// <param name="values">They fit the handler's parameters.</param>
    bool Admits(string name, RpcValues values, NetworkConnection sender);
}
