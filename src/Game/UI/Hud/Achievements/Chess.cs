/*
 * Gives the inherited trigger its text, remembered as Chess_achievement once announced.
 */
namespace Quorzel;

public sealed class Chess : AchievementTrigger
{
    protected override string Achievement => "Chess";
}
