namespace Quorzel;

/// <summary>Teaches content the charts of the maps that come with the game, which are printed from their pictures.</summary>
public sealed class ChartContent : StageSetup
{
    public override void Prepare(Stage stage) => stage.Content.Derive(Charts.Folder, Charts.Named);
}
