/*
 * Turns one SDL event into at most one engine event and keeps no state. Translate chooses by event
 * type: pointer positions go through the letterbox first, and key events go through KeyOf, whose
 * null fails the guard and lets the event fall to the null default. Presses and releases share a
 * case and differ in the down flag passed on. The guard on mouse buttons covers both types before
 * it, so only the left button gets through.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL_Keycode;

namespace Kestal.Desktop;

/// <summary>Puts the window's pointer and keyboard events into the engine's terms.</summary>
internal static class InputTranslator
{
    /// <returns>Null for an event that means nothing to the game.</returns>
    public static InputEvent? Translate(SDL_Event happened, Letterbox letterbox) => happened.Type switch
    {
        SDL_EVENT_MOUSE_MOTION => new InputEvent.PointerMoved(letterbox.ToScreen(new(happened.motion.x, happened.motion.y))),
        SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP when happened.button.Button == SDLButton.SDL_BUTTON_LEFT =>
            new InputEvent.PointerButton(letterbox.ToScreen(new(happened.button.x, happened.button.y)), happened.button.down),
        SDL_EVENT_MOUSE_WHEEL => new InputEvent.Wheel(new Vector2(happened.wheel.x, happened.wheel.y)),
        SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP when KeyOf(happened.key.key) is { } key =>
            new InputEvent.Key(key, happened.key.down),
        SDL_EVENT_TEXT_INPUT => new InputEvent.Typed(happened.text.GetText() ?? ""),
        SDL_EVENT_TEXT_EDITING => new InputEvent.Composing(happened.edit.GetText() ?? ""),
        _ => null,
    };

    /// <summary>
    /// Keys that come in pairs give one code, so a listener cannot tell left Shift from right. The
    /// Command key counts as Control on macOS only; elsewhere its guard fails and it is dropped
    /// like other unlisted keys.
    /// </summary>
    private static KeyCode? KeyOf(SDL_Keycode key) => key switch
    {
        SDLK_ESCAPE => KeyCode.Escape,
        SDLK_RETURN or SDLK_KP_ENTER => KeyCode.Enter,
        SDLK_TAB => KeyCode.Tab,
        SDLK_SPACE => KeyCode.Space,
        SDLK_BACKSPACE => KeyCode.Backspace,
        SDLK_DELETE => KeyCode.Delete,
        SDLK_LEFT => KeyCode.Left,
        SDLK_RIGHT => KeyCode.Right,
        SDLK_UP => KeyCode.Up,
        SDLK_DOWN => KeyCode.Down,
        SDLK_HOME => KeyCode.Home,
        SDLK_END => KeyCode.End,
        SDLK_LSHIFT or SDLK_RSHIFT => KeyCode.Shift,
        SDLK_LCTRL or SDLK_RCTRL => KeyCode.Control,
        SDLK_LGUI or SDLK_RGUI when OperatingSystem.IsMacOS() => KeyCode.Control,
        SDLK_A => KeyCode.A,
        SDLK_C => KeyCode.C,
        SDLK_V => KeyCode.V,
        SDLK_X => KeyCode.X,
        SDLK_S => KeyCode.S,
        SDLK_G => KeyCode.G,
        _ => null,
    };
}
