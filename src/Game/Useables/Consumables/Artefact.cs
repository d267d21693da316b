/*
 * Plays its sound at once, and when the timed use completes has the master run askHeal, which
 * reads the item's benefits as "skill:levels" entries with bars between them.
 */
namespace Quorzel;

/// <summary>Trades levels of one skill for levels of another, and kills whoever cannot pay.</summary>
[HeardInUse]
public sealed class Artefact : TimedUse
{
    private const int MismatchDamage = 1000;

    public override void startPrimary()
    {
        BeginUse();
        PlayUseSound();
    }

    [RemoteCall(Allow.OwnerToMaster)]
    public void askHeal()
    {
        if (UsedItem(IsArtefact) is not { id: var item })
            return;

        var skills = Get<Skills>();
        foreach (var entry in ArtifactStats.GetBenefits(item).Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            var fields = entry.Split(':');
            var (skill, levels) = (int.Parse(fields[0]), int.Parse(fields[1]));
            // A skill at level 2 can pay -2, since 0 is allowed, but -3 gives -1 and kills. The
            // return then skips the entries that are left.
            if (skills.skills[skill].level + levels < 0)
            {
                Get<Life>().damage(MismatchDamage, "Died because of the artifact mismatch!", Life.AnyLimb);
                return;
            }
            skills.sendSet(skill, levels);
        }
    }

    protected override void Complete() => Equipment.use(() => AskMaster(askHeal));

    private static bool IsArtefact(int id) => ItemSheet.Find(id)?.Held == nameof(Artefact);
}
