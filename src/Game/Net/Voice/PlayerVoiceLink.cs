namespace Quorzel;

/// <summary>Carries a player's speech: from the microphone on his own peer, to his body's mouth on all others.</summary>
public sealed class PlayerVoiceLink : Component
{
    public const byte eventCode = 39;

    private SpeechEncoder? encoder;
    private SpeechDecoder? decoder;
    private SampleQueue? speech;

    /// <summary>The speaker's sample rate. Speech of any other than ours is not played.</summary>
    private int codecSettings;

    /// <summary>Made by the local player's object.</summary>
    public static VoiceChatroomAdapter? voice { get; private set; }

    private RpcView View => Get<RpcView>();

    [RemoteCall(Allow.OwnerToAll)]
    public void init(int data) => codecSettings = data;

    [RemoteCall(Allow.OwnerToAll)]
    public void vc(byte[] data)
    {
        var isMuted = NetworkUserList.getUserFromPlayer(View.Owner)?.muted != false;
        if (!isMuted && !ServerSetting.dedicated && codecSettings == SampleQueue.SampleRate)
            (decoder ??= new SpeechDecoder()).Decode(data, speech ??= OpenMouth());
    }

    protected override void OnStart()
    {
        Enabled = View.IsMine;
        if (!View.IsMine)
            return;

        voice = VoiceChatroomAdapter.New(eventCode);
        voice.OnAudioSent += (_, block) => View.RPC(nameof(vc), RpcTarget.Others, block);
        View.RPC(nameof(init), RpcTarget.AllBuffered, SampleQueue.SampleRate);
    }

    protected override void OnFrame()
    {
        while (Voice.ShouldSend() && (encoder ??= new SpeechEncoder()).NextBlock(Mixer.Current.Microphone) is { } block)
            voice?.SendAudioSegment(VoiceChatroomAdapter.OwnID, block);
    }

    private SampleQueue OpenMouth()
    {
        var queue = new SampleQueue();
        Content.Instantiate(Prefabs.Mouth, Entity).Get<SoundSource>().Play(queue);
        return queue;
    }
}
