/*
 * Gives code and content one spelling for each tag, with no logic or state. Each value equals its
 * constant's name, but renaming a constant does not change the text that content must match. As
 * compile-time constants they can stand in switch cases, and another assembly sees a changed value
 * only once rebuilt.
 */
namespace Quorzel;

/// <summary>What hits are classified by. Content may use these tags and no others.</summary>
public static class Tags
{
    public const string Untagged = "Untagged";
    public const string Player = "Player";
    public const string Enemy = "Enemy";
    public const string Animal = "Animal";
    public const string Barricade = "Barricade";
    public const string Structure = "Structure";
    public const string Vehicle = "Vehicle";
    public const string Resource = "Resource";
    public const string Item = "Item";
    public const string Projectile = "Projectile";
    public const string Prop = "Prop";
    public const string World = "World";
    public const string Environment = "Environment";
    public const string Global = "Global";
    public const string Ground = "Ground";
    public const string Detail = "Detail";
    public const string Ladder = "Ladder";
    public const string PlayerClip = "PlayerClip";
    public const string Soft = "Soft";
    public const string Finish = "Finish";
}
