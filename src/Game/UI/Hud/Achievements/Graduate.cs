/*
 * Entering its trigger announces this text unless Graduate_achievement is already stored.
 */
namespace Quorzel;

public sealed class Graduate : AchievementTrigger
{
    protected override string Achievement => "Graduate";
}
