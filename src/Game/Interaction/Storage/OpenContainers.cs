namespace Quorzel;

/// <summary>
/// On the master: who has which crate, locked crate, map chest, boot or map storage open. Those who have one open share
/// its one list as their storage grid, so every take, put and move lands on that list in the order in which the master
/// hears of it, and an item that one has taken is no longer there for the next.
/// </summary>
public sealed class OpenContainers : Component, IStorageLender
{
    private const float CheckSeconds = 0.5f;

    /// <summary>A player may step back a little from what he has opened; from one who goes further the master takes it back.</summary>
    private const float HoldingMetres = 8f;

    private readonly Dictionary<object, Opened> open = [];
    private readonly Dictionary<PlayerInventory, Opened> holdings = [];

    /// <summary>Null on a peer that is not the master, and before the level is ready.</summary>
    internal static OpenContainers? Current =>
        RpcNetwork.IsMasterClient ? InteractionInterface.tool?.Find<OpenContainers>() : null;

    /// <summary>Lends the container's list to the player, unless it is lent to another already. True if he has it now.</summary>
    internal bool Lend(PlayerInventory holder, Container container)
    {
        if (holdings.GetValueOrDefault(holder)?.Container.Thing == container.Thing)
            return true;
        if (!MayUse(holder, container) || IsTaken(container))
            return false;

        Return(holder);
        if (!open.TryGetValue(container.Thing, out var opened))
            open[container.Thing] = opened = new Opened(container);
        opened.Holders.Add(holder);
        holdings[holder] = opened;
        holder.Lend(this, opened.List);
        return true;
    }

    /// <summary>Where each container stands that somebody has open.</summary>
    internal IEnumerable<Vector3> LentPlaces =>
        open.Values.Where(each => each.Holders.Count > 0).Select(each => each.Container.Place);

    /// <summary>The player who has it open, if it is open.</summary>
    internal PlayerInventory? HolderOf(object thing) => open.GetValueOrDefault(thing)?.Holders.FirstOrDefault();

    /// <summary>On the master: puts an item into a container, open or not. One that finds no room is lost.</summary>
    internal static void Add(Container container, ItemHelper item)
    {
        if (Current?.open.GetValueOrDefault(container.Thing) is { } opened)
        {
            opened.List.TryAddItem(item);
            Publish(opened, changer: null);
            return;
        }

        var contents = container.Read();
        contents.TryAddItem(item);
        container.Write(contents);
    }

    /// <summary>On the master: gives a container other contents. Whoever has it open is first made to give it back.</summary>
    internal static void Replace(Container container, InventoryGrid contents)
    {
        if (Current is { } self && self.open.TryGetValue(container.Thing, out var opened))
        {
            foreach (var holder in opened.Holders.ToArray())
                self.TakeBack(holder, tellHolder: true);
        }
        container.Write(contents);
    }

    public void Changed(PlayerInventory holder)
    {
        if (holdings.TryGetValue(holder, out var opened))
            Publish(opened, changer: holder);
    }

    public void Check(PlayerInventory holder)
    {
        if (holdings.TryGetValue(holder, out var opened) && !MayUse(holder, opened.Container))
        {
            DebugBrindlock.Log($"Took a {opened.Container.GetType().Name} back from {holder.User?.id}.");
            TakeBack(holder, tellHolder: true);
        }
    }

    public void Return(PlayerInventory holder)
    {
        if (holdings.ContainsKey(holder))
            TakeBack(holder, tellHolder: false);
    }

    protected override void OnStart() => Every(CheckSeconds, CheckAll);

    private static bool MayUse(PlayerInventory holder, Container container) =>
        holder.Exists()
        && holder.User is { } user
        && NetworkUserList.users.Contains(user)
        && !holder.Get<Life>().dead
        && container.IsThere
        && Vector3.Distance(holder.Transform.Position, container.Place) <= HoldingMetres;

    /// <summary>A holder who has left or gone away no longer keeps a container that is for one at a time.</summary>
    private bool IsTaken(Container container)
    {
        if (!container.IsForOneAtATime || !open.TryGetValue(container.Thing, out var opened))
            return false;

        foreach (var holder in opened.Holders.ToArray())
            Check(holder);
        return open.ContainsKey(container.Thing);
    }

    /// <summary>Keeps the change, and shows it to the other holders.</summary>
    /// <param name="changer">Whoever made it, and has been sent it already.</param>
    private static void Publish(Opened opened, PlayerInventory? changer)
    {
        if (!opened.TakeNews())
            return;

        opened.Container.Write(opened.List);
        for (var index = 0; index < opened.Holders.Count; index++)
        {
            if (opened.Holders[index] is var other && other != changer && other.Exists())
                other.ShowStorage();
        }
    }

    private void TakeBack(PlayerInventory holder, bool tellHolder)
    {
        var opened = holdings[holder];
        holdings.Remove(holder);
        opened.Holders.Remove(holder);
        if (opened.Holders.Count == 0)
            open.Remove(opened.Container.Thing);
        if (holder.Exists())
            holder.EndLoan(tellHolder);
    }

    private void CheckAll()
    {
        if (holdings.Count == 0)
            return;

        foreach (var holder in holdings.Keys.ToArray())
            Check(holder);
    }

    /// <summary>A container that somebody has open, with its one list.</summary>
    private sealed class Opened
    {
        private string written;

        public Opened(Container container)
        {
            (Container, List) = (container, container.Read());
            written = List.ToString();
        }

        public Container Container { get; }
        public InventoryGrid List { get; }
        public List<PlayerInventory> Holders { get; } = [];

        /// <summary>True once after each change of the list.</summary>
        public bool TakeNews()
        {
            var text = List.ToString();
            if (text == written)
                return false;

            written = text;
            return true;
        }
    }
}
