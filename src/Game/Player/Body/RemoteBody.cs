/*
 * Poses another player's body from that player's action, stance, movement, lean and angle.
 * ChooseClip hands a clip to Anim and records in isDown whether the player is down. Bend reads
 * that record, so it has to run after ChooseClip to act on the same frame's state.
 */
namespace Quorzel;

/// <summary>Shows what another player is doing on the body "thirdPerson".</summary>
internal sealed class RemoteBody
{
    public const string ClipFolder = "Body/";

    /// <summary>The spine takes half of the pitch.</summary>
    private const float DegreesPerAngle = 5f;
    private const float BendRate = 8f;

    private readonly Player player;
    private readonly Transform spine;
    private bool isDown;
    private float realLean;
    private float realPivot;

    public RemoteBody(Player player)
    {
        var body = player.Entity.Child("thirdPerson");
        body.IsActive = true;
        (this.player, Anim) = (player, body.Get<FancyAnimifier>());
        spine = body.Child($"character/{Character.SpinePath}").Transform;
        if (!ServerSetting.dedicated || !RpcNetwork.IsMasterClient)
            return;

        foreach (var renderer in body.AllBelow<MeshRenderer>())
            renderer.Enabled = false;
    }

    public FancyAnimifier Anim { get; }

    public void ChooseClip()
    {
        var wasDown = isDown;
        isDown = player.action is PlayerAction.Dead or PlayerAction.Unconscious;
        // Collapse is called once, on the change to being down, since calling it on each pass
        // would begin the fall again.
        if (isDown && !wasDown)
            BodyClips.Collapse(Anim);
        else if (BodyClips.Find(player.action, player.stance, player.moving) is { } clip)
            Anim.stanceID = clip;
    }

    public void Bend()
    {
        if (isDown || (Player.life.Exists() && Player.life.IsDown))
        {
            realLean = realPivot = 0f;
            return;
        }

        realLean = Easing.Towards(realLean, player.lean, BendRate);
        // An angle of 4 gives a goal of 20 degrees; easing moves the spine towards it over several
        // calls instead of snapping.
        realPivot = Easing.Towards(realPivot, DegreesPerAngle * player.angle, BendRate);
        BodyClips.BendSpine(spine, new Vector3(realPivot, 0f, realLean), player.arm);
    }
}
