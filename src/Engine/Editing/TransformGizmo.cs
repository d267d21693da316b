using Quorzel.Engine.Physics;

namespace Quorzel.Engine.Editing;

/// <summary>
/// Moves, turns and scales the entities it holds by handles drawn over them, and tells when the pointer picks another.
/// Each finished drag is one step of the history.
/// </summary>
public sealed class TransformGizmo : Component
{
    /// <summary>An arrow is this fraction of the view's height long wherever the handles stand.</summary>
    public const float HandleScreenFraction = 0.12f;
    public const float MousePickPixels = 8f;
    public const float PickMetres = 10_000f;

    /// <summary>While <see cref="Snaps"/> holds a drag snaps to these steps.</summary>
    public const float SnapMetres = 0.5f;
    public const float SnapDegrees = 15f;
    public const float SnapFactor = 0.1f;

    private static readonly Color[] AxisColors =
    [
        new(0.88f, 0.32f, 0.27f),
        new(0.45f, 0.78f, 0.33f),
        new(0.3f, 0.55f, 0.92f),
    ];
    private static readonly Color UniformColor = new(0.92f, 0.9f, 0.86f);
    private static readonly Color HotColor = new(0.96f, 0.7f, 0.22f);

    private readonly List<Entity> targets = [];
    private GizmoDrag? drag;
    private (Entity Entity, Pose Before)[] dragStart = [];
    private Vector3 handleOffset;

    /// <summary>The user clicked an entity in the world: whether to add it to the others (<see cref="AddsToTargets"/>).</summary>
    public event Action<Entity, bool>? TargetPicked;

    public IReadOnlyList<Entity> Targets => targets;

    /// <summary>The first target: its axes and origin place the handles.</summary>
    public Entity? MainTarget => targets.Count > 0 ? targets[0] : null;

    public GizmoMode Mode { get; set; }
    public GizmoSpace Space { get; set; }

    public GizmoPivot Pivot
    {
        get;
        set
        {
            field = value;
            RefreshHandle();
        }
    }

    /// <summary>Where the handles stand; follows the targets, and is placed anew by <see cref="RefreshHandle"/>.</summary>
    public Vector3 HandlePoint => MainTarget is null ? Vector3.Zero : MainTarget.Transform.Position + handleOffset;

    public CommandHistory? History { get; set; }

    /// <summary>The layers that the pointer picks targets on.</summary>
    public LayerMask PickLayers { get; set; } = LayerMask.All;

    /// <summary>Which entity a click on a collider picks; null picks none. By default the collider's own.</summary>
    public Func<Entity, Entity?> PickableOf { get; set; } = entity => entity;

    /// <summary>How near a handle the pointer has to be to take it: farther for a finger than for the mouse.</summary>
    public float PickPixels { get; set; } = MousePickPixels;

    /// <summary>A pick adds to the targets, as shift held does.</summary>
    public Func<bool> AddsToTargets { get; set; } = static () => Keyboard.IsShiftHeld;

    /// <summary>A drag snaps to the steps, as control held does.</summary>
    public Func<bool> Snaps { get; set; } = static () => Keyboard.IsControlHeld;

    /// <summary>The handle under the pointer, or the one being dragged.</summary>
    public GizmoHandle? HotHandle { get; private set; }

    public bool IsNearAxis => HotHandle is not null;
    public bool IsDragging => drag is not null;

    public void AddTarget(Entity target)
    {
        if (targets.Contains(target))
            return;

        targets.Add(target);
        RefreshHandle();
    }

    public void RemoveTarget(Entity target)
    {
        if (targets.Remove(target))
            RefreshHandle();
    }

    public void ClearTargets()
    {
        EndDrag();
        targets.Clear();
        HotHandle = null;
    }

    /// <summary>Holds this one only.</summary>
    public void SetTarget(Entity target)
    {
        ClearTargets();
        AddTarget(target);
    }

    /// <summary>Places the handles at the main target's origin or at the middle of what the targets show.</summary>
    public void RefreshHandle()
    {
        targets.RemoveAll(target => target.IsDestroyed);
        if (MainTarget is not { } main)
            return;

        handleOffset = Pivot == GizmoPivot.Centre ? CentreOfTargets() - main.Transform.Position : Vector3.Zero;
    }

    /// <summary>The gizmo's three unit axes in the world.</summary>
    public Vector3[] Axes()
    {
        var rotation =
            Space == GizmoSpace.Local && MainTarget is { } main ? main.Transform.Rotation : Quaternion.Identity;
        return [rotation.Rotate(Vector3.UnitX), rotation.Rotate(Vector3.UnitY), rotation.Rotate(Vector3.UnitZ)];
    }

    /// <summary>The handles as the camera shows them now.</summary>
    public IEnumerable<GizmoShape> Shapes(Camera camera)
    {
        if (MainTarget is null)
            return [];

        var depth = MathF.Max(camera.WorldToScreen(HandlePoint).Z, camera.NearClip);
        var length = camera.HalfHeightAt(depth) * 2f * HandleScreenFraction;
        return GizmoShape.Of(Mode, HandlePoint, Axes(), length);
    }

    /// <summary>The nearest handle within reach of a pixel.</summary>
    public GizmoHandle? HandleAt(Camera camera, Vector2 pixel)
    {
        GizmoHandle? nearest = null;
        var nearestPixels = PickPixels;
        foreach (var shape in Shapes(camera))
        {
            var pixels = shape.PixelsFrom(camera, pixel);
            if (pixels > nearestPixels)
                continue;

            (nearest, nearestPixels) = (shape.Handle, pixels);
        }
        return nearest;
    }

    protected internal override void OnFrame()
    {
        targets.RemoveAll(target => target.IsDestroyed);
        if (Camera.Main is not { } camera)
            return;

        var pixel = Mouse.Position;
        if (drag is not null)
        {
            FollowDrag(camera, pixel);
            return;
        }

        var isOverPanel = CanvasSystem.Current.UnderPointer is not null;
        HotHandle = targets.Count > 0 && !isOverPanel ? HandleAt(camera, pixel) : null;
        if (!Keyboard.WentDown(Key.Mouse0) || isOverPanel)
            return;

        if (HotHandle is { } handle)
            BeginDrag(camera, handle, pixel);
        else
            Pick(camera, pixel);
    }

    protected internal override void OnLateFrame()
    {
        if (Camera.Main is not { } camera)
            return;

        foreach (var shape in Shapes(camera))
        {
            var color =
                shape.Handle == HotHandle ? HotColor
                : shape.Handle.IsUniform ? UniformColor
                : AxisColors[shape.Handle.Axis];
            for (var i = 1; i < shape.Points.Length; i++)
                GuideLines.Current.Line(shape.Points[i - 1], shape.Points[i], color);
        }
    }

    protected override void OnDisable() => EndDrag();

    private void Pick(Camera camera, Vector2 pixel)
    {
        var ray = PointerRay.Through(camera, pixel);
        if (!Cast.Ray(ray.Origin, ray.Direction, PickMetres, PickLayers, out var hit))
            return;

        if (PickableOf(hit.Entity) is { } picked)
            TargetPicked?.Invoke(picked, AddsToTargets());
    }

    private void BeginDrag(Camera camera, GizmoHandle handle, Vector2 pixel)
    {
        var length = camera.HalfHeightAt(camera.WorldToScreen(HandlePoint).Z) * 2f * HandleScreenFraction;
        dragStart = [.. targets.Select(target => (target, Pose.Of(target.Transform)))];
        drag = new GizmoDrag(handle, targets, HandlePoint, Axes(), length, PointerRay.Through(camera, pixel), pixel.X);
    }

    private void FollowDrag(Camera camera, Vector2 pixel)
    {
        drag!.Snap = Snaps() ? (SnapMetres, SnapDegrees, SnapFactor) : default;
        drag.Follow(PointerRay.Through(camera, pixel), pixel.X);
        if (!Keyboard.IsHeld(Key.Mouse0))
            EndDrag();
    }

    private void EndDrag()
    {
        if (drag is null)
            return;

        var moves = dragStart
            .Where(start => !start.Entity.IsDestroyed)
            .Select(start => (start.Entity, start.Before, After: Pose.Of(start.Entity.Transform)))
            .Where(move => move.Before != move.After)
            .ToArray();
        var action = drag.Handle.Action;
        drag = null;
        if (moves.Length > 0)
            History?.Record(new PoseChange(action.ToString(), moves));
    }

    private Vector3 CentreOfTargets()
    {
        var bounds = Bounds.Empty;
        foreach (var target in targets)
        {
            bounds = bounds.Including(target.Transform.Position);
            foreach (var renderer in target.AllBelow<Renderer>())
                if (!renderer.WorldBounds.IsEmpty)
                    bounds = bounds.Including(renderer.WorldBounds);
        }
        return bounds.Center;
    }
}
