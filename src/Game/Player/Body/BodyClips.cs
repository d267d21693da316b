namespace Quorzel;

/// <summary>Which looping clip a player's body shows for what the player is doing.</summary>
internal static class BodyClips
{
    public const string Dead = "dead";

    private static readonly string[] Stances = ["stand", "crouch", "prone"];

    private static readonly Dictionary<int, string> Holds = new()
    {
        [PlayerAction.EmptyHanded] = "Basic",
        [PlayerAction.Item] = "Item",
        [PlayerAction.Handgun] = "Pistol",
        [PlayerAction.LongGun] = "Gun",
        [PlayerAction.Flashlight] = "Flashlight",
        [PlayerAction.Bow] = "Bow",
    };

    /// <summary>Joined once, since the local body asks every frame.</summary>
    private static readonly Dictionary<(int Action, int Stance, bool Moving), string> OnFoot = (
        from hold in Holds
        from stance in Stances.Index()
        from moving in new[] { false, true }
        select ((hold.Key, stance.Index, moving), stance.Item + (moving ? "Move" : "Idle") + hold.Value)
    ).ToDictionary();

    /// <summary>Null where the body keeps the clip that it has.</summary>
    public static string? Find(int action, int stance, bool moving) =>
        (action, moving) switch
        {
            (PlayerAction.Seated, _) => "sat",
            (PlayerAction.InInventory, false) => "bag",
            (PlayerAction.Climbing, _) => moving ? "ladderMoveBasic" : "ladderIdleBasic",
            (PlayerAction.Swimming, _) => moving ? "swimMoveBasic" : "swimIdleBasic",
            (PlayerAction.LongGun, false) when stance == Stance.Standing => "standIdleRifle",
            _ => OnFoot.GetValueOrDefault(
                (action, stance is Stance.Standing or Stance.Crouching ? stance : Stance.Prone, moving)
            ),
        };

    /// <summary>Lets the body fall, and stay down.</summary>
    public static void Collapse(FancyAnimifier anim)
    {
        anim.play(Dead);
        anim.stanceID = "";
    }

    /// <summary>Bends the posed spine about the body's own axes, whichever way the clip has turned the hips.</summary>
    /// <param name="bend">Degrees forward, to the right and leaning left.</param>
    public static void BendSpine(Transform spine, Vector3 bend, bool isMirrored)
    {
        var hips = spine.Entity.Parent!.Transform.LocalRotation;
        var turn = Rotations.Euler(isMirrored ? bend * new Vector3(1f, -1f, -1f) : bend);
        spine.LocalRotation = hips.Inverted() * turn * hips * spine.LocalRotation;
    }
}
