namespace Quorzel.Engine.Net;

/// <summary>
/// The networked objects of one peer. An id is its owner's client id and a serial number, so that a client can make and
/// use an object without asking first.
/// </summary>
internal sealed class NetObjects
{
    public const int HighestClientId = short.MaxValue;

    private const int SerialBits = 16;
    private const int FirstSerial = 100;
    private const int SerialCount = (1 << SerialBits) - FirstSerial;

    private readonly OrderedDictionary<int, NetObject> byId = [];
    private int nextSerial;

    /// <summary>In the order in which they were made.</summary>
    public IEnumerable<NetObject> All => byId.Values;

    public static NetworkConnection OwnerOf(int id) => new(id >> SerialBits);

    public static bool IsSpawned(int id) => (id & ((1 << SerialBits) - 1)) >= FirstSerial;

    public NetObject? Find(int id) => byId.GetValueOrDefault(id);

    public void Add(NetObject netObject, int id) => byId[netObject.Id = id] = netObject;

    public bool Remove(NetObject netObject) => Find(netObject.Id) == netObject && byId.Remove(netObject.Id);

    /// <summary>Their entities stay until the scene goes, but no longer speak to anyone.</summary>
    public void ForgetSpawned()
    {
        foreach (var id in byId.Keys.Where(IsSpawned).ToList())
            byId.Remove(id);
    }

    public int NewId(NetworkConnection owner)
    {
        for (var tries = 0; tries < SerialCount; tries++)
        {
            var id = owner.ClientId << SerialBits | (FirstSerial + nextSerial);
            nextSerial = (nextSerial + 1) % SerialCount;
            if (!byId.ContainsKey(id))
                return id;
        }
        throw new InvalidOperationException("There are too many networked objects.");
    }

    /// <param name="announce">Runs before any component is created, so that the object arrives before its first call.</param>
    public Entity Create(
        Template template,
        int id,
        Vector3 position,
        Quaternion rotation,
        Action<NetObject>? announce
    ) =>
        template.Instantiate(
            parent: null,
            root =>
            {
                root.Transform.SetPose(position, rotation);
                if (root.Find<NetObject>() is not { } netObject)
                    return;

                Add(netObject, id);
                announce?.Invoke(netObject);
            }
        );
}
