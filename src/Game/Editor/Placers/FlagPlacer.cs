using Quorzel.Engine.Editing;

namespace Quorzel;

/// <summary>Carries a navigation <see cref="Flag"/> while the level is edited. In play, the baked graphs are enough.</summary>
[Inspectable]
public sealed class FlagPlacer : Component, ILevelObjectPart
{
    private Flag? flag;

    /// <inheritdoc cref="Flag.width"/>
    public float width { get; set; }

    /// <inheritdoc cref="Flag.height"/>
    public float height { get; set; }

    /// <summary>Asks for one bake, at the first physics step at which no house is being built.</summary>
    [EditorButton]
    public bool buildNavmesh { get; set; }

    public string SaveToString() => Json.Write(new Settings(width, height, buildNavmesh));

    public void Apply(SceneObject record)
    {
        if (Json.TryRead<Settings>(record.flagPlacer) is { } stored)
            (width, height, buildNavmesh) = stored;
    }

    public void Capture(SceneObject record) => record.flagPlacer = SaveToString();

    protected override void OnStart()
    {
        if (Level.IsEditor && Level.root is not null)
            flag = LevelNavigation.addFlag(Entity);
    }

    protected override void OnStep()
    {
        if (flag is null)
            return;

        Transform.LocalScale = Vector3.One;
        Transform.Rotation = Quaternion.Identity;
        flag.point = Transform.Position;
        if (!flag.width.Equals(width) || !flag.height.Equals(height))
        {
            (flag.width, flag.height) = (width, height);
            flag.buildMesh();
        }
        // A house that still goes up in steps would leave its walls out of the graph.
        if (buildNavmesh && Level.IsBuilt && LevelObjects.IsSettled)
        {
            buildNavmesh = false;
            flag.bakeNavigation();
        }
    }

    protected override void OnDestroy()
    {
        if (flag is not null)
            LevelNavigation.removeFlag(Entity);
    }

    private sealed record Settings(float width, float height, bool buildNavmesh);
}
