using Quorzel.Desktop.OpenGl;
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Quorzel.Desktop.Windowing;

/// <summary>The program's one window, with its OpenGL context.</summary>
public sealed unsafe class Window : IDisposable
{
    private const string Title = "Duskvane";
    private const int FirstWidth = 1280;
    private const int FirstHeight = 720;
    private const int SmallestWidth = 640;
    private const int SmallestHeight = 360;
    private const int DepthBits = 24;

    private readonly SDL_Window* handle;
    private readonly SDL_GLContextState* context;
    private bool isFullscreen;
    private bool isCursorLocked;
    private bool isCursorHidden;
    private bool takesText;
    private bool? waitsForMonitor;

    /// <param name="isVisible">A tool that only takes pictures needs no window on the screen.</param>
    public Window(bool isVisible)
    {
        StartVideo();
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, DepthBits);
        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE;
        handle = SDL_CreateWindow(
            Title,
            FirstWidth,
            FirstHeight,
            isVisible ? flags : flags | SDL_WindowFlags.SDL_WINDOW_HIDDEN
        );
        context = handle is null ? null : SDL_GL_CreateContext(handle);
        if (context is null)
            throw new WindowException($"{Title} needs OpenGL 3.3, and cannot get it: {SDL_GetError()}");

        SDL_SetWindowMinimumSize(handle, SmallestWidth, SmallestHeight);
        LostWindow.Watch(X11Id);
        Gpu = new Gpu(GL.GetApi(name => SDL_GL_GetProcAddress(name)));
    }

    public Gpu Gpu { get; }

    /// <summary>The window's number on the X server; 0 under any other window system.</summary>
    private nuint X11Id =>
        (nuint)SDL_GetNumberProperty(SDL_GetWindowProperties(handle), SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);

    public bool IsMinimized => (SDL_GetWindowFlags(handle) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    /// <summary>Pixels for each of the units in which the system gives the pointer's position.</summary>
    internal float PixelDensity => SDL_GetWindowPixelDensity(handle);

    public void Dispose()
    {
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(handle);
        SDL_Quit();
    }

    internal void Present() => SDL_GL_SwapWindow(handle);

    /// <summary>Does what the game has asked for since the last frame, and tells it how things stand.</summary>
    internal void Apply(Display display, InputSystem input)
    {
        ApplyDisplay(display);
        ApplyInput(input);

        int width;
        int height;
        SDL_GetWindowSizeInPixels(handle, &width, &height);
        input.ScreenSize = (Math.Max(width, 1), Math.Max(height, 1));
        var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(handle));
        if (mode is not null && mode->refresh_rate > 0f)
            display.RefreshRate = (int)MathF.Round(mode->refresh_rate);
    }

    private static void StartVideo()
    {
        // The name and class that a task bar and a window manager show, in place of the runtime's.
        SDL_SetAppMetadata(Title, Texts.VERSION_ID, Title);
        // Left to itself, SDL would settle for a driver that shows nothing.
        if (OperatingSystem.IsLinux())
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11,wayland");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        // The engine itself lets a finger act as the mouse, but only where it lands on no touch control.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        RasteriserThreads.Limit();
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new WindowException($"{Title} needs a display, and there is none: {SDL_GetError()}");
    }

    /// <summary>What a task bar and a window manager show beside the name.</summary>
    internal void ShowIcon(Engine.Graphics.Texture icon)
    {
        fixed (uint* pixels = icon.Pixels)
        {
            var surface = SDL_CreateSurfaceFrom(
                icon.Width,
                icon.Height,
                SDL_PIXELFORMAT_RGBA32,
                (nint)pixels,
                icon.Width * sizeof(uint)
            );
            SDL_SetWindowIcon(handle, surface);
            SDL_DestroySurface(surface);
        }
    }

    private void ApplyDisplay(Display display)
    {
        var isLimited = display.TargetFrameRate > 0;
        if (isFullscreen != display.IsFullscreen)
            SDL_SetWindowFullscreen(handle, display.IsFullscreen);
        if (display.RequestedSize is var (width, height))
            SDL_SetWindowSize(handle, width, height);
        if (waitsForMonitor != isLimited)
            SDL_GL_SetSwapInterval(isLimited ? 1 : 0);

        (isFullscreen, waitsForMonitor) = (display.IsFullscreen, isLimited);
        display.RequestedSize = null;
    }

    private void ApplyInput(InputSystem input)
    {
        if (isCursorLocked != input.IsCursorLocked)
            LockCursor(input.IsCursorLocked);
        if (isCursorHidden != input.IsCursorHidden)
            _ = input.IsCursorHidden ? SDL_HideCursor() : SDL_ShowCursor();
        // Text is taken whenever the pointer is free, and not only once a field has the keyboard: a field learns that it
        // was clicked a frame or more after the click, by when the letters typed at once behind it would be lost. Only
        // the focused field reads what is typed. While the pointer turns the view, the keys are the game's alone. A touch
        // screen takes text only for a field, since taking it brings up the screen's keyboard.
        var wantsText = input.IsTyping || (!input.IsCursorLocked && !input.HasTouch);
        if (takesText != wantsText)
            _ = wantsText ? SDL_StartTextInput(handle) : SDL_StopTextInput(handle);

        (isCursorLocked, isCursorHidden, takesText) = (input.IsCursorLocked, input.IsCursorHidden, wantsText);
        if (isCursorLocked && (SDL_GetWindowFlags(handle) & SDL_WindowFlags.SDL_WINDOW_INPUT_FOCUS) != 0)
            HoldPointer();
    }

    /// <summary>
    /// Relative mode alone leaves the system's pointer wherever it goes, and where it meets the screen's edge some
    /// drivers (and every pointer moved by another program) report no more movement, so that the view stops turning.
    /// </summary>
    private void HoldPointer()
    {
        float pointerX;
        float pointerY;
        int cornerX;
        int cornerY;
        int width;
        int height;
        SDL_GetGlobalMouseState(&pointerX, &pointerY);
        SDL_GetWindowPosition(handle, &cornerX, &cornerY);
        SDL_GetWindowSize(handle, &width, &height);
        if (PointerHold.Recentre(new(pointerX, pointerY), new(cornerX, cornerY), new(width, height)) is { } middle)
            SDL_WarpMouseGlobal(middle.X, middle.Y);
    }

    /// <summary>A freed cursor comes back in the middle, where the player was looking.</summary>
    private void LockCursor(bool locks)
    {
        int width;
        int height;
        SDL_GetWindowSize(handle, &width, &height);
        if (!locks)
            SDL_WarpMouseInWindow(handle, width / 2f, height / 2f);
        SDL_SetWindowRelativeMouseMode(handle, locks);
        if (!locks)
            return;

        // Catching the pointer moves it, which must not turn the view.
        SDL_PumpEvents();
        SDL_FlushEvent((uint)SDL_EventType.SDL_EVENT_MOUSE_MOTION);
    }
}
