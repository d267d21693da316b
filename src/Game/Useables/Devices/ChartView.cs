/*
 * Looks for a chart under the level's name on creation, and falls back to the Tamsk chart when
 * content has none.
 */
namespace Quorzel;

/// <summary>Prints the level's chart on its mesh.</summary>
public sealed class ChartView : Component
{
    protected override void OnCreate()
    {
        var path = Charts.Folder + Level.Info?.name;
        Get<MeshRenderer>().Material = Stage
            .Current.Get<Charts>()
            .PaperWith(Content.Has<Texture>(path) ? path : Textures.Charts.Tamsk);
    }
}
