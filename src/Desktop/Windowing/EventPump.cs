using SDL;
using static SDL.SDL3;

namespace Quorzel.Desktop.Windowing;

/// <summary>Hands the window's events to a stage.</summary>
internal sealed unsafe class EventPump(Window window, Stage stage)
{
    private readonly InputSystem input = stage.Get<InputSystem>();

    public void Pump()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
            Handle(next);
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
                Switch(KeyMap.Of(happened.button.Button), happened.button.down);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                input.MovePointer(new Vector2(happened.motion.x, happened.motion.y) * window.PixelDensity);
                input.MoveMouse(new Vector2(happened.motion.xrel, -happened.motion.yrel));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                input.TurnWheel(happened.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                input.Type(happened.text.GetText() ?? "");
                break;
        }
    }

    private void Switch(Key key, bool isDown)
    {
        if (isDown)
            input.Press(key);
        else
            input.Release(key);
    }
}
