/*
 * Answers the engine's requests to the desktop through SDL. A browser or clipboard that fails is
 * only logged as a warning, so the caller is not told.
 */
using Tamberwick.Engine;
using static SDL.SDL3;

namespace Tamberwick.Desktop.Windowing;

/// <summary>The desktop's languages, browser and clipboard.</summary>
internal sealed class DesktopPlatform : IPlatform
{
    /// <summary>
    /// Keeps the system's order but drops the country, so en_US and en_GB give "en" twice. The
    /// codes are copied into strings before SDL's block, which holds them, is freed.
    /// </summary>
    public unsafe IReadOnlyList<string> PreferredLanguages
    {
        get
        {
            var count = 0;
            var locales = SDL_GetPreferredLocales(&count);
            var codes = new string[count];
            for (var i = 0; i < count; i++)
                codes[i] = PtrToStringUTF8(locales[i]->language) ?? "";
            SDL_free(locales);
            return codes;
        }
    }

    public void OpenLink(Uri link)
    {
        if (!SDL_OpenURL(link.AbsoluteUri))
            Log.Warning($"The browser could not be opened: {SDL_GetError()}");
    }

    public void CopyToClipboard(string text)
    {
        if (!SDL_SetClipboardText(text))
            Log.Warning($"The clipboard could not be written: {SDL_GetError()}");
    }
}
