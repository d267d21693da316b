namespace Quorzel;

/// <summary>
/// What a human leaves when it dies: on the master an invisible crate beside the body with its loot, weapon and money,
/// and, for one with a name, a line in the chat and a witness's remark; on every peer a body that opens the crate.
/// </summary>
public sealed class HumanRemains(Human human)
{
    private const string ObituarySource = "Obituary";

    /// <summary>Below this roll it keeps its weapon in modes that are not for shooters; of 1.</summary>
    private const float WeaponKeptRoll = 0.75f;
    private const float MoneyLeftRoll = 0.15f;
    private const int MostMoney = 100;

    /// <summary>Where its crate stands, which goes when the body goes.</summary>
    public Vector3? CratePlace { get; private set; }

    /// <summary>Seconds after the report at which a witness remarks on it.</summary>
    private const float LeastRemarkSeconds = 3f;
    private const float MostRemarkSeconds = 5f;

    /// <summary>On the master, at its death where the body fell: its seat goes free, its crate is placed, its death told.</summary>
    public void Leave(Vector3 place, int heldItem)
    {
        human.ResetCampSeat();
        PlaceCrate(place, heldItem);
        if (Report())
            human.After(Rng.Range(LeastRemarkSeconds, MostRemarkSeconds), ReactOnDeath);
        human.rpcViewAI.RPC(nameof(Human.ChestInitializeRPC), RpcTarget.All, NetworkRegions.Snapped(place));
    }

    /// <summary>Whether a line in the chat tells of its death, with a remark to follow.</summary>
    private bool Report()
    {
        if (human.Speech is not { } speech || human.lastReason == "")
            return false;

        NetworkChat.sendAlert(
            $"Death Report - {speech.id} ({human.faction}) killed by {human.lastReason}.",
            ObituarySource,
            true
        );
        return true;
    }

    /// <summary>A random living one with a name, among those after a random place in the list, says what it thinks.</summary>
    private void ReactOnDeath()
    {
        var all = SpawnAnimals.Holder.Children;
        if (all.Count == 0)
            return;

        var start = Rng.Range(0, all.Count);
        var witness = all.Skip(start)
            .FirstOrDefault(each => each.Find<AI>() is { dead: false } && Said(each) is not null);
        if ((witness ?? all[start]) is not { } chosen || Said(chosen) is not { } said)
            return;

        var judge = chosen.Find<AI>()?.faction ?? Factions.Survivors;
        var remark = FactionStats.GetSimpleStatus(judge, human.faction)
            ? said.reactions?.GetRandomMember()
            : said.reactions?.GetRandomEnemy();
        if (remark is { Length: > 0 })
            NetworkChat.sendAlert(remark, said.id, false);

        static Dialogue? Said(Entity each) => each.Find<DialogueTrigger>()?.dialogue;
    }

    /// <summary>Places the crate and fills it; returns where it stands.</summary>
    private Vector3 PlaceCrate(Vector3 place, int heldItem)
    {
        place = NetworkRegions.Snapped(place);
        SpawnBarricades.placeFleeting(
            ItemIds.SupplyChest,
            place,
            Vector3.Zero,
            BarricadeStats.getState(ItemIds.SupplyChest)
        );
        CratePlace = place;
        if (Rng.Value < human.chanceDrop)
            Fill(place, Loot.getLoot(human.loot));
        var keepsWeapon = ServerSetting.mode is GameMode.Shooter or GameMode.Hardcore || Rng.Value > WeaponKeptRoll;
        if (heldItem >= 0 && keepsWeapon)
            Fill(place, heldItem);
        if (Rng.Value > MoneyLeftRoll && !human.noMoney)
            InteractionInterface.sendCrateAddFromNone(place, 0, 1, ItemIds.Money, false, "", Rng.Range(1, MostMoney));
        if (Rng.Value < human.chanceDrop)
            Fill(place, Loot.getLoot(human.loot));
        return place;
    }

    /// <summary>On every peer: hides the crate and lets the body be searched in its place.</summary>
    public void LinkBody(Vector3 crate)
    {
        if (SpawnBarricades.ModelAt(crate) is { } model)
        {
            foreach (var renderer in model.AllBelow<MeshRenderer>())
                renderer.Enabled = false;
            foreach (var collider in model.AllBelow<Collider>())
                collider.IsTrigger = true;
        }

        foreach (var part in human.skeleton.AllBelow<Collider>().ToList())
            (part.Entity.Find<LinkedChest>() ?? part.Entity.Add<LinkedChest>()).LinkTo(crate);
    }

    /// <summary>The crate goes with the body.</summary>
    public void Clear()
    {
        if (CratePlace is { } place && RpcNetwork.IsMasterClient)
            SpawnBarricades.remove(place);
    }

    private static void Fill(Vector3 place, int loot)
    {
        foreach (var item in Loot.ItemsOf(loot))
            InteractionInterface.sendCrateAddFromNone(place, 0, 0, item, false, "", 1);
    }
}
