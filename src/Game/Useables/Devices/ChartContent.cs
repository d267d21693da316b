namespace Quorzel;

/// <summary>Teaches content the charts of the maps that come with the game, which are printed from their pictures.</summary>
public sealed class ChartContent : ContentSetup
{
    public override void Teach(ContentCatalog content) => content.Derive(Charts.Folder, Charts.Named);
}
