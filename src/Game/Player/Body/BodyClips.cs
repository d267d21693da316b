namespace Quorzel;

/// <summary>Which looping clip a player's body shows for what the player is doing.</summary>
internal static class BodyClips
{
    public static readonly ClipName Dead = Clips.Person.Dead;

    private static readonly Dictionary<int, string> Holds = new()
    {
        [PlayerAction.EmptyHanded] = Clips.Person.Basic,
        [PlayerAction.Item] = Clips.Person.Item,
        [PlayerAction.Handgun] = Clips.Person.Pistol,
        [PlayerAction.LongGun] = Clips.Person.Gun,
        [PlayerAction.Flashlight] = Clips.Person.Flashlight,
        [PlayerAction.Bow] = Clips.Person.Bow,
    };

    /// <summary>Joined once, since the local body asks every frame.</summary>
    private static readonly Dictionary<(int Action, int Stance, bool Moving), string> OnFoot = (
        from hold in Holds
        from stance in Clips.Person.Stances.Index()
        from moving in new[] { false, true }
        select ((hold.Key, stance.Index, moving), Clips.Person.OnFoot.Of(stance.Item, Gait(moving), hold.Value))
    ).ToDictionary();

    /// <summary>Null where the body keeps the clip that it has.</summary>
    public static string? Find(int action, int stance, bool moving) =>
        (action, moving) switch
        {
            (PlayerAction.Seated, _) => Clips.Person.Seated,
            (PlayerAction.InInventory, false) => Clips.Person.InBag,
            (PlayerAction.Climbing, _) => moving ? Clips.Person.LadderMove : Clips.Person.LadderIdle,
            (PlayerAction.Swimming, _) => moving ? Clips.Person.SwimMove : Clips.Person.SwimIdle,
            (PlayerAction.LongGun, false) when stance == Stance.Standing => Clips.Person.StandIdleRifle,
            _ => OnFoot.GetValueOrDefault(
                (action, stance is Stance.Standing or Stance.Crouching ? stance : Stance.Prone, moving)
            ),
        };

    /// <summary>A standing walk with whatever the hands hold: the clips that a sprint quickens.</summary>
    public static IEnumerable<string> StandingWalks =>
        Holds.Values.Select(hold =>
            Clips.Person.OnFoot.Of(Clips.Person.Stances[Stance.Standing], Clips.Person.Move, hold)
        );

    /// <summary>Lets the body fall, and stay down.</summary>
    public static void Collapse(FancyAnimifier anim)
    {
        anim.play(Dead);
        anim.stanceID = "";
    }

    /// <summary>Bends the posed spine about the body's own axes, whichever way the clip has turned the hips.</summary>
    /// <param name="bend">Degrees forward, to the right and leaning left.</param>
    private static string Gait(bool moving) => moving ? Clips.Person.Move : Clips.Person.Idle;

    public static void BendSpine(Transform spine, Vector3 bend, bool isMirrored)
    {
        var hips = spine.Entity.Parent!.Transform.LocalRotation;
        var turn = Rotations.Euler(isMirrored ? bend * new Vector3(1f, -1f, -1f) : bend);
        spine.LocalRotation = hips.Inverted() * turn * hips * spine.LocalRotation;
    }
}
