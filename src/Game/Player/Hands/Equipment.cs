namespace Quorzel;

/// <summary>
/// Decides what the local player holds, and drives it from the keys; the static members are the local player's. On the
/// master it gives every player's copy the same <see cref="Useable"/>, to answer that item's requests.
/// </summary>
public sealed class Equipment : PlayerComponent
{
    private const float EquipIntervalSeconds = 0.2f;

    private readonly Fists fists;

    /// <summary>On the master, for another's player: the item that it holds.</summary>
    private Slot? remoteSlot;

    public Equipment() => fists = new Fists(this);

    /// <summary>The grid and index of the held item; <see cref="Point2.NONE"/> with empty hands.</summary>
    public static Point2 equipped { get; set; } = Point2.NONE;
    public static int id { get; set; } = ItemIds.None;

    /// <summary>The item's state when it was taken in hand; <see cref="GetEquipped"/> has the present one.</summary>
    public static string state { get; set; } = "";
    public static Useable? useable { get; private set; }

    /// <summary>The item in the first-person hand.</summary>
    public static Entity? model
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>Set by a held item while it must not be interrupted.</summary>
    public static bool busy { get; set; }

    /// <summary>False until the item's "equip" clip has played.</summary>
    public static bool setup { get; set; } = true;

    /// <summary>False until <see cref="Useable.equip"/> has been called.</summary>
    public static bool ready { get; private set; }
    public static bool ticking { get; set; }

    /// <summary>The guard is up, of the fists or of a melee weapon.</summary>
    public static bool block { get; set; }
    public static float lastEquip { get; private set; } = float.MinValue;
    public static float startedEquip { get; private set; } = float.MinValue;

    /// <summary>The guard and the stamina as the owner last told them.</summary>
    public bool serverBlock { get; private set; }
    public float serverStamina { get; private set; }
    public bool isInitialized { get; private set; }

    /// <summary>On the master: the grid and index of what this player holds, or <see cref="Point2.NONE"/>.</summary>
    public Point2 HandSlot => View.IsMine ? equipped : HandItem?.gridPosition ?? Point2.NONE;

    /// <summary>On the master: what this player holds, as its inventory has it now; null with empty hands.</summary>
    public Slot? HandItem
    {
        get
        {
            var (address, item) = View.IsMine
                ? (equipped, id)
                : (remoteSlot?.gridPosition ?? Point2.NONE, remoteSlot?.id);
            return Get<PlayerInventory>().GetItem(address.x, address.y) is { } slot && slot.id == item ? slot : null;
        }
    }

    private static bool CanHold =>
        !Player.life.IsDown && !Movement.isSwimming && !Movement.isClimbing && !Movement.isDriving;

    /// <summary>Takes the item of a slot in hand. The held slot, or one that cannot be held, puts the held item away.</summary>
    public static void equip(int grid, int index)
    {
        if (!CanHold || busy || !setup || Clock.Real - lastEquip < EquipIntervalSeconds)
            return;

        lastEquip = Clock.Real;
        var isHeld = equipped.x == grid && equipped.y == index;
        dequip();
        if (!isHeld)
            Take(grid, index);
    }

    /// <summary>Like <see cref="equip"/>, for the item whose top left corner lies in that cell.</summary>
    public static void Equip(int grid, int x, int y)
    {
        var cell = new Point2(x, y);
        if (
            Player.playerInventory.grids.ElementAtOrDefault(grid)?.Slots.FirstOrDefault(slot => slot.LiesAt(cell)) is
            { } found
        )
            equip(found.gridPosition.x, found.gridPosition.y);
    }

    public static void dequip()
    {
        // Taken out first, since an item may put itself away once more as it leaves.
        var leaving = useable;
        (useable, ticking, block, startedEquip) = (null, false, false, float.MinValue);
        if (leaving.Exists())
        {
            Log.Guard(leaving.dequip);
            leaving.DestroyNow();
        }

        var wasHolding = model is not null;
        model?.DestroyNow();
        ResetHands();
        if (!wasHolding)
            return;

        Viewmodel.ForgetItem();
        Player.equipment.Announce();
    }

    /// <summary>Uses up one unit of the held item, and takes the next of its stack.</summary>
    /// <param name="request">
    /// Asks the master for what the use does. It follows the unit, which the master spends on it, and goes before the hands
    /// are emptied, while the master still has the held item's handler.
    /// </param>
    public static void use(Action? request = null)
    {
        if (Player.life.IsDown)
            return;

        var (address, hasMore) = (equipped, ItemStackable.getStackable(id) && GetEquipped().amount > 1);
        Player.playerInventory.SendUseItem(address.x, address.y);
        request?.Invoke();
        dequip();
        if (hasMore)
            Take(address.x, address.y);
    }

    /// <summary>Takes the held item anew, after its state has changed.</summary>
    public static void useNoCosumption()
    {
        if (Player.life.IsDown)
            return;

        var address = equipped;
        dequip();
        Take(address.x, address.y);
    }

    /// <summary>The held item as the inventory has it now; with empty hands, a slot whose id is -1.</summary>
    public static Slot GetEquipped() =>
        Player.playerInventory.OrNull()?.GetItem(equipped.x, equipped.y) ?? new Slot { id = ItemIds.None, amount = -1 };

    public void DoStart()
    {
        if (View.IsMine)
        {
            ResetHands();
            (useable, ticking, ready, block) = (null, false, true, false);
            lastEquip = startedEquip = float.MinValue;
        }
        isInitialized = true;
    }

    [RemoteCall(Allow.OwnerToMaster)]
    public void equipServer(int slot_x, int slot_y, int setID)
    {
        Find<Useable>()?.DestroyNow();
        remoteSlot = null;
        if (setID == ItemIds.None)
            return;

        if (Get<PlayerInventory>().GetItem(slot_x, slot_y) is not { } slot || slot.id != setID)
            DebugBrindlock.LogWarning("Incorrect id! Suspected hacking items!");
        else if (HeldItems.AddUseable(setID, Entity) is not null)
            remoteSlot = slot;
    }

    /// <summary>Shows the pockets of a held garment as a grid, or with (-1, -1) puts them back into it.</summary>
    [RemoteCall(Allow.OwnerToMaster)]
    public void UpdateBag(int grid, int index)
    {
        var items = Get<PlayerInventory>();
        items.CloseBag();
        if (items.GetItem(grid, index) is not null)
            items.OpenBag(grid, index);
    }

    [RemoteCall(Allow.OwnerToAll)]
    public void tellBlock(bool isBlocking, int stamina) => (serverBlock, serverStamina) = (isBlocking, stamina);

    /// <param name="userId">The target's account.</param>
    [RemoteCall(Allow.OwnerToMaster)]
    public void punchPlayer(string userId, int limb) => FistHits.OnPlayer(Get<Player>(), userId, limb);

    [RemoteCall(Allow.OwnerToMaster)]
    public void punchAnimal(int viewId, int limb, bool isLeg) =>
        FistHits.OnCreature(Get<Player>(), viewId, limb, isLeg);

    protected override void OnFrame()
    {
        if (!isInitialized || !View.IsMine)
            return;

        if (block != serverBlock || (serverBlock && serverStamina != Player.life.stamina))
            View.RPC(nameof(tellBlock), RpcTarget.All, block, Player.life.stamina);
        if (model is not null && (!CanHold || GetEquipped().id != id))
            dequip();
        if (model is not null)
            DriveItem();

        if (ScreenBroker.lockCursor && !Player.life.IsDown)
            HeldItemKeys.Read(fists);
        else if (model is null)
            fists.LowerGuard();
        HeldItemKeys.Release();
        if (block)
            Viewmodel.crossFade(Clips.Block);
        fists.Advance();
    }

    protected override void OnDestroy()
    {
        if (Player.equipment == this)
            ResetHands();
    }

    private static void ResetHands() =>
        (equipped, id, state, model, busy, setup) = (Point2.NONE, ItemIds.None, "", null, false, true);

    private static void Take(int grid, int index)
    {
        if (
            !CanHold
            || Player.playerInventory.GetItem(grid, index) is not { } slot
            || !ItemEquipable.getEquipable(slot.id)
        )
            return;
        if (HeldItems.CreateModel(slot.id, Viewmodel.HandFor(slot.id), $"{slot.id}") is not { } created)
            return;

        (equipped, id, state, model) = (new Point2(grid, index), slot.id, slot.state, created);
        HeldItemKeys.Forget();
        (startedEquip, setup, ready) = (Clock.Real, false, false);
        useable = HeldItems.AddUseable(id, Player.equipment.Entity);
        Viewmodel.AddClipsOf(id);
        ShowModel(false);
        Player.equipment.Announce();
    }

    private static void ShowModel(bool isShown) => model?.FindChild("model")?.Find<MeshRenderer>()?.Enabled = isShown;

    private static void DriveItem()
    {
        if (!ready)
        {
            (block, ready, ticking) = (false, true, true);
            ShowModel(true);
            useable?.equip();
        }
        else if (ticking)
        {
            setup |= Clock.Real - startedEquip > Viewmodel.LengthOf(Clips.Equip);
            if (setup)
                useable?.tick();
        }

        if (model is not null && InputBroker.GetKeyDown(InputSettings.dropKey))
        {
            var address = equipped;
            dequip();
            SpawnItems.dropItem(address.x, address.y, InputBroker.GetKey(InputSettings.otherKey));
        }
        else if (InputBroker.GetKeyDown(InputSettings.itemKey))
        {
            dequip();
        }
    }

    private void Announce()
    {
        Get<Clothes>().changeItem(id, state);
        if (!RpcNetwork.IsMasterClient)
            AskMaster(equipServer, equipped.x, equipped.y, id);
        AskMaster(UpdateBag, equipped.x, equipped.y);
    }
}
