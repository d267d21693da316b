namespace Quorzel.Engine.Assets;

/// <summary>
/// Makes resources on a thread of its own before they are asked for. Only those that never change can be made so, as all
/// stages of the process share them. Nothing waits for it: what it has not reached yet is made on demand, as ever.
/// </summary>
public static class Preloader
{
    /// <param name="table">A list of the beginnings of paths, the most urgent first.</param>
    public static void Start(StageOptions options, string table) =>
        new System.Threading.Thread(() => Run(options, table))
        {
            IsBackground = true,
            Name = nameof(Preloader),
        }.Start();

    private static void Run(StageOptions options, string table)
    {
        try
        {
            using var stage = new Stage(options);
            Array.ForEach(stage.Content.Table<string[]>(table), stage.Content.LoadShared);
        }
        catch (Exception)
        {
            // The stage that needs the resource will meet the same fault, and has a log to report it in.
        }
    }
}
