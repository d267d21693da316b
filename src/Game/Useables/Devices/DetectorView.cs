/*
 * Splits the search in two: Scan lists the artefacts among the spawned items once a second, and
 * OnStep measures the distance to the listed ones and paces the beeps by it.
 */
namespace Quorzel;

/// <summary>Beeps the faster, the closer the local player is to an artefact that lies in the world.</summary>
public sealed class DetectorView : Component
{
    private const float ScanSeconds = 1f;
    private const float RangeMetres = 20f;
    private const float SecondsPerMetre = 0.1f;
    private const float ShortestPauseSeconds = 0.1f;

    private readonly List<Entity> artifactList = [];
    private readonly Lapse lastBeep = new();

    protected override void OnCreate()
    {
        Scan();
        Every(ScanSeconds, Scan);
    }

    protected override void OnStep()
    {
        if (Player.model is not { Transform.Position: var here })
            return;

        var distance = DistanceToNearest(here);
        // At 15 metres the pause is 1.5 seconds, and from 1 metre inwards it stays at 0.1. With
        // nothing listed the distance is float.MaxValue, which fails the range test.
        if (distance <= RangeMetres && lastBeep.Every(MathF.Max(distance * SecondsPerMetre, ShortestPauseSeconds)))
            Noises.Play(Sounds.Detector.Beep, here, 0.5f);
    }

    private void Scan()
    {
        artifactList.Clear();
        foreach (var item in SpawnItems.model.OrNull()?.Child("models").Children ?? [])
        {
            // The entity's name has to be a number, which is taken as the item's id.
            if (int.TryParse(item.Name, out var id) && ArtifactStats.GetBenefits(id) != "")
                artifactList.Add(item);
        }
    }

    private float DistanceToNearest(Vector3 here)
    {
        var nearest = float.MaxValue;
        foreach (var artefact in artifactList)
        {
            // An artefact may have been taken since the last scan.
            if (artefact.Exists())
                nearest = MathF.Min(nearest, Vector3.Distance(here, artefact.Transform.Position));
        }
        return nearest;
    }
}
