/*
 * Passes a link's escaped form to SDL and returns whether that succeeded; a relative Uri throws.
 */
using static SDL.SDL3;

namespace Quorzel.Desktop.Windowing;

internal sealed class SystemBrowser : IBrowser
{
    public bool Open(Uri link) => SDL_OpenURL(link.AbsoluteUri);
}
