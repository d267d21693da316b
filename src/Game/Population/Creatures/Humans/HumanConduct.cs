namespace Quorzel;

/// <summary>
/// The master's decision in each thinking step of a human: an unarmed one goes for a weapon; then it fights a creature
/// or a player, walks to a noise, or calms down, roams and sits at a camp.
/// </summary>
public sealed class HumanConduct
{
    private const float VoiceVolume = 0.5f;
    private const float VoiceRange = 0.5f;

    private readonly Human human;
    private readonly HumanNumbers numbers;
    private readonly HumanChase chase;
    private readonly HumanCamp camp;
    private readonly HumanSenses senses;
    private readonly HumanKit kit;
    private readonly HumanArming arming;
    private readonly HumanRoaming roaming;

    public HumanConduct(
        Human human,
        HumanNumbers numbers,
        HumanChase chase,
        HumanCamp camp,
        HumanSenses senses,
        HumanKit kit,
        HumanCompanion companion
    )
    {
        (this.human, this.numbers, this.chase, this.camp, this.senses, this.kit) = (
            human,
            numbers,
            chase,
            camp,
            senses,
            kit
        );
        (arming, roaming) = (new HumanArming(human, numbers), new HumanRoaming(human, numbers, camp, companion));
    }

    /// <summary>The weapon lying in the world that it walks to; zero for none.</summary>
    public Vector3 SoughtWeapon => arming.Sought;

    /// <summary>With a creature near that is no friend it fights that; otherwise it sees to the players.</summary>
    public void Decide(AI? enemy)
    {
        ArmItself();
        human.rpcViewAI.RPC(nameof(Human.AskSurrender), RpcTarget.All, false);
        if (arming.Sought != Vector3.Zero)
            human.ThinkBusy();
        else if (enemy is not null)
            AskAttackAI();
        else
            AskAttackPlayer();
    }

    /// <summary>Unarmed, it walks to the nearest weapon lying about and picks it up.</summary>
    private void ArmItself()
    {
        if (arming.Seek() is not { } near)
            return;

        kit.TakeUp(near);
        arming.Took(near);
    }

    private void AskAttackPlayer()
    {
        CallOut();
        if (human.agro && human.target is { } quarry && quarry.Find<Life>() is { } life)
            chase.ChasePlayer(quarry, life);
        else if (human.search && human.moveTo != Vector3.Zero)
            chase.Investigate();
        else
        {
            chase.CalmDown();
            roaming.Wander(senses.Others);
            camp.SitDown();
        }
    }

    private void AskAttackAI()
    {
        CallOut();
        if (human.agro && human.target is { } quarry && quarry.Find<AI>() is { } prey)
            chase.ChaseCreature(quarry, prey);
        else if (human.search && human.moveTo != Vector3.Zero)
            chase.Investigate();
        else
            chase.CalmDown();
    }

    /// <summary>Now and then it calls out: an alarm while busy, a murmur while calm, in the voice of its faction.</summary>
    private void CallOut()
    {
        if (!Rng.Chance(numbers.VoiceChance))
            return;

        var (cry, count) = human.IsBusy ? (HumanVoices.Agro, Human.AGROS) : (HumanVoices.Idle, Human.IDLES);
        Noises.Play(HumanVoices.Any(cry, count, human.faction), human.Transform.Position, VoiceVolume, VoiceRange);
    }
}
