/*
 * Drives one map from an empty level to a saved folder with its pictures. Run loads the new map,
 * then hands one shared Land to each shaping step. The level itself is global state of the game,
 * which Furnisher fills and Forester reads, so the steps cannot be swapped freely. Where the game
 * needs frames to finish something, RunUntil ticks the stage until a condition holds.
 */
namespace Quorzel.Mapmaker;

/// <summary>Does to a new map what a map maker would do in the editor, in the order that each step needs.</summary>
internal sealed class MapBuild(Stage stage, MapDescription map, Action<string> report)
{
    private const string Author = "Mapmaker";
    private const int MostFramesToWait = 100_000;

    public LevelInfo Run()
    {
        var info = OpenNewMap();
        var land = new Land(map);

        new Sculptor(land, report).Run();
        new Furnisher(land, report).Run();
        AwaitObjects();
        new GroundPainter(land).Run();
        // Forester collects the placed trees and rocks as it is constructed, so it must not be
        // created before Furnisher has run.
        new Forester(land, report).Run();
        new RoadInspector(land).Run();
        BakeNavigation();

        DialoguesManager.Instance!.settings = map.Dialogues;
        Level.SaveLevel();
        AwaitObjects();
        DrawPictures(info);
        return info;
    }

    private static void DrawPictures(LevelInfo info)
    {
        Display.Current.Photographer = Cartographer.Shoot;
        Level.mapify();
        info.Folder.WriteBytes("/icon.png", Png.Encode(Cartographer.Shoot(Level.mapper!.Get<Camera>(), 256, 256)));
    }

    private LevelInfo OpenNewMap()
    {
        if (!Level.CheckMapName(map.Name))
            throw new ContentException($"A map cannot be called '{map.Name}'.");

        var info = new LevelInfo(map.Name, workshop: false, compressData: true)
        {
            id = map.Id,
            description = map.Description,
        };
        Level.Edit(NewMap.Create(info, new LevelData(Level.SAVEDATA_VERSION, Author, map.Size)));
        RunUntil(() => Level.IsBuilt, "the empty map to load");
        Level.seaLevel = map.Sea;
        return info;
    }

    private void AwaitObjects() => RunUntil(() => LevelObjects.IsSettled, "the houses to be built");

    private void BakeNavigation()
    {
        var flags = Level.root!.AllBelow<FlagPlacer>().ToList();
        // The field is both request and pending mark: the wait below ends once it is false again
        // on every flag.
        flags.ForEach(flag => flag.buildNavmesh = true);
        RunUntil(() => !flags.Exists(flag => flag.buildNavmesh), "the navigation to be baked");
        report($"{flags.Count} navigation flags");
    }

    /// <summary>Runs at least one frame, so that whatever is new has started.</summary>
    private void RunUntil(Func<bool> isDone, string awaited)
    {
        // The limit turns a condition that never comes true into a ContentException instead of an
        // endless loop.
        for (var frame = 0; frame < MostFramesToWait; frame++)
        {
            stage.Tick(Clock.StepSeconds);
            if (isDone())
                return;
        }
        throw new ContentException($"Waited in vain for {awaited}.");
    }
}
