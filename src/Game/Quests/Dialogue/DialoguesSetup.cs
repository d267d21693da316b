namespace Quorzel;

/// <summary>Lets the level read and write its dialogue settings with the map.</summary>
public sealed class DialoguesSetup : StageSetup
{
    public override void Prepare(Stage stage)
    {
        Level.LoadDialogues = () => DialoguesManager.Instance?.Load();
        Level.SaveDialogues = () => DialoguesManager.Instance?.Save();
    }
}
