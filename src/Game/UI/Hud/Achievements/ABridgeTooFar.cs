/*
 * Supplies the achievement text, which also forms the stored key A_Bridge_Too_Far_achievement.
 */
namespace Quorzel;

public sealed class ABridgeTooFar : AchievementTrigger
{
    protected override string Achievement => "A Bridge Too Far";
}
