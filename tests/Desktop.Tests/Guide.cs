using System.Net;
using Quorzel.Engine.Tests;
using Quorzel.Gallery;

namespace Quorzel.Desktop.Tests;

/// <summary>
/// Finds widgets in the real window by name. A second game with no window takes the same steps, and so knows where each
/// widget stands and how it looks. It keeps its state in the statics of this process, so a test run can have only one guide.
/// </summary>
public sealed class Guide : IDisposable
{
    private const float FrameSeconds = 0.05f;
    private const int LongestWaitFrames = 20_000;
    private const int FadeFrames = 20;

    /// <summary>Of the mean of the pixels, since the two games filter pictures differently.</summary>
    private const float LargestDifference = 0.08f;

    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("desktop-guide-");
    private readonly Desk desk;
    private readonly RunningGame game;
    private readonly Stage stage;
    private readonly InterfaceDriver twin;

    public Guide(Desk desk, RunningGame game)
    {
        (this.desk, this.game) = (desk, game);
        stage = GameStage.Start(new StageOptions { DataFolder = data.FullName });
        stage.Get<NetSession>().ListenAddress = _ => new IPEndPoint(IPAddress.Loopback, 0);
        twin = new InterfaceDriver(stage, () => stage.Tick(FrameSeconds));
    }

    /// <summary>Waits until the window shows the widget, and gives its place.</summary>
    public Rect Await(string widget)
    {
        for (var frame = 0; frame < LongestWaitFrames && (!twin.Shows(widget) || twin.Shows("Loading_Panel")); frame++)
            stage.Tick(FrameSeconds);
        for (var frame = 0; frame < FadeFrames; frame++)
            stage.Tick(FrameSeconds);

        var area = twin.Find(widget).Get<Box>().ScreenRect.Rounded();
        var solid = SolidPixels(area);
        game.Await(widget, () => Matches(game.Screenshot(), solid));
        return area;
    }

    /// <summary>The pointer leaves again, so that it lights nothing up on the next screen.</summary>
    public void Click(string widget)
    {
        var center = Await(widget).Center;
        desk.Do(
            $"mousemove --window {game.Window} {(int)center.X} {(int)center.Y} click 1 mousemove --window {game.Window} 1 1"
        );
        twin.Click(widget);
        twin.MoveTo(Vector2.One);
    }

    public void Dispose()
    {
        stage.Dispose();
        data.Delete(recursive: true);
    }

    private static bool Matches(Texture screenshot, List<(int X, int Y, Color Color)> pixels) =>
        pixels.Average(pixel => Vector4.Distance(screenshot[pixel.X, pixel.Y].ToVector(), pixel.Color.ToVector()))
        < LargestDifference;

    /// <summary>The light ones among those that look the same whatever lies behind the interface.</summary>
    private static List<(int X, int Y, Color Color)> SolidPixels(Rect area)
    {
        var (onBlack, onWhite) = (Print(Color.Black), Print(Color.White));
        return
        [
            .. from y in Enumerable.Range(0, onBlack.Height)
            from x in Enumerable.Range(0, onBlack.Width)
            where onBlack[x, y] == onWhite[x, y] && onBlack[x, y].R > 0.5f
            select (x + (int)area.X, y + (int)area.Y, onBlack[x, y]),
        ];

        Texture Print(Color ground)
        {
            var picture = new Texture((int)area.Width, (int)area.Height);
            Array.Fill(picture.Pixels, ground.Pack());
            CanvasPrinter.Print(CanvasSystem.Current.DrawScreen(), picture, -area.Corner);
            return picture;
        }
    }
}
