/*
 * Drains SDL's event queue and passes each event on to the runtime or the window. Pump offers
 * every event but a closing one first to HandleInput and then to HandleWindow, and each ignores
 * the types it doesn't know. Mouse places go through the window's conversion, while finger places
 * arrive as shares of the window and are scaled in Touch.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Coilvane.Desktop;

/// <summary>Turns the window's events into the engine's input, focus, pause and size.</summary>
internal sealed unsafe class EventPump(GameWindow window, Runtime runtime)
{
    /// <summary>
    /// Remembers the left button between events, so that a drag survives the mouse leaving the
    /// window.
    /// </summary>
    private bool isButtonHeld;

    private InputQueue Input => runtime.Input;

    /// <summary>Hands over everything that has happened. False when the window was closed.</summary>
    public bool Pump()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            if (next.Type is SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED)
            {
                // Events still queued behind the closing one are not handled.
                return false;
            }

            HandleInput(next);
            HandleWindow(next.Type);
        }

        return true;
    }

    private void HandleInput(in SDL_Event happened)
    {
        switch (happened.Type)
        {
            case SDL_EVENT_MOUSE_MOTION:
                Input.MoveMouse(window.ToScreen(happened.motion.x, happened.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP
                when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                isButtonHeld = happened.button.down;
                // The move comes first, so that the press or release counts at the place where it
                // happened.
                Input.MoveMouse(window.ToScreen(happened.button.x, happened.button.y));
                Input.SetMouseButton(isButtonHeld);
                break;
            // With the button up, the pointer is moved outside so that it no longer rests on its
            // last place. During a drag the last place stands until the next motion or release.
            case SDL_EVENT_WINDOW_MOUSE_LEAVE when !isButtonHeld:
                Input.MoveMouse(InputQueue.Outside);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                Input.TurnWheel(happened.wheel.y);
                break;
            // Holding the key down repeats the event, and only the first one counts.
            case SDL_EVENT_KEY_DOWN when happened.key.key == SDL_Keycode.SDLK_F1 && !happened.key.repeat:
                Input.PressKey(Key.F1);
                break;
            case SDL_EVENT_FINGER_DOWN:
                Touch(happened.tfinger, TouchPhase.Began);
                break;
            case SDL_EVENT_FINGER_MOTION:
                Touch(happened.tfinger, TouchPhase.Moved);
                break;
            case SDL_EVENT_FINGER_UP:
                Touch(happened.tfinger, TouchPhase.Ended);
                break;
            case SDL_EVENT_FINGER_CANCELED:
                Touch(happened.tfinger, TouchPhase.Cancelled);
                break;
        }
    }

    private void HandleWindow(SDL_EventType type)
    {
        switch (type)
        {
            // Any of these can change the pixel size, scale or refresh rate, so all are read
            // afresh.
            case SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
            case SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
            case SDL_EVENT_WINDOW_DISPLAY_CHANGED:
                window.DescribeDisplay();
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST:
                runtime.SetFocus(type == SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EVENT_WINDOW_MINIMIZED or SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                // Restoring and maximising both end the pause that minimising began.
                runtime.SetPaused(type == SDL_EVENT_WINDOW_MINIMIZED);
                break;
        }
    }

    // A touchpad reports fingers too, but its places are not places on the screen.
    private void Touch(in SDL_TouchFingerEvent finger, TouchPhase phase)
    {
        if (SDL_GetTouchDeviceType(finger.touchID) == SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT)
        {
            // The mask keeps the low 31 bits, so the id is never negative. The height is turned
            // over because SDL counts from the top: 0.25 on a screen 1000 high becomes 750.
            Input.Touch((int)finger.fingerID & int.MaxValue, new Vector2(finger.x, 1 - finger.y) * Display.Size, phase);
        }
    }
}
