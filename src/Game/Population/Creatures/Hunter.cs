namespace Quorzel;

/// <summary>
/// A creature that hunts: a zombie or an armed person. It chases a player or another creature, walks to a noise, and
/// breaks what stands in its way. The master decides, and tells every peer the two flags that their senses and looks
/// follow.
/// </summary>
public abstract class Hunter : AI
{
    private readonly ThinkingPace pace = ThinkingPace.Current;

    /// <summary>It chases <see cref="target"/>.</summary>
    public bool agro { get; protected set; }

    /// <summary>It walks to the noise at <see cref="moveTo"/>.</summary>
    public bool search { get; protected set; }

    /// <summary>On the master: the player or creature that it chases.</summary>
    public Entity? target
    {
        get => field.OrNull();
        internal set;
    }

    /// <summary>On the master: the noise that it walks to; zero for none.</summary>
    public Vector3 moveTo { get; internal set; }

    /// <summary>On the master: what it is breaking on its way, or the vehicle in which its target sits.</summary>
    public Entity? destroy
    {
        get => field.OrNull();
        internal set;
    }

    /// <summary>It hunts, or walks to a noise.</summary>
    internal bool IsBusy => agro || search;

    /// <summary>Stunned or knocked out, it only waits; on its feet, it thinks as its kind does.</summary>
    public sealed override void tick()
    {
        if (dead)
            return;
        if (unconscious || stunned)
        {
            ThinkWhileDown();
            return;
        }

        ThinkAwake();
    }

    public override void attract(Vector3 point)
    {
        if (!dead && !agro)
            rpcViewAI.RPC(nameof(askAttract), RpcTarget.MasterClient, point);
    }

    /// <summary>A client draws it only to a noise that its own player made, where it stands.</summary>
    [RemoteCall(Allow.AnyToMaster)]
    public void askAttract(Vector3 setMoveTo, RpcMessageInfo info)
    {
        if (dead || agro || !MapFolder.IsPlausible(setMoveTo))
            return;
        if (!PlayerReach.Allows(info.player, setMoveTo, PlayerReach.ProbeMetres))
            return;
        if (search && moveTo != Vector3.Zero && !IsNearer(setMoveTo, moveTo))
            return;

        moveTo = setMoveTo;
        SetSearch(true);
        ThinkNow();
    }

    /// <summary>A client quickens its sensing at once, or the hunter would stand beside its victim for seconds.</summary>
    [RemoteCall(Allow.Master)]
    public void tellAgro(bool setAgro)
    {
        agro = setAgro;
        if (agro)
            ThinkNow();
    }

    [RemoteCall(Allow.Master)]
    public void tellSearch(bool setSearch) => search = setSearch;

    internal void SetAgro(bool value)
    {
        if (agro != value)
            rpcViewAI.RPC(nameof(tellAgro), RpcTarget.All, value);
    }

    /// <summary>Ending a search forgets the noise.</summary>
    internal void SetSearch(bool value)
    {
        if (!value)
            moveTo = Vector3.Zero;
        if (search != value)
            rpcViewAI.RPC(nameof(tellSearch), RpcTarget.All, value);
    }

    /// <summary>One thinking step of a hunter that is alive and on its feet, which schedules the next.</summary>
    protected abstract void ThinkAwake();

    /// <summary>The first thought comes at a random moment, so that creatures placed together do not think together.</summary>
    internal void ThinkFirst() => ThinkIn(0f, pace.FirstMostSeconds);

    /// <summary>Stunned or knocked out, it only waits.</summary>
    internal void ThinkWhileDown() => ThinkIn(pace.DownSeconds, pace.DownSeconds);

    internal void ThinkBusy() => ThinkIn(pace.BusyLeastSeconds, pace.BusyMostSeconds);

    internal void ThinkIdle() => ThinkIn(pace.IdleLeastSeconds, pace.IdleMostSeconds);

    /// <summary>A joined peer senses its own player quickly while the hunter is busy, and seldom while it is calm.</summary>
    internal void ThinkAsWatcher()
    {
        if (IsBusy)
            ThinkBusy();
        else
            ThinkIn(pace.WatchLeastSeconds, pace.WatchMostSeconds);
    }

    internal bool IsNearer(Vector3 point, Vector3 than) =>
        Vector3.DistanceSquared(Transform.Position, point) < Vector3.DistanceSquared(Transform.Position, than);
}
