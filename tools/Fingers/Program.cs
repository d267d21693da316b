using Quorzel.Desktop;
using Quorzel.Fingers;

// The game in its real window, with fingers that standard input puts on its screen. A line "down 3 640 360" puts finger 3
// down at that pixel, "move 3 700 360" slides it there, "up 3 700 360" lifts it. The game itself has no such way in.
if (args is not ([] or ["--data", _]))
{
    Console.Error.WriteLine("Usage: Fingers [--data DIR] < LINES   (each line: down|move|up FINGER X Y, in pixels)");
    return 2;
}

var opened = Startup.Open(new StageOptions { DataFolder = args is [_, var data] ? data : null });
using var window = opened.Window;
using var stage = opened.Stage;
using var loop = new GameLoop(window, stage);
var hand = new Hand(stage, Console.In);
while (!stage.IsQuitRequested)
{
    hand.Feed();
    loop.RunFrame();
}
return 0;
