/*
 * Names what its trigger announces; rewording it changes the once-only key.
 */
namespace Quorzel;

public sealed class ADayInTheSun : AchievementTrigger
{
    protected override string Achievement => "A Day In The Sun";
}
