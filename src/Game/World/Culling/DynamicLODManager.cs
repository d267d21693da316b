/*
 * Switches marked entities on and off by their distance to the nearest player. Once the world is
 * ready, Begin starts two jobs that share playerList: one refills it every 15 seconds, the other
 * judges one entity a frame and rests 10 seconds after each round. With 300 entities at 60 frames
 * a second, a round thus comes about every 15 seconds.
 */
namespace Quorzel;

/// <summary>Goes through the <see cref="DynamicLOD"/>s, one a frame, and wakes those near a player.</summary>
public sealed class DynamicLODManager : Component
{
    public const float LOD_DISTANCE = 150f;

    private const float PlayerListSeconds = 15f;
    private const float PauseSeconds = 10f;

    private readonly List<DynamicLOD> lods = [];
    private readonly List<Transform> playerList = [];

    public static DynamicLODManager? Instance
    {
        get => field.OrNull();
        private set;
    }

    public void AddLod(DynamicLOD lod) => lods.Add(lod);

    public void RemoveLod(DynamicLOD lod) => lods.Remove(lod);

    public void UpdatePlayerList()
    {
        if (!WorldState.PlayerModel.Exists())
            return;

        playerList.Clear();
        playerList.AddRange(WorldState.PlayerModel.Parent?.Children.Select(player => player.Transform) ?? []);
    }

    public IEnumerable<Wait> UpdateVisibility()
    {
        yield return Wait.Frame;
        UpdatePlayerList();
        while (true)
        {
            // A copy, because entities may register or leave during the frames that a round takes.
            foreach (var lod in lods.ToArray())
            {
                yield return Wait.Frame;
                Judge(lod);
            }
            yield return Wait.Seconds(PauseSeconds);
            yield return Wait.Frame;
        }
    }

    protected override void OnCreate()
    {
        Instance = this;
        WorldState.onFinallyReady.Add(Begin);
    }

    protected override void OnDestroy() => WorldState.onFinallyReady.Remove(Begin);

    private void Begin()
    {
        Every(PlayerListSeconds, UpdatePlayerList);
        Run(UpdateVisibility());
    }

    private void Judge(DynamicLOD lod)
    {
        playerList.RemoveAll(static player => !player.Entity.Exists());
        // An entity may have been destroyed since the copy was made. With no players listed, each
        // entity stays as it is.
        if (lod.Exists() && playerList.Count > 0)
            lod.Entity.IsActive = playerList.Exists(player =>
                Vector3.Distance(player.Position, lod.Transform.Position) < LOD_DISTANCE
            );
    }
}
