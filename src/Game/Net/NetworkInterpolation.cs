namespace Quorzel;

/// <summary>The owner of a networked object sends its pose when it has changed enough; the other peers ease towards it.</summary>
public sealed class NetworkInterpolation : Component
{
    /// <summary>The share of the gap that a copy closes per second.</summary>
    public const int INTERPOLATION_RATE = 4;

    private const float ThresholdMetres = 0.2f;
    private const float ThresholdDegrees = 5f;
    private const float SettledMetres = 0.01f;
    private const float SettledDegrees = 0.5f;

    /// <summary>Under any other parent, such as a seat, the object is carried and not eased.</summary>
    private const string FreeParent = "models";

    /// <summary>The master has put the local player in place, facing so many degrees round the vertical.</summary>
    public static event Action<float>? onLocalPlayerPlaced;

    private RpcView _localRpcView = null!;
    private Vector3 lastPosition;
    private Quaternion lastRotation = Quaternion.Identity;

    /// <summary>On the owner the current pose; elsewhere the last one received.</summary>
    public Vector3 position { get; private set; }

    /// <inheritdoc cref="position"/>
    public Quaternion rotation { get; private set; } = Quaternion.Identity;

    private bool IsFree => Entity.Parent?.Name == FreeParent;

    /// <summary>Of these calls only the newest matters, so peers far away may be told less often.</summary>
    public static bool IsPose(string call) => call is nameof(tellPosition) or nameof(tellRotation);

    [RemoteCall(Allow.OwnerToAll)]
    public void tellPosition(Vector3 value) => position = value;

    [RemoteCall(Allow.OwnerToAll)]
    public void tellRotation(Quaternion value)
    {
        if (value.IsNearUnit())
            rotation = Quaternion.Normalize(value);
    }

    [RemoteCall(Allow.AnyToMaster)]
    public void askStatePosition(NetworkConnection player) =>
        _localRpcView.Answer(nameof(tellStatePosition), player, position, rotation);

    [RemoteCall(Allow.Master)]
    public void tellStatePosition(Vector3 setPosition, Quaternion setRotation)
    {
        (position, rotation) = (setPosition, setRotation);
        if (!IsFree)
            return;

        Transform.SetPose(position, rotation);
        if (Entity.Tag == Tags.Player && _localRpcView.IsMine)
            onLocalPlayerPlaced?.Invoke(Transform.Euler.Y);
    }

    protected override void OnCreate()
    {
        _localRpcView = Get<RpcView>();
        _localRpcView.onReady += ActualAwake;
        (position, rotation) = (Transform.Position, Transform.Rotation);
    }

    protected override void OnStep()
    {
        if (_localRpcView.IsReady() && _localRpcView.IsMine)
            SendChanges();
    }

    /// <summary>Every frame and all the way, or a slow walker would go in fits and starts.</summary>
    protected override void OnFrame()
    {
        if (_localRpcView.IsReady() && !_localRpcView.IsMine && IsFree)
            Ease();
    }

    protected override void OnDestroy() => _localRpcView.onReady -= ActualAwake;

    private void ActualAwake()
    {
        if (!_localRpcView.IsMine && !RpcNetwork.IsMasterClient)
            _localRpcView.RPC(nameof(askStatePosition), RpcTarget.MasterClient, RpcNetwork.LocalPlayer);
    }

    private void SendChanges()
    {
        (position, rotation) = (Transform.Position, Transform.Rotation);
        if (Vector3.Distance(position, lastPosition) > ThresholdMetres)
        {
            lastPosition = position;
            _localRpcView.RPC(nameof(tellPosition), RpcTarget.Others, lastPosition);
        }
        if (rotation.AngleTo(lastRotation) > ThresholdDegrees)
        {
            lastRotation = rotation;
            _localRpcView.RPC(nameof(tellRotation), RpcTarget.Others, lastRotation);
        }
    }

    private void Ease()
    {
        var (shown, facing) = (Transform.Position, Transform.Rotation);
        if (Vector3.Distance(position, shown) <= SettledMetres && rotation.AngleTo(facing) <= SettledDegrees)
            return;

        var share = Easing.Share(INTERPOLATION_RATE);
        Transform.SetPose(shown.LerpTo(position, share), facing.LerpTo(rotation, share));
    }
}
