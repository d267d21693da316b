namespace Quorzel;

/// <summary>
/// An item that is put into the world. Its ghost follows the view and shows whether the spot is accepted; using it holds the
/// ghost still, and asks the master to build there.
/// </summary>
[HeardInUse]
public abstract class Placeable : TimedUse
{
    private const int DegreesPerPress = 45;
    private const float TurnRate = 4f;

    private Ghost? help;

    /// <summary>The ghost stands on an accepted spot.</summary>
    public bool safe { get; private set; }

    /// <summary>The player's extra turn of the ghost, in degrees.</summary>
    public int rotation { get; private set; }

    protected abstract ResourceFamily<Template> Templates { get; }
    protected abstract float ReachMetres { get; }
    protected abstract Key TurnKey { get; }
    protected abstract int FirstRotation { get; }

    public override void equip()
    {
        base.equip();
        rotation = FirstRotation;
        help = new Ghost(Templates.Of(Equipment.id), Facing());
        if (BarricadeStats.getElectric(Equipment.id))
            help.ShowPowerRange();
    }

    public override void dequip()
    {
        help?.Dispose();
        (Interact.hint, Interact.icon) = ("", "");
    }

    public override void startPrimary()
    {
        if (safe)
            BeginUse();
    }

    public override void tick()
    {
        if (IsUnderWay)
            base.tick();
        else if (help is not null)
            Steer(help);
    }

    public void good()
    {
        safe = true;
        help?.Paint(isAccepted: true);
    }

    public void bad()
    {
        safe = false;
        help?.Paint(isAccepted: false);
    }

    /// <summary>What the rules say to the spot that the player looks at.</summary>
    protected abstract Verdict Judge(Hit hit);

    protected abstract void AskToBuild(Vector3 position, Vector3 euler);

    /// <summary>The rotation that the ghost eases towards while nothing holds it.</summary>
    protected virtual Quaternion RotationOn(Hit hit) => Facing();

    protected sealed override void Complete()
    {
        var (position, euler) = (help!.Transform.Position, help.Transform.Euler);
        if (ItemSounds.getSource(Equipment.id) != ItemSounds.Silent)
            PlayUseSound();
        Equipment.use(() => AskToBuild(position, euler));
    }

    private Quaternion Facing() => Rotations.Euler(0f, Transform.Euler.Y + rotation, 0f);

    private void Steer(Ghost ghost)
    {
        ghost.IsShown = Cast.Ray(Eye.Position, Eye.Forward, ReachMetres, RayMasks.PLACEABLE, out var hit);
        Show(ghost.IsShown ? Follow(hit, ghost.Transform) : Refusals.CannotReach);
        if (ScreenBroker.lockCursor && InputBroker.GetKeyDown(TurnKey))
            rotation += DegreesPerPress;
    }

    private string? Follow(Hit hit, Transform ghost)
    {
        var verdict = Judge(hit);
        ghost.SetPose(
            verdict.Position ?? hit.Point,
            verdict.Rotation ?? ghost.Rotation.LerpTo(RotationOn(hit), Easing.Share(TurnRate))
        );
        return verdict.Refusal;
    }

    private void Show(string? refusal)
    {
        if (refusal is null)
            good();
        else
            bad();
        (Interact.hint, Interact.icon) = (refusal ?? "", safe ? "" : Icons.Error);
    }
}
