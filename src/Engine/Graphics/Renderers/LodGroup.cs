namespace Quorzel.Engine.Graphics;

/// <summary>Shows the first of its levels for which it appears large enough, and none when it is smaller than all.</summary>
public sealed class LodGroup : Component
{
    private Vector3 localCenter;
    private float? size;

    /// <summary>It counts as so many times its size, and so keeps each level so many times as far.</summary>
    public float Bias { get; set; } = 1f;

    /// <summary>From the finest to the coarsest.</summary>
    public LodLevel[] Levels
    {
        get;
        set
        {
            Release();
            field = value;
            if (IsLive)
                Claim();
        }
    } = [];

    /// <summary>The bit of the level that a view shows; 0 for none.</summary>
    internal int LevelBitIn(Viewpoint view)
    {
        size ??= Measure();
        var height = view.ScreenHeightOf(Transform.ToWorldPoint(localCenter), size.Value * Bias);
        for (var level = 0; level < Levels.Length; level++)
        {
            if (height >= Levels[level].ScreenHeight)
                return 1 << level;
        }
        return 0;
    }

    protected override void OnEnable() => Claim();

    protected override void OnDisable() => Release();

    private void Claim()
    {
        size = null;
        for (var level = 0; level < Levels.Length; level++)
        {
            foreach (var renderer in Levels[level].Renderers)
                (renderer.LodGroup, renderer.LodLevels) = (this, renderer.LodLevels | 1 << level);
        }
    }

    private void Release()
    {
        foreach (var renderer in Levels.SelectMany(level => level.Renderers))
            (renderer.LodGroup, renderer.LodLevels) = (null, 0);
    }

    private float Measure()
    {
        var bounds = Levels
            .SelectMany(level => level.Renderers)
            .Aggregate(Bounds.Empty, (all, renderer) => all.Including(renderer.WorldBounds));
        localCenter = Transform.ToLocalPoint(bounds.Center);
        return MathF.Max(bounds.Size.X, MathF.Max(bounds.Size.Y, bounds.Size.Z));
    }
}
