namespace Quorzel;

/// <summary>Lashes out at whatever is inside it, and then needs a while to charge again.</summary>
public sealed class Anomaly : HazardZone
{
    /// <summary>The sounds and effects that templates give anomalies, as whole paths, for the content check to look up.</summary>
    private static readonly ResourceFamily<SoundClip> WorkSounds = new(
        "{0}",
        [() => Content.SettingsOf<Anomaly>(nameof(_workSound))]
    );
    private static readonly ResourceFamily<Template> ActiveStates = new(
        "{0}",
        [() => Content.SettingsOf<Anomaly>(nameof(_activeState))]
    );

    private float gravityRadius = 1f;

    public int _damage { get; set; } = 25;
    public AnomalyType _type { get; set; }
    public string _reason { get; set; } = "Died because of anomaly";
    public float _reloadTime { get; set; } = 3f;

    /// <summary>The sound that it makes as it strikes (<see cref="WorkSounds"/>).</summary>
    public string _workSound { get; set; } = Sounds.Barricades.Spike;

    /// <summary>The effect that it shows as it strikes (<see cref="ActiveStates"/>).</summary>
    public string _activeState { get; set; } = Effects.Grenade;

    /// <summary>At the rim, the share of the way to the centre that a player is pulled in a second.</summary>
    public float gravityPull { get; set; } = 1.25f;

    public override void OnTriggerStay(Collider other)
    {
        var tag = other.Entity.Tag;
        if (_type == AnomalyType.Physical && tag == Tags.Player)
            Pull(other);
        if (tag is Tags.Player or Tags.Projectile or Tags.Animal && TakeTurn(_reloadTime))
            Strike(other);
    }

    protected override void OnCreate() => gravityRadius = Find<SphereCollider>()?.Radius ?? gravityRadius;

    private void Pull(Collider player)
    {
        var toCentre = Transform.Position - player.Transform.Position;
        var pull = Clock.Delta * gravityPull * toCentre.Length() / gravityRadius;
        player.Entity.FindBelow<CharacterController>()?.Move(toCentre * pull);
    }

    private void Strike(Collider victim)
    {
        var above = victim.Transform.Position + Vector3.Up;
        Noises.Play(_workSound, above, 0.5f, fullVolumeMetres: 0.25f);
        Bursts.Show(_activeState, Transform.Position + Vector3.Up, Quaternion.Identity);

        if (victim.Entity.Tag == Tags.Player)
        {
            Bursts.ShowBlood(above);
            OwnLife(victim)?.damageLocalRPC(_damage, _reason, AnyLimb);
        }
        else if (victim.Entity.Tag == Tags.Animal && RpcNetwork.IsMasterClient)
        {
            Bursts.ShowBlood(above);
            victim.Entity.FindAbove<ICreatureVictim>()?.damage(_damage, _reason, ICreatureVictim.Stun, Vector3.Zero);
        }
    }
}
