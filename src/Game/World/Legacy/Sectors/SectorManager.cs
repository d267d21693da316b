/*
 * Collects the scene's renderers with allowed tags when the network reports ready, and afterwards
 * shows those of one sector id at a time. Sectors pick their share from GetAllRenderers and
 * register through AddBox. Each step then compares the player's position with the registered
 * sectors and calls ChangeSector when another one takes over.
 */
using Quorzel.Engine.Editing;

namespace Quorzel;

/// <summary>Shows only the renderers of the sector that holds the local player.</summary>
[Inspectable]
public sealed class SectorManager : Component
{
    private const int NoSector = -1;

    private static readonly string[] AllowedTags =
    [
        Tags.World,
        Tags.Global,
        Tags.Soft,
        Tags.Detail,
        Tags.Prop,
        Tags.Ladder,
        Tags.Barricade,
        Tags.Structure,
        Tags.Untagged,
        Tags.Resource,
    ];

    private readonly List<SectorInterface> sectors = [];
    private SectorRenderer[] globalRenderers = [];

    public static SectorManager? instance
    {
        get => field.OrNull();
        private set;
    }

    public int currentSector { get; private set; } = NoSector;

    public static bool IsAllowed(Renderer renderer) => AllowedTags.Contains(renderer.Entity.Tag);

    public void Initialize()
    {
        // Forgetting the current sector makes the next step choose one afresh, by distance.
        currentSector = NoSector;
        var renderers = Scene.Current.Roots.SelectMany(root => root.AllBelow<Renderer>()).Where(IsAllowed);
        globalRenderers =
        [
            .. renderers.Select(renderer => new SectorRenderer(renderer, renderer.Find<WorldCanvas>() is not null)),
        ];
    }

    public void AddBox(SectorInterface sector) => sectors.Add(sector);

    public SectorRenderer[] GetAllRenderers() => globalRenderers;

    /// <summary>
    /// Hiding everything before showing keeps a renderer visible when the old and new sectors both
    /// claim it. Sectors that share the id are shown together, and a renderer that none of them
    /// claims stays hidden.
    /// </summary>
    public void ChangeSector(int id)
    {
        Array.ForEach(globalRenderers, static each => each.Show(false));
        foreach (
            var each in sectors
                .Where(sector => sector.GetSectorId() == id)
                .SelectMany(sector => sector.GetRendersBuffer())
        )
            each.Show(true);
        currentSector = id;
    }

    protected override void OnCreate()
    {
        instance = this;
        NetworkEvents.onReady.Add(Initialize);
    }

    protected override void OnStep()
    {
        if (sectors.Count == 0 || !Player.model.Exists())
            return;

        var position = Player.model.Transform.Position;
        // The first choice goes by the nearest centre, so a player outside all sectors still gets
        // one. Later, a position that no sector holds changes nothing.
        if ((currentSector == NoSector ? NearestTo(position) : EnteredAt(position)) is { } next)
            ChangeSector(next.GetSectorId());
    }

    protected override void OnDestroy() => NetworkEvents.onReady.Remove(Initialize);

    private SectorInterface? NearestTo(Vector3 position) =>
        sectors.MinBy(sector => Vector3.Distance(sector.GetCenter(), position));

    /// <summary>The last sector that holds the position; none while the current one does too.</summary>
    private SectorInterface? EnteredAt(Vector3 position)
    {
        // Where sectors 1 and 2 overlap, a player coming from 1 keeps 1 until leaving it, and only
        // then gets 2. This stops the view from switching back and forth inside the overlap.
        SectorInterface? entered = null;
        foreach (var sector in sectors)
        {
            if (!sector.IsInside(position))
                continue;
            if (sector.GetSectorId() == currentSector)
                return null;
            entered = sector;
        }
        return entered;
    }
}
