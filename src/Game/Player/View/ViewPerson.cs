namespace Quorzel;

/// <summary>The local player's own body, seen when looking down. Its head and arms would only be in the camera's way.</summary>
public sealed class ViewPerson : Component
{
    /// <summary>How far the head turns before the feet follow, in degrees.</summary>
    private const float MostTwist = 45f;
    private const float StrafeTurn = 22.5f;
    private const float StrafeDeadZone = 0.25f;
    private const float StraightInput = 0.75f;
    private const float SprintClipSpeed = 1.75f;
    private const float SeatedSetBack = 0.1f;

    private static readonly string[] WalkClips = [.. BodyClips.StandingWalks];

    private Player player = null!;
    private Character character = null!;
    private Transform body = null!;
    private Transform spine = null!;
    private Transform neck = null!;
    private Vector3 _origPos;

    /// <summary>The heading that the feet are turning to, and the one that they have.</summary>
    private float yawPlus;
    private float yawLerp;

    /// <summary>The turn of the legs into a sideways walk.</summary>
    private float rot;
    private float lerpRot;
    private float realLean;
    private bool hasCollapsed;

    public FancyAnimifier anim { get; private set; } = null!;

    /// <summary>Plays the jump once.</summary>
    public bool isJumping { get; set; }

    /// <summary>While it is set, the clip is left alone.</summary>
    public bool isKick { get; set; }

    /// <summary>Dresses the body as the local player is dressed.</summary>
    public void UpdateCharacter()
    {
        var clothes = player.Get<Clothes>();
        (character.skinColor, character.arm) = (PlayerSettings.skinColor, PlayerSettings.arm);
        (character.shirt, character.pants) = (clothes.shirt, clothes.pants);
        (character.backpack, character.vest) = (clothes.backpack, clothes.vest);
        character.wear();
    }

    protected override void OnCreate()
    {
        (anim, player) = (Get<FancyAnimifier>(), Entity.FindAbove<Player>()!);
        character = Entity.Child("character").Get<Character>();
        character.changeScale = true;
        body = character.Transform;
        spine = character.Entity.Child(Character.SpinePath).Transform;
        neck = character.Entity.Child(Character.NeckPath).Transform;
        _origPos = body.LocalPosition;
        yawPlus = yawLerp = player.Transform.Euler.Y;
        foreach (var hidden in spine.Entity.Children.Where(child => child.Name != BodyTexture.SkinName))
            hidden.IsActive = false;
        UpdateCharacter();
    }

    protected override void OnLateFrame()
    {
        // It keeps its last clip when the player faints, and the fallen eye would lie between its legs.
        character.Entity.IsActive = !player.Get<Life>().unconscious || player.Get<Life>().dead;
        if (Movement.IsSeated)
        {
            (yawPlus, yawLerp, rot, lerpRot) = (Look.yawReal, Look.yawReal, 0f, 0f);
            (body.LocalPosition, body.LocalRotation) = (Vector3.Back * SeatedSetBack, Quaternion.Identity);
        }
        else
        {
            TurnBody();
            LeanBody();
            StayBehindEye();
        }
        ChooseClip();
    }

    private void TurnBody()
    {
        var isFacingView = player.moving || Stance.state == Stance.Prone;
        if (isFacingView || MathF.Abs(Scalar.AngleBetween(yawPlus, Look.yawReal)) > MostTwist)
            yawPlus = Look.yawReal;
        yawLerp = Scalar.LerpAngle(yawLerp, yawPlus, Easing.Share(rate: 15f));

        var (x, y) = (InputSettings.getX(), InputSettings.getY());
        if (!player.moving || (MathF.Abs(x) <= StrafeDeadZone && MathF.Abs(y) >= StraightInput))
            rot = 0f;
        else if (MathF.Abs(x) > StrafeDeadZone)
            rot = (3f - MathF.Abs(x) - MathF.Abs(y)) * (x > 0f == y >= 0f ? StrafeTurn : -StrafeTurn);
        lerpRot = Easing.Towards(lerpRot, rot, rate: 3f);
        body.LocalRotation = Rotations.Euler(0f, lerpRot + yawLerp - Look.yawReal, 0f);
    }

    /// <summary>The chest faces where the player looks. It does not follow the pitch, which would bring it before the eye.</summary>
    private void LeanBody()
    {
        realLean = Easing.Towards(realLean, player.lean, rate: 64f);
        var twist = Scalar.AngleBetween(yawLerp, Look.yawReal);
        BodyClips.BendSpine(spine, new Vector3(0f, twist, realLean), isMirrored: false);
    }

    /// <summary>However far a clip leans forward, the neck stays where the template has it.</summary>
    private void StayBehindEye()
    {
        var neckAhead = Transform.ToLocalPoint(neck.Position).Z - body.LocalPosition.Z;
        body.LocalPosition = _origPos + Vector3.Back * neckAhead;
    }

    private void ChooseClip()
    {
        var isDead = player.action == PlayerAction.Dead;
        if (isDead && !hasCollapsed)
            BodyClips.Collapse(anim);
        else if (isJumping && !Movement.IsSeated)
            anim.play(Clips.JumpBasic);
        else if (!isKick && BodyClips.Find(player.action, player.stance, player.moving) is { } clip)
            anim.stanceID = clip;

        (hasCollapsed, isJumping) = (isDead, false);
        foreach (var clip in WalkClips)
            anim.SetSpeed(clip, Movement.isSprinting ? SprintClipSpeed : 1f);
    }
}
