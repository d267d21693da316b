namespace Quorzel;

/// <summary>Offers the view beside it to every <see cref="RpcBridge"/> of the scene.</summary>
public sealed class RpcPool : Component
{
    public RpcView View => field ??= Get<RpcView>();

    internal static RpcPool? Current
    {
        get => field.OrNull();
        private set;
    }

    protected override void OnCreate() => Current = this;
}
