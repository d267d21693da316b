using static SDL.SDL3;

namespace Quorzel.Desktop;

/// <summary>Sleeps away what is left of each frame's time.</summary>
internal sealed class FramePacer
{
    private const ulong NanosecondsPerSecond = 1_000_000_000;

    private ulong frameEndsAt;

    /// <param name="framesPerSecond">0 for no limit.</param>
    public void Wait(int framesPerSecond)
    {
        if (framesPerSecond <= 0)
            return;

        var now = SDL_GetTicksNS();
        frameEndsAt = Math.Max(frameEndsAt + NanosecondsPerSecond / (ulong)framesPerSecond, now);
        SDL_DelayNS(frameEndsAt - now);
    }
}
