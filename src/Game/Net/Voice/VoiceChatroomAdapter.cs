/*
 * Passes the local player's encoded speech on to its subscribers. PlayerVoiceLink makes the
 * adapter with New, subscribes to OnAudioSent, hands each block to SendAudioSegment, and sends
 * what comes back through the event to the other peers by remote call. Requests to host, join,
 * leave or close a room only log a warning.
 */
namespace Quorzel;

/// <summary>The local player's seat in the voice chat. The game is the one room, and everybody in it is in the chat.</summary>
public sealed class VoiceChatroomAdapter : Component
{
    /// <summary>A block of encoded speech is ready to leave, with the id of its speaker.</summary>
    public event Action<short, byte[]>? OnAudioSent;

#pragma warning disable CS0067 // Never raised: rooms do not change, and speech arrives at its speaker's own object.
    public event Action? OnCreatedChatroom,
        OnClosedChatroom,
        OnLeftChatroom;
    public event Action<Exception>? OnChatroomCreationFailed,
        OnChatroomJoinFailed;
    public event Action<short>? OnJoinedChatroom,
        OnPeerJoinedChatroom,
        OnPeerLeftChatroom;
    public event Action<short, byte[]>? OnAudioReceived;
#pragma warning restore CS0067

    public static short OwnID => (short)RpcNetwork.LocalPlayer.ClientId;

    /// <summary>
    /// Built anew from the connected players on each read, so a kept result does not follow later
    /// joins and departures.
    /// </summary>
    public static List<short> PeerIDs =>
        [.. RpcNetwork.PlayerList.Select(player => (short)player.ClientId).Where(id => id != OwnID)];

    public byte EventCode { get; private set; }

    public static VoiceChatroomAdapter New(byte eventCode) =>
        new Entity("voiceChat").Add<VoiceChatroomAdapter>(adapter => adapter.EventCode = eventCode);

    /// <summary>
    /// An id that matches nobody gives the default NetworkConnection, which SendAudioSegment tells
    /// apart by IsActive.
    /// </summary>
    public static NetworkConnection GetPlayerByID(short id) =>
        RpcNetwork.PlayerList.FirstOrDefault(player => player.ClientId == id);

    public void HostChatroom(object? data) => Decline("host");

    public void JoinChatroom(object? data) => Decline("join");

    public void LeaveChatroom(object? data) => Decline("leave");

    public void CloseChatroom(object? data) => Decline("close");

    /// <summary>
    /// The id is the speaker's, not a receiver's: PlayerVoiceLink passes OwnID, and the block
    /// leaves only while that connection is active.
    /// </summary>
    public void SendAudioSegment(short peerID, byte[] segment)
    {
        if (GetPlayerByID(peerID).IsActive)
            OnAudioSent?.Invoke(peerID, segment);
        else
            DebugBrindlock.LogWarning($"No peer with ID {peerID} found! Cannot send audio");
    }

    /// <summary>
    /// Takes down the whole entity that New made, not just this component.
    /// </summary>
    public void Dispose() => Entity.Destroy();

    private static void Decline(string request) =>
        DebugBrindlock.LogWarning($"The voice chat does not {request} chatrooms, and ignores the request.");
}
