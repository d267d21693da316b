/*
 * Reads the command line, opens the window and stage, and runs the game loop until it returns. The
 * exit code is 0 after a normal end and 1 when a WindowException is caught, whose message goes to
 * the error stream.
 */
using System.CommandLine;
using Quorzel.Desktop;
using Quorzel.Desktop.Windowing;

var data = new Option<string?>("--data")
{
    Description = "The folder for settings, saves, maps and logs, in place of the usual one",
    HelpName = "DIR",
};
var verbose = new Option<bool>("--verbose") { Description = "Log what the game does, and not only what goes wrong" };
var touch = new Option<bool>("--touch")
{
    Description = "Show the touch controls, and let the mouse act as one finger on them",
};
var command = new RootCommand("Duskvane: survive the autumn of 1997, alone or together.") { data, verbose, touch };
command.SetAction(parsed =>
    Play(
        new StageOptions { DataFolder = parsed.GetValue(data), Verbose = parsed.GetValue(verbose) },
        parsed.GetValue(touch)
    )
);
return command.Parse(args).Invoke();

static int Play(StageOptions options, bool mouseIsFinger)
{
    try
    {
        var opened = Startup.Open(options);
        // Disposal runs in reverse order: the loop first, then the stage, and last the window, so
        // the loop can still use both while it closes.
        using var window = opened.Window;
        using var stage = opened.Stage;
        using var loop = new GameLoop(window, stage, mouseIsFinger);
        loop.Run();
        return 0;
    }
    catch (WindowException fault)
    {
        Console.Error.WriteLine(fault.Message);
        return 1;
    }
}
