/*
 * Empties SDL's event queue and turns each event into calls on the stage's input system, or into a
 * request to quit. Pump passes events one by one to Handle, which sends keys through KeyMap to
 * Switch and mouse buttons to Click. With mouseIsFinger set, Click also keeps the flag that lets
 * later mouse motion drag the simulated finger. Positions reach the input system in pixels.
 */
using SDL;
using static SDL.SDL3;

namespace Quorzel.Desktop.Windowing;

/// <summary>Hands the window's events to a stage.</summary>
/// <param name="mouseIsFinger">The left button and the pointer act as one finger, for trying the touch controls.</param>
internal sealed unsafe class EventPump(Window window, Stage stage, bool mouseIsFinger)
{
    /// <summary>No finger of a touch screen has it.</summary>
    private const long MouseFinger = -1;

    private readonly InputSystem input = stage.Get<InputSystem>();
    /// <summary>
    /// Set and cleared only by Click, so motion moves the mouse's finger only between its press and
    /// its lift.
    /// </summary>
    private bool isMouseFingerDown;

    public void Pump()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
            Handle(next);
        // Checked after the queue is empty, so a quit event in the same batch counts first and the
        // warning is not given for a stage that is already quitting.
        if (LostWindow.IsLost && !stage.IsQuitRequested)
        {
            Log.Warning("The window was destroyed from outside; the game saves and ends.");
            stage.RequestQuit();
        }
    }

    private void Handle(SDL_Event happened)
    {
        switch (happened.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                stage.RequestQuit();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                input.SetFocus(happened.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP:
                Switch(KeyMap.Of(happened.key.key), happened.key.down);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                Click(happened.button);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                // SDL reports the mouse in window units, so a position of (100, 50) at a density
                // of 2 becomes (200, 100) in pixels.
                var at = new Vector2(happened.motion.x, happened.motion.y) * window.PixelDensity;
                input.MovePointer(at);
                // SDL's y grows downwards, so the sign is turned to make an upward movement
                // positive. The movement is not scaled by the density, unlike the position.
                input.MoveMouse(new Vector2(happened.motion.xrel, -happened.motion.yrel));
                if (isMouseFingerDown)
                    input.MoveFinger(MouseFinger, at);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                // Shares are multiplied by the ScreenSize that Window.Apply stores: (0.5, 0.25) on
                // 1280 by 720 gives (640, 180).
                input.PressFinger(FingerId(happened.tfinger), OnScreen(happened.tfinger));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                input.MoveFinger(FingerId(happened.tfinger), OnScreen(happened.tfinger));
                break;
            // A cancelled touch is lifted like any other, or its finger would stay pressed.
            case SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                input.LiftFinger(FingerId(happened.tfinger), OnScreen(happened.tfinger));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                input.TurnWheel(happened.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                input.Type(happened.text.GetText() ?? "");
                break;
        }
    }

    /// <summary>SDL numbers fingers from 1, so none of them is the mouse's.</summary>
    private static long FingerId(in SDL_TouchFingerEvent finger) => (long)(ulong)finger.fingerID;

    /// <summary>SDL gives a finger's place as shares of the window.</summary>
    private Vector2 OnScreen(in SDL_TouchFingerEvent finger) =>
        new Vector2(finger.x, finger.y) * new Vector2(input.ScreenSize.Width, input.ScreenSize.Height);

    private void Click(in SDL_MouseButtonEvent click)
    {
        var key = KeyMap.Of(click.Button);
        // Only the left button becomes a finger; the others remain ordinary keys even in this
        // mode.
        if (!mouseIsFinger || key != Key.Mouse0)
        {
            Switch(key, click.down);
            return;
        }

        var at = new Vector2(click.x, click.y) * window.PixelDensity;
        isMouseFingerDown = click.down;
        if (click.down)
            input.PressFinger(MouseFinger, at);
        else
            input.LiftFinger(MouseFinger, at);
    }

    private void Switch(Key key, bool isDown)
    {
        if (isDown)
            input.Press(key);
        else
            input.Release(key);
    }
}
