/*
 * Answers the game's platform requests through SDL; the two actions return whether SDL reported
 * success.
 */
using Tessaline.Game;
using static SDL.SDL3;

namespace Tessaline.Desktop;

public sealed unsafe class DesktopPlatform : IPlatform
{
    public bool HasFocus => SDL_GetKeyboardFocus() is not null;

    public bool CopyToClipboard(string text) => SDL_SetClipboardText(text);

    public bool OpenInBrowser(Uri address) => SDL_OpenURL(address.AbsoluteUri);
}
