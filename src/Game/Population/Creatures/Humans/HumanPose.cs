namespace Quorzel;

/// <summary>The clips in which a human stands, walks and strikes, by what it holds and what it does.</summary>
internal static class HumanPose
{
    /// <summary>Below this pose number it crouches at its seat, from it on it squats.</summary>
    private const int SquatFrom = 3;

    public static (ClipName Idle, ClipName Walk) Of(Human human)
    {
        var item = human.character.item;
        var isGun = ItemType.getType(item) == ItemType.Gun;
        var walk = isGun ? Clips.Human.MoveGun : Clips.Human.MoveItem;
        var idle =
            item == ItemIds.LuteGourd ? Clips.Human.Crouch
            : human.rest ? (human.restset < SquatFrom ? Clips.Human.Crouch : Clips.Human.Squat)
            : human.surrending ? Clips.Human.Surrender
            : Human.isPistol(item) ? Clips.Human.IdleGun
            : ItemType.getType(item) == ItemType.Melee ? Clips.Human.IdleItem
            : isGun ? Clips.Human.IdleRifle
            : Clips.Human.IdleGun;
        return (idle, walk);
    }

    public static ClipName Swing(int item) =>
        Human.isPistol(item) ? Clips.Human.IdleGun
        : ItemType.getType(item) == ItemType.Melee ? Clips.Human.Swing
        : ItemType.getType(item) == ItemType.Gun ? Clips.Human.IdleRifle
        : Clips.Human.IdleGun;
}
