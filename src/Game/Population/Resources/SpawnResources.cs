namespace Quorzel;

/// <summary>The health of the level's trees and rocks, each known by its place among this entity's children. All stand again at the next start.</summary>
public sealed class SpawnResources()
    : ReadyTool<SpawnResources>(SpawnPlayers.onSpawnPlayersComplete, onSpawnResources, "Finalizing Resources")
{
    private const string StumpName = "stump";
    private const int LeastHealth = 100;
    private const int MostHealth = 109;
    private const float DebrisHeight = 2f;
    private const string Folder = "Prefabs/Environment/";

    /// <summary>What flies where one falls, by its kind.</summary>
    private static readonly ResourceFamily<Template> Debris = new("Effects/{0}", [Kinds]);

    /// <summary>What is left of one, by its kind.</summary>
    private static readonly ResourceFamily<Template> Stumps = new(Folder + "{0}Stump", [Kinds]);

    public static ReadyEvent onSpawnResources { get; } = new();

    /// <summary>The level root's child "resources".</summary>
    public static Entity? model { get; private set; }

    /// <summary>Only the master's counts.</summary>
    public static int[] health { get; private set; } = [];

    /// <summary>The felled ones, in the order in which they fell.</summary>
    public List<int> destroyed { get; private set; } = [];

    private static RpcBridge? Bridge => tool?.Get<RpcBridge>();

    /// <summary>On the master. An index that is of no standing resource is ignored.</summary>
    /// <param name="killer">The player object that struck it, if any.</param>
    public static void chop(int index, int amount, Entity? killer)
    {
        if (
            Standing(index) is not { } standing
            || health.ElementAtOrDefault(index) <= 0
            || (health[index] -= amount) > 0
        )
            return;

        killer?.Get<Skills>().learn(Rng.Range(2, 5));
        killer?.Get<RpcView>().TellOwner(nameof(Player.collectedResource));

        var (kind, foot) = (standing.Name, standing.Parent!.Transform.Position);
        Bursts.ShowUpwards(Debris.Of(kind), foot + Vector3.Up * DebrisHeight);
        delete(index);
        Bridge?.RPC(nameof(delete), RpcTarget.Others, index);
        Bridge?.RPC(nameof(deleteMaster), RpcTarget.All, index);

        var sound = ResourceYield.IsRock(kind) ? Sounds.Resources.Smash : Sounds.Resources.Timber;
        Noises.Play(sound, foot, 1f, fullVolumeMetres: 2f);
        ResourceYield.Drop(kind, foot);
        if (killer?.Get<RpcView>() is { } striker)
            TellWhereTheYieldLies(ResourceYield.IsRock(kind), striker.Owner);
    }

    /// <summary>The yield lies on the ground and not in the pockets, which a player would not guess.</summary>
    private static void TellWhereTheYieldLies(bool isRock, NetworkConnection striker) =>
        NetworkManager.error(
            (isRock ? TextKeys.RockYield : TextKeys.TreeYield).Marked,
            ItemSheet.IconOf(isRock ? ItemIds.Stone : ItemIds.Log),
            striker
        );

    /// <summary>Turns one into a stump on this peer.</summary>
    [RemoteCall(Allow.Master)]
    public static void delete(int index)
    {
        if (Standing(index) is not { } standing)
            return;

        var stump = Content.Instantiate(Stumps.Of(standing.Name), standing.Parent);
        stump.Name = StumpName;
        (stump.Transform.LocalPosition, stump.Transform.LocalRotation) = (Vector3.Zero, Bursts.Upwards);
        standing.Destroy();
    }

    [RemoteCall(Allow.Master)]
    public void deleteMaster(int index) => destroyed.Add(index);

    [RemoteCall(Allow.AnyToMaster)]
    public void askTrees(NetworkConnection target) =>
        Bridge?.Answer(nameof(tellTrees), target, string.Join(Packer.ListSeparator, destroyed));

    [RemoteCall(Allow.Master)]
    public void tellTrees(string treesString)
    {
        if (treesString == "")
            return;

        destroyed = [.. Packer.unpack(treesString, Packer.ListSeparator).Select(int.Parse)];
        destroyed.ForEach(delete);
    }

    protected override void OnReady()
    {
        (model, destroyed, health) = (Entity, [], []);
        if (Level.IsEditor)
            return;

        health = [.. Entity.Children.Select(_ => Rng.Range(LeastHealth, MostHealth + 1))];
        if (!RpcNetwork.IsMasterClient)
            Bridge?.RPC(nameof(askTrees), RpcTarget.MasterClient, RpcNetwork.LocalPlayer);
    }

    /// <summary>The model, whose name is its kind.</summary>
    private static Entity? Standing(int index) =>
        model.OrNull()?.Children.ElementAtOrDefault(index) is { Children: [var first, ..] } node
        && node.FindChild(StumpName) is null
            ? first
            : null;

    /// <summary>The kinds that the terrain scatters: the name of the model in each template of a tree or a rock.</summary>
    private static IEnumerable<object> Kinds()
    {
        foreach (var path in Content.Catalog.Paths<Template>(Folder))
        {
            var sample = Content.Get<Template>(path).Build(parent: null);
            var kinds = sample.Children.Where(child => child.Tag == Tags.Resource).Select(child => child.Name).ToList();
            sample.DestroyNow();
            foreach (var kind in kinds)
                yield return kind;
        }
    }
}
