namespace Quorzel;

/// <summary>Hides a building's furniture from afar, and from nearer by whatever its walls hide anyway.</summary>
public sealed class InteriorLOD : Component
{
    private const float CullMetres = 25f;
    private const float AlwaysShownMetres = 8f;
    private const float NeverShownMetres = 20f;
    private const float CulledPauseSeconds = 0.25f;
    private const float NearPauseSeconds = 0.01f;

    /// <summary>Random extra waits at most, which keep interiors from all working in the same frame.</summary>
    private const float PauseScatterSeconds = 0.01f;
    private const float PropScatterSeconds = 0.05f;

    /// <summary>A large house checks several props at a time, or the player would be in a room before its furniture.</summary>
    private const int MostWaitsPerRound = 8;

    /// <summary>Collects the <see cref="props"/> from below its entity.</summary>
    public bool autoMode = true;
    public List<Renderer> props = [];

    private Bounds bounds;
    private bool isCulled;

    /// <summary>Starts afresh, as after the props have changed.</summary>
    public void InitializeObjects()
    {
        CancelJobs();
        if (autoMode)
            props = [.. Entity.AllBelow<Renderer>().Where(prop => prop.Entity.IsActiveInHierarchy)];
        props.RemoveAll(static prop => !prop.AllowsOcclusion);
        if (props.Count == 0)
            return;

        isCulled = false;
        bounds = props.Aggregate(
            Bounds.Around(Transform.Position, Vector3.One),
            (all, prop) => all.Including(prop.WorldBounds)
        );
        Run(TickCheck());
    }

    public IEnumerable<Wait> TickCheck()
    {
        while (!Level.IsEditor)
        {
            yield return Wait.Seconds(
                (isCulled ? CulledPauseSeconds : NearPauseSeconds) + Rng.Range(0f, PauseScatterSeconds)
            );
            while (MainCamera.look is null)
                yield return Wait.Frame;
            if (Vector3.Distance(MainCamera.look.Transform.Position, bounds.Center) > CullMetres)
            {
                Cull();
                continue;
            }

            isCulled = false;
            var batch = props.Count / MostWaitsPerRound + 1;
            for (var i = 0; i < props.Count; i++)
            {
                if (i % batch == 0)
                    yield return Wait.Seconds(Rng.Range(0f, PropScatterSeconds));
                TickUpdate(props[i]);
            }
            yield return Wait.Frame;
        }
    }

    public void TickUpdate(Renderer renderer)
    {
        if (!renderer.Exists() || MainCamera.look?.Transform.Position is not { } eye)
            return;

        var center = renderer.WorldBounds.Center;
        var distance = Vector3.Distance(center, eye);
        renderer.Enabled =
            Level.IsEditor
            || distance < AlwaysShownMetres
            || distance <= NeverShownMetres && RayMasks.isVisible(center, eye, RayMasks.WORLD_ONLY);
    }

    protected override void OnCreate() => WorldState.onFinallyReady.Add(InitializeObjects);

    protected override void OnStart() => InitializeObjects();

    protected override void OnDestroy() => WorldState.onFinallyReady.Remove(InitializeObjects);

    private void Cull()
    {
        if (!isCulled)
            props.ForEach(static prop => prop.OrNull()?.Enabled = false);
        isCulled = true;
    }
}
