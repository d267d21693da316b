namespace Quorzel;

/// <summary>A receiver of remote calls that has a say, on the master, before a client's call is run or relayed.</summary>
internal interface ICallFilter
{
    /// <param name="values">They fit the handler's parameters.</param>
    bool Admits(object[] values, NetworkConnection sender);
}
