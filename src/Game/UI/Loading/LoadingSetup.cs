namespace Quorzel;

/// <summary>Lets the start and the account screen cover the view with the loading panel.</summary>
public sealed class LoadingSetup : StageSetup
{
    public override void Prepare(Stage stage) => LoadingCover.Cover = isCovered => LoadingScreen.loading = isCovered;
}
