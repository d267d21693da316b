namespace Quorzel;

/// <summary>What the record of a <see cref="Door"/> holds.</summary>
internal readonly record struct DoorState(Ownership Owner, bool IsOpen)
{
    /// <summary>A damaged text gives a shut door that is nobody's.</summary>
    public static DoorState Parse(string state) =>
        Packer.unpack(state, '_') is [var player, var friend, var open, ..]
            ? new(new Ownership(player, friend), Packer.IsSet(open))
            : new(new Ownership("", ""), IsOpen: false);

    public override string ToString() => $"{Owner.Player}_{Owner.Friend}_{Packer.Flag(IsOpen)}_";
}
