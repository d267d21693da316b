/*
 * Base for sectors of a given shape: a subclass overrides TellIsInside and Center, and the
 * interface methods forward to them. The renderers are claimed once, on creation, and handed to
 * the manager's ChangeSector through GetRendersBuffer.
 */
using Quorzel.Engine.Editing;

namespace Quorzel;

/// <summary>Claims the renderers that lie in it, so the <see cref="SectorManager"/> has to be initialised first.</summary>
[Inspectable]
public class SectorObject : Component, SectorInterface
{
    public int sectorId;

    private SectorRenderer[] renderers = [];

    public int GetSectorId() => sectorId;

    public bool IsInside(Vector3 position) => TellIsInside(position);

    public Vector3 GetCenter() => Center();

    public SectorRenderer[] GetRendersBuffer() => renderers;

    protected virtual bool TellIsInside(Vector3 position) => false;

    protected virtual Vector3 Center() => Transform.Position;

    /// <summary>
    /// The centre of a renderer's bounds decides, however far the rest reaches out. Without a
    /// manager the claim is empty.
    /// </summary>
    protected override void OnCreate() =>
        renderers = Array.FindAll(
            SectorManager.instance?.GetAllRenderers() ?? [],
            each => TellIsInside(each.renderer.WorldBounds.Center)
        );

    protected override void OnStart() => SectorManager.instance?.AddBox(this);
}
