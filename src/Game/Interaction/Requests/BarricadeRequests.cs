/*
 * Keeps the state of each barricade as text in its server record and answers requests out of that
 * record. The calls that end in State read it and tell only the player who asked. The others first
 * pass PlayerReach and a lookup of the record, then change it and tell everyone through the
 * matching method of BarricadeAnswers, or remove the barricade. CropAt, TellSwitch, Flip and
 * SetSleeper hold the steps that several requests share. In each chain of conditions the order
 * matters, since a later one may already change something.
 */
using static Quorzel.InteractionInterface;

namespace Quorzel;

/// <summary>
/// The master's side of doors, switches, beds, crops, notes and traps. A request that names no barricade of its own kind,
/// comes from someone without the right or from out of reach, changes nothing and gets no answer.
/// </summary>
public sealed class BarricadeRequests : Component
{
    /// <summary>
    /// Taken off the planting time, so one unit brings the harvest 1000 seconds nearer.
    /// </summary>
    private const int FertiliserSeconds = 1000;
    private const int CropsPerHarvest = 3;
    private const int WearPerSpring = 10;

    /// <summary>On the master: the fuse of a charge has burnt down.</summary>
    public static void askExplosive(Vector3 position)
    {
        // A charge that was removed before its fuse ran out has no record, and whatever else
        // stands at the place is left alone.
        if (SpawnBarricades.RecordOf<Explosive>(position) is not null)
            SpawnBarricades.remove(position);
    }

    [RemoteCall(Allow.AnyToMaster)]
    public void askDoorState(Vector3 position, NetworkConnection player)
    {
        if (SpawnBarricades.RecordOf<Door>(position) is not { } door)
            return;

        // One text holds both the owner and the open flag, so it is split here into two answers.
        var (owner, isOpen) = DoorState.Parse(door.state);
        Tell(player, nameof(BarricadeAnswers.tellDoorOwner), position, owner.Player, owner.Friend);
        Tell(player, nameof(BarricadeAnswers.tellDoorState), position, isOpen);
    }

    [RemoteCall(Allow.AnyToMaster)]
    public void askUnlockedDoorState(Vector3 position, NetworkConnection player) =>
        TellSwitch<UnlockedDoor>(position, player, nameof(BarricadeAnswers.tellUnlockedDoorState));

    [RemoteCall(Allow.AnyToMaster)]
    public void askCampfireState(Vector3 position, NetworkConnection player) =>
        TellSwitch<Campfire>(position, player, nameof(BarricadeAnswers.tellCampfireState));

    [RemoteCall(Allow.AnyToMaster)]
    public void askLampState(Vector3 position, NetworkConnection player) =>
        TellSwitch<Lamp>(position, player, nameof(BarricadeAnswers.tellLampState));

    [RemoteCall(Allow.AnyToMaster)]
    public void askGeneratorState(Vector3 position, NetworkConnection player) =>
        TellSwitch<Generator>(position, player, nameof(BarricadeAnswers.tellGeneratorState));

    [RemoteCall(Allow.AnyToMaster)]
    public void askBedState(Vector3 position, NetworkConnection player)
    {
        if (SpawnBarricades.RecordOf<Bed>(position) is { } bed)
            Tell(player, nameof(BarricadeAnswers.tellBedState), position, bed.state);
    }

    [RemoteCall(Allow.AnyToMaster)]
    public void askNoteState(Vector3 position, NetworkConnection player)
    {
        if (SpawnBarricades.RecordOf<Note>(position) is { } note)
            Tell(player, nameof(BarricadeAnswers.tellNoteState), position, note.state);
    }

    [RemoteCall(Allow.AnyToMaster)]
    public void askHarvestState(Vector3 position, NetworkConnection player)
    {
        // A crop whose state is not a whole number counts as no crop, and the player gets no
        // answer.
        if (CropAt(position) is (_, var planted))
            Tell(player, nameof(BarricadeAnswers.tellHarvestState), position, planted);
    }

    [RemoteCall(Allow.AnyToMaster)]
    public void askDoor(Vector3 position, NetworkConnection player)
    {
        if (
            !PlayerReach.Allows(player, position, PlayerReach.ProbeMetres)
            || SpawnBarricades.RecordOf<Door>(position) is not { } door
        )
            return;

        var (owner, wasOpen) = DoorState.Parse(door.state);
        if (!owner.Admits(player))
            return;

        Play(Sounds.Barricades.Door, position);
        // The owner is written back along with the new flag; storing the flag alone would lose
        // whose door it is.
        door.state = new DoorState(owner, !wasOpen).ToString();
        TellAll(nameof(BarricadeAnswers.tellDoorState), position, !wasOpen);
    }

    [RemoteCall(Allow.AnyToMaster)]
    public void askUnlockedDoor(Vector3 position, NetworkConnection player)
    {
        // Flip stands second because it changes the record: out of reach it never runs, and
        // without a door of this kind it returns false, so no sound is played.
        if (
            PlayerReach.Allows(player, position, PlayerReach.ProbeMetres)
            && Flip<UnlockedDoor>(position, nameof(BarricadeAnswers.tellUnlockedDoorState))
        )
            Play(Sounds.Barricades.Door, position);
    }

    [RemoteCall(Allow.AnyToMaster)]
    public void askCampfire(Vector3 position, RpcMessageInfo info)
    {
        if (PlayerReach.Allows(info.player, position, PlayerReach.ProbeMetres))
            Flip<Campfire>(position, nameof(BarricadeAnswers.tellCampfireState));
    }

    [RemoteCall(Allow.AnyToMaster)]
    public void askLamp(Vector3 position, RpcMessageInfo info)
    {
        if (PlayerReach.Allows(info.player, position, PlayerReach.ProbeMetres))
            Flip<Lamp>(position, nameof(BarricadeAnswers.tellLampState));
    }

    [RemoteCall(Allow.AnyToMaster)]
    public void askGenerator(Vector3 position, RpcMessageInfo info)
    {
        if (PlayerReach.Allows(info.player, position, PlayerReach.ProbeMetres))
            Flip<Generator>(position, nameof(BarricadeAnswers.tellGeneratorState));
    }

    /// <summary>Claims a free bed in place of any other, or gives up one's own.</summary>
    [RemoteCall(Allow.AnyToMaster)]
    public void askBed(Vector3 position, NetworkConnection player)
    {
        if (
            !PlayerReach.Allows(player, position, PlayerReach.ProbeMetres)
            || SpawnBarricades.RecordOf<Bed>(position) is not { } bed
            || NetworkUserList.getUserFromPlayer(player) is not { } user
        )
            return;

        // Three cases: one's own bed is given up, a free one is claimed, and one that holds
        // another user's id is left as it is.
        if (bed.state == user.id)
            SetSleeper(bed, "");
        else if (bed.state == "")
        {
            // The old beds are freed before the new one takes the id; the other way round, the
            // search by user could find the new bed as well and free it again.
            SpawnBarricades.BedsOf(user.id).ForEach(old => SetSleeper(old, ""));
            SetSleeper(bed, user.id);
        }
    }

    [RemoteCall(Allow.AnyToMaster)]
    public void askHarvest(Vector3 position, RpcMessageInfo info)
    {
        // The age must exceed the growth time: with a growth of 600 and planted at 1000, second
        // 1600 is still refused and 1601 is accepted. The cast makes the subtraction 64 bits wide.
        if (
            !PlayerReach.Allows(info.player, position, PlayerReach.ProbeMetres)
            || CropAt(position) is not var (crop, planted)
            || (long)Epoch.getSeconds() - planted <= HarvestStats.getGrowth(crop.id)
        )
            return;

        Play(Sounds.Barricades.Harvest, position);
        for (var i = 0; i < CropsPerHarvest; i++)
            SpawnItems.dropItem(HarvestStats.getCrop(crop.id), position);
        // The crop goes with its harvest, so a repeated request finds no record and drops nothing
        // more.
        SpawnBarricades.remove(position);
    }

    /// <summary>The sender has just used up a unit of fertiliser, which this spends.</summary>
    [RemoteCall(Allow.AnyToMaster)]
    public void askFertilize(Vector3 position, RpcMessageInfo info)
    {
        // Spends comes last because it uses up the unit: asked earlier, it would take the
        // fertiliser for a request that is then refused for want of a crop.
        if (
            !PlayerReach.Allows(info.player, position, Utensil.ReachMetres)
            || CropAt(position) is not var (crop, planted)
            || !Spends(info.player, ItemIds.Fertiliser)
        )
            return;

        // Ageing the crop is done by an earlier planting time: 5000 becomes 4000, and askHarvest
        // then counts 1000 seconds more.
        crop.state = $"{planted - FertiliserSeconds}";
        TellAll(nameof(BarricadeAnswers.tellHarvestState), position, planted - FertiliserSeconds);
    }

    [RemoteCall(Allow.AnyToMaster)]
    public void askNote(Vector3 position, string text, RpcMessageInfo info)
    {
        // A finished note is not written again, and a text of exactly MostLetters still passes.
        if (
            !PlayerReach.Allows(info.player, position, PlayerReach.ProbeMetres)
            || SpawnBarricades.RecordOf<Note>(position) is not { } note
            || Note.IsFinished(note.state)
            || text.Length > Note.MostLetters
        )
            return;

        // The text is stored in its masked form, and that same form goes to the peers, now and in
        // askNoteState.
        note.state = Sneaky.sneak(text);
        TellAll(nameof(BarricadeAnswers.tellNoteState), position, note.state);
    }

    [RemoteCall(Allow.AnyToMaster)]
    public void askTrap(NetworkConnection player, Vector3 position)
    {
        // Traps hurt only where players may fight. The record may be of any kind here, as the
        // damage looked up next decides whether it is a trap.
        if (
            !ServerSetting.pvp
            || !PlayerReach.Allows(player, position, PlayerReach.ProbeMetres)
            || SpawnBarricades.RecordAt(position) is not { } trap
        )
            return;
        // A barricade without positive damage is no trap, and a player without a model cannot be
        // hurt; in both cases the trap does not wear either.
        if (
            BarricadeStats.getDamage(trap.id) is not (> 0 and var damage)
            || NetworkUserList.getModelFromPlayer(player) is not { } victim
        )
            return;

        var cause = trap.id switch
        {
            ItemIds.Snare => "You got your leg stuck in a snare.",
            ItemIds.ShockWire => "You electrocuted yourself.",
            _ => "You punctured yourself on something sharp.",
        };
        victim.Get<Life>().damage(damage, cause, Life.AnyLimb);
        // Each spring that hurts someone also costs the trap 10.
        SpawnBarricades.damage(position, WearPerSpring);
    }

    [RemoteCall(Allow.AnyToMaster)]
    public void askExplosiveTrap(Vector3 position, RpcMessageInfo info)
    {
        // A demolition charge does not go off by being stepped on; it is removed through
        // askExplosive when its fuse has burnt down.
        if (
            PlayerReach.Allows(info.player, position, PlayerReach.ProbeMetres)
            && SpawnBarricades.RecordAt(position) is { id: not ItemIds.DemolitionCharge and var id }
            && ExplosiveStats.getDamage(id) > 0
        )
            SpawnBarricades.remove(position);
    }

    /// <summary>Whether the unit that a client has just used up was of this item.</summary>
    private static bool Spends(NetworkConnection sender, int item) =>
        PlayerReach.IsTrusted(sender)
        || NetworkUserList.Find<PlayerInventory>(sender)?.SpendUsedItem(item) == true
        || PlayerReach.Refuse(nameof(askFertilize), $"the sender has used up no {ItemName.getName(item)}");

    /// <summary>
    /// Null both when no crop stands there and when its state cannot be read as a number, so
    /// callers need one check for the two.
    /// </summary>
    private static (ServerBarricade Record, int Planted)? CropAt(Vector3 position) =>
        SpawnBarricades.RecordOf<Harvest>(position) is { } crop && int.TryParse(crop.state, out var planted)
            ? (crop, planted)
            : null;

    private static void TellSwitch<T>(Vector3 position, NetworkConnection player, string answer)
        where T : Interactable
    {
        if (SpawnBarricades.RecordOf<T>(position) is { } barricade)
            Tell(player, answer, position, Packer.IsSet(barricade.state));
    }

    /// <summary>
    /// Gives false when no barricade of the kind is there. Otherwise it stores the opposite flag
    /// before telling it, so a state request that follows reads the new value.
    /// </summary>
    private static bool Flip<T>(Vector3 position, string news)
        where T : Interactable
    {
        if (SpawnBarricades.RecordOf<T>(position) is not { } barricade)
            return false;

        var isOn = !Packer.IsSet(barricade.state);
        barricade.state = Packer.Flag(isOn);
        TellAll(news, position, isOn);
        return true;
    }

    /// <summary>
    /// An empty userId frees the bed. The position comes from the record, since askBed also calls
    /// this for beds that stand elsewhere.
    /// </summary>
    private static void SetSleeper(ServerBarricade bed, string userId)
    {
        bed.state = userId;
        TellAll(nameof(BarricadeAnswers.tellBedState), bed.position.ToVector3(), userId);
    }

    private static void Play(string sound, Vector3 position) => Noises.Play(sound, position, 0.5f);
}
