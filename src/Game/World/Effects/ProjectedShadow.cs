namespace Quorzel.Shadows;

/// <summary>"Static Lighting": the shadows of what stands round the local player, drawn once a second.</summary>
public sealed class ProjectedShadow : Component
{
    private const float UpdateSeconds = 1f;
    private const float SetBackMetres = 25f;

    public Transform? FollowTarget;
    public LayerMask LayerCaster;
    public LayerMask LayerIgnoreReceiver;

    /// <summary>Of the shadows' picture, in pixels.</summary>
    public Vector2 Size = new(1024f);

    /// <summary>Only z counts: how far the projector stands from its target towards the sun, in steps of 25 m.</summary>
    public Vector3 Direction = new(50f, -30f, -20f);

    /// <summary>Half the side of the square that has shadows, in metres.</summary>
    public float ProjectionSize = 10f;

    private ShadowProjector? projector;

    public void ManualUpdate()
    {
        if (!GraphicsSettings.blur && WorldState.PlayerModel.Exists())
            CastAround(WorldState.PlayerModel.Transform);
    }

    public void CastAround(Transform target)
    {
        FollowTarget = target;
        if (Sun.tool is not { } sun)
            return;

        Transform.SetPose(
            target.Position - sun.Transform.Forward * SetBackMetres * Direction.Z,
            sun.Transform.Rotation
        );
        projector?.Refresh();
    }

    protected override void OnCreate()
    {
        projector = Find<ShadowProjector>();
        if (projector is null)
        {
            DebugBrindlock.LogError("Projector Component Missing!!");
            return;
        }

        (projector.Casters, projector.Receivers) = (LayerCaster, ~LayerIgnoreReceiver);
        (projector.Size, projector.Resolution) = (ProjectionSize, (int)Size.X);
        Every(UpdateSeconds, ManualUpdate, firstAfter: 0f);
    }

    protected override void OnStep() => projector?.Enabled = !GraphicsSettings.blur && Level.root is not null;
}
