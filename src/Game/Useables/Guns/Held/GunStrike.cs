/*
 * Carries out one melee strike when HeldGun's tactical key finds no laser or light to switch.
 * Strike moves the arms and looks for a hit; Land shows its marks and asks the master to deal with
 * a struck player or creature.
 */
namespace Quorzel;

/// <summary>A jab with the bayonet, or a blow with the butt.</summary>
internal sealed class GunStrike(HeldGun gun)
{
    private const float IntervalSeconds = 0.3f;
    private const float RayMetres = 2f;
    private const float JabMetres = 0.5f;
    private const float BlowMetres = 0.1f;
    private const float BlowYaw = -65f;
    private const float BlowPitch = -45f;

    private readonly Lapse lastTactical = new();

    public void Strike()
    {
        // Sprinting is tested first, so a press during a sprint leaves the timer alone.
        if (gun.sprinting || !lastTactical.Every(IntervalSeconds))
            return;

        // Any other tactical item, or none, gives the blow. HeldGun.Tick eases offset_z back to 0.
        if (gun.State.Tactical == ItemIds.Bayonet)
            Viewmodel.offset_z = JabMetres;
        else
            (Viewmodel.offset_z, Viewmodel.weaponAttack, Viewmodel.weaponAttackPitch) = (
                BlowMetres,
                BlowYaw,
                BlowPitch
            );

        if (Eyeline.Swing(Look.pivot, RayMetres) is { } hit)
            Land(hit);
    }

    private void Land(Hit hit)
    {
        Impacts.Show(hit);
        if (hit.Tag != Tags.Global)
            Impacts.Mark(hit, Effects.Hole);

        var target = HitTarget.Of(hit);
        if (target.Kind is HitKind.Player or HitKind.Creature)
            target.ShowMarker();
        // Players are named by user id, creatures by view id; other targets send no request.
        if (target.Kind == HitKind.Player)
            gun.Ask(nameof(Gun.stabPlayer), target.UserId, target.Limb);
        else if (target.Kind == HitKind.Creature)
            gun.Ask(nameof(Gun.stabAnimal), target.ViewId, target.Limb);
        target.PushIfDead();
    }
}
