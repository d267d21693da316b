/*
 * A sector that holds every position within a radius of its entity, edge included, and draws
 * itself as a guide in the editor.
 */
namespace Quorzel;

public sealed class SectorSphere : SectorObject
{
    private static readonly Color[] ColorsById =
    [
        new(1f, 0f, 0f),
        new(0f, 1f, 0f),
        new(0f, 0f, 1f),
        new(1f, 0f, 1f),
        new(0f, 1f, 1f),
        new(1f, 1f, 0f),
        Color.Black,
    ];

    public float radius;

    protected override bool TellIsInside(Vector3 position) => Vector3.Distance(position, Transform.Position) <= radius;

    protected override void OnFrame()
    {
        // The cast turns a negative id into a huge number, so one comparison sends both -1 and 7
        // to white.
        if (Level.IsEditor)
            GuideLines.Current.Sphere(
                Transform.Position,
                radius,
                (uint)sectorId < ColorsById.Length ? ColorsById[sectorId] : Color.White
            );
    }
}
