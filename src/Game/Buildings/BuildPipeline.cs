/*
 * Runs the steps of a build as one lazy sequence: reset, layout, walls, floors and stairs, meshes,
 * then assembly. asyncBuild passes each wait on to its caller, while HardBuild drains the sequence
 * at once, so no step may count on a frame having passed. Both advance it through TryAdvance,
 * which logs an exception and stops. An instance serves one build, as isComplete is not reset.
 */
using Quorzel;

namespace BuildingEngine;

/// <summary>One build of a building, in steps that are spread over frames so that a loading level keeps drawing.</summary>
internal sealed class BuildPipeline(BuildingPlanner house)
{
    /// <summary>
    /// With 1200 points, the pauses come after the 501st and the 1002nd.
    /// </summary>
    private const int WallPointsPerFrame = 501;

    /// <summary>The step under way, as a failure's message names it.</summary>
    private string? stepName;
    /// <summary>
    /// Tells a finished build from one that failed or was ended by dontBuild, since TryAdvance
    /// returns false for all three.
    /// </summary>
    private bool isComplete;

    public IEnumerable<Wait> asyncBuild(Action<Entity>? onFinish)
    {
        yield return Wait.Frame;
        using var steps = Steps().GetEnumerator();
        while (TryAdvance(steps))
            yield return steps.Current;
        if (isComplete)
            onFinish?.Invoke(house.Entity);
    }

    public void HardBuild()
    {
        using var steps = Steps().GetEnumerator();
        while (TryAdvance(steps)) { }
    }

    /// <summary>Whatever a map's preset makes go wrong ends this build only.</summary>
    private bool TryAdvance(IEnumerator<Wait> steps)
    {
        try
        {
            return steps.MoveNext();
        }
        catch (Exception exception)
        {
            var problem = exception is BuildingException or ContentException ? exception.Message : exception.ToString();
            Log.Error(stepName is null ? $"{house.Entity}: {problem}" : $"Error during {stepName}(); {problem}");
            return false;
        }
    }

    private IEnumerable<Wait> Steps()
    {
        var startedAt = Clock.Real;
        // Checked before init clears anything, so this failure leaves a standing building as it
        // was.
        if (house.materials.Length == 0)
            throw new BuildingException(
                "No materials assigned to the Building. Please add at least one material to the inspector list"
            );

        house.init();
        yield return Wait.Frame;
        yield return Wait.Frame;

        // init does not reset this, so a flag from an earlier build would end this one.
        house.dontBuild = false;
        house.buildTemplate();
        if (house.dontBuild)
            yield break;

        // BuildParts starts only when the walls are done, and reads the builders that init has put
        // in place.
        foreach (var wait in DrawWalls().Concat(BuildParts()))
            yield return wait;

        Assemble();
        DebugBrindlock.Log($"House generated in {Clock.Real - startedAt}");
        house.OnBuildComplete();
        isComplete = true;
    }

    private IEnumerable<Wait> DrawWalls()
    {
        var drawer = new WallDrawer(house);
        foreach (var (index, wall) in house.Walls.WallList.Values.Index())
        {
            drawer.putWall(wall);
            if ((index + 1) % WallPointsPerFrame == 0)
                yield return Wait.Frame;
        }

        house.WallMesh.depileMeshPane();
        yield return Wait.Frame;
    }

    private IEnumerable<Wait> BuildParts()
    {
        foreach (var step in new[] { house.Floors.buildFloors, house.Floors.buildFoundation, house.Stairs.buildStairs })
        {
            Named(step);
            yield return Wait.Frame;
        }

        // The list is a snapshot, since the loop spans frames.
        foreach (var mesh in house.WallMesh.All.ToList())
        {
            yield return Wait.Frame;
            Named(mesh.createMesh);
        }
        yield return Wait.Frame;
    }

    private void Assemble()
    {
        var holders = house.Holders;
        if (house.genColliders)
            Named(new WallColliders(house).generateColliders);
        house.Floors.duplicateFloors();
        if (house.mergeWallObjects)
            holders.objectHolderManager.combineAll(house.seperateByFloor);
        if (!house.seperateByFloor)
            BuildingMeshCombiner.combine(holders.globalWallMeshHolder, holders.hitBoxManager.Get(0));

        // Comes last, so the steps above work at elevation zero. The lift is added to the
        // position, which is right once per set of holders; a missing holder is skipped.
        foreach (var name in BuildingHolders.Names)
            house.Entity.FindChild(name)?.Transform.LocalPosition += Vector3.Up * house.elevation;
    }

    private void Named(Action step)
    {
        // Left set when the step throws, because TryAdvance reads it afterwards for the message; a
        // finally would clear it too early.
        stepName = step.Method.Name;
        step();
        stepName = null;
    }
}
