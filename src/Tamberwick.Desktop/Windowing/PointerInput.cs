using System.Numerics;
using SDL;
using Tamberwick.Engine.Graphics;
using Tamberwick.Engine.Ui;
using static SDL.SDL3;

namespace Tamberwick.Desktop.Windowing;

/// <summary>Turns the mouse's events into the game's pointer. SDL reports the first finger as a mouse too.</summary>
public sealed class PointerInput
{
    private bool isHeld;

    /// <param name="density">Pixels for each of the window's own units, in which events are measured.</param>
    public void Report(in SDL_Event happened, Pointer pointer, Viewport viewport, float density)
    {
        switch (happened.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                MoveTo(happened.motion.x, happened.motion.y);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                isHeld = true;
                MoveTo(happened.button.x, happened.button.y);
                pointer.Press();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                isHeld = false;
                MoveTo(happened.button.x, happened.button.y);
                pointer.Release();

                // A lifted finger hovers over nothing.
                if (happened.button.which == SDL_TOUCH_MOUSEID)
                    pointer.Leave();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                pointer.Wheel(happened.wheel.y - happened.wheel.x);
                break;

            // A drag goes on outside the window.
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE when !isHeld:
                pointer.Leave();
                break;
        }

        void MoveTo(float x, float y) => pointer.MoveTo(viewport.ToWorld(new Vector2(x, y) * density));
    }

    /// <summary>Ends a press or a drag whose release the window will not see.</summary>
    public void Cancel(Pointer pointer)
    {
        isHeld = false;
        pointer.Leave();
    }
}
