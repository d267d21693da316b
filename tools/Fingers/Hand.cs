using System.Collections.Concurrent;
using System.Globalization;
using SDL;
using static SDL.SDL3;

namespace Quorzel.Fingers;

/// <summary>
/// Reads fingers from a text, and puts them in the window's queue of events as a touch screen's, so that they take the
/// same way from there on as a real screen's fingers do.
/// </summary>
public sealed unsafe class Hand
{
    /// <summary>Any number but the mouse's and the pen's.</summary>
    private const ulong Screen = 7;

    private readonly ConcurrentQueue<string> lines = new();
    private readonly InputSystem input;

    /// <summary>Reads the text on a thread of its own, so that the game never waits for a line.</summary>
    public Hand(Stage stage, TextReader text)
    {
        input = stage.Get<InputSystem>();
        var reader = new Thread(() =>
        {
            while (text.ReadLine() is { } line)
                lines.Enqueue(line);
        })
        {
            IsBackground = true,
            Name = "fingers",
        };
        reader.Start();
    }

    /// <summary>Before a frame: every line that has come since the last.</summary>
    public void Feed()
    {
        while (lines.TryDequeue(out var line))
        {
            if (Parse(line) is { } finger)
                Push(finger.Kind, finger.Id, finger.Pixel);
            else if (line.Trim().Length > 0)
                Console.Error.WriteLine($"Not a finger: \"{line}\" (down|move|up FINGER X Y)");
        }
    }

    private static (SDL_EventType Kind, ulong Id, (float X, float Y) Pixel)? Parse(string line)
    {
        var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words is not [var verb, var id, var x, var y])
            return null;

        SDL_EventType? kind = verb switch
        {
            "down" => SDL_EventType.SDL_EVENT_FINGER_DOWN,
            "move" => SDL_EventType.SDL_EVENT_FINGER_MOTION,
            "up" => SDL_EventType.SDL_EVENT_FINGER_UP,
            _ => null,
        };
        var invariant = CultureInfo.InvariantCulture;
        if (
            kind is null
            || !ulong.TryParse(id, invariant, out var finger)
            || finger == 0
            || !float.TryParse(x, invariant, out var atX)
            || !float.TryParse(y, invariant, out var atY)
        )
            return null;
        return (kind.Value, finger, (atX, atY));
    }

    /// <summary>A touch screen gives its fingers' places as shares of the window.</summary>
    private void Push(SDL_EventType kind, ulong id, (float X, float Y) pixel)
    {
        var (width, height) = input.ScreenSize;
        SDL_Event happened = default;
        happened.tfinger.type = kind;
        happened.tfinger.touchID = (SDL_TouchID)Screen;
        happened.tfinger.fingerID = (SDL_FingerID)id;
        happened.tfinger.x = pixel.X / width;
        happened.tfinger.y = pixel.Y / height;
        happened.tfinger.pressure = kind == SDL_EventType.SDL_EVENT_FINGER_UP ? 0f : 1f;
        if (!SDL_PushEvent(&happened))
            Console.Error.WriteLine($"The window refused a finger: {SDL_GetError()}");
    }
}
