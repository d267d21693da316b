namespace Quorzel;

/// <summary>What networked objects carried before <see cref="RpcView"/>. It does nothing.</summary>
public sealed class NetworkView : Component
{
    public Component? observed;
    public int viewID;
    public int group;

    public bool isMine => true;

    public void RPC(string name, NetworkConnection target, params object[] args) => Log.Error("Skipped method!");

    public bool SetScope(NetworkConnection player, bool relevancy) => true;
}
