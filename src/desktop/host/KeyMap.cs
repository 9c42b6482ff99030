/*
 * Turns SDL's scancodes, mouse buttons and gamepad buttons into the key names that the input
 * devices take, by three switches that share no state. Null means that there is no name, and
 * WindowEvents and PointerEvents then set no key. A scancode stands for a place on the keyboard,
 * not for what the player's layout prints there, so letters and signs are those of the US layout.
 */
using SDL;
using static SDL.SDL_Scancode;

namespace Kestrun.Desktop;

/// <summary>The platform's names for SDL's keys and buttons.</summary>
internal static class KeyMap
{
    /// <summary>
    /// The first four arms count from the start of a run, which works because SDL numbers the keys
    /// of each run consecutively. Digits run from 1 to 9 and then 0, hence the remainder:
    /// SDL_SCANCODE_0 is 9 past SDL_SCANCODE_1, and (9 + 1) % 10 gives "0". Likewise C is 2 past A
    /// and gives "c", and F12 is 11 past F1 and gives "f12". Both Enter keys give the same name, so
    /// nothing after this can tell them apart.
    /// </summary>
    public static string? NameOf(SDL_Scancode key) =>
        key switch
        {
            >= SDL_SCANCODE_A and <= SDL_SCANCODE_Z => $"{(char)('a' + (key - SDL_SCANCODE_A))}",
            >= SDL_SCANCODE_1 and <= SDL_SCANCODE_0 => $"{(key - SDL_SCANCODE_1 + 1) % 10}",
            >= SDL_SCANCODE_KP_1 and <= SDL_SCANCODE_KP_0 => $"keypad {(key - SDL_SCANCODE_KP_1 + 1) % 10}",
            >= SDL_SCANCODE_F1 and <= SDL_SCANCODE_F12 => $"f{key - SDL_SCANCODE_F1 + 1}",
            SDL_SCANCODE_RETURN or SDL_SCANCODE_KP_ENTER => Keys.Return,
            SDL_SCANCODE_ESCAPE => Keys.Escape,
            SDL_SCANCODE_LSHIFT => Keys.LeftShift,
            SDL_SCANCODE_RSHIFT => Keys.RightShift,
            SDL_SCANCODE_LCTRL => Keys.LeftControl,
            SDL_SCANCODE_RCTRL => "right ctrl",
            SDL_SCANCODE_LALT => "left alt",
            SDL_SCANCODE_RALT => "right alt",
            SDL_SCANCODE_PAGEUP => Keys.PageUp,
            SDL_SCANCODE_PAGEDOWN => Keys.PageDown,
            SDL_SCANCODE_SPACE => "space",
            SDL_SCANCODE_TAB => "tab",
            SDL_SCANCODE_BACKSPACE => "backspace",
            SDL_SCANCODE_CAPSLOCK => "caps lock",
            SDL_SCANCODE_INSERT => "insert",
            SDL_SCANCODE_DELETE => "delete",
            SDL_SCANCODE_HOME => "home",
            SDL_SCANCODE_END => "end",
            SDL_SCANCODE_UP => "up",
            SDL_SCANCODE_DOWN => "down",
            SDL_SCANCODE_LEFT => "left",
            SDL_SCANCODE_RIGHT => "right",
            SDL_SCANCODE_KP_PLUS => "keypad +",
            SDL_SCANCODE_KP_MINUS => "keypad -",
            SDL_SCANCODE_GRAVE => "`",
            SDL_SCANCODE_MINUS => "-",
            SDL_SCANCODE_EQUALS => "=",
            SDL_SCANCODE_LEFTBRACKET => "[",
            SDL_SCANCODE_RIGHTBRACKET => "]",
            SDL_SCANCODE_BACKSLASH => "\\",
            SDL_SCANCODE_SEMICOLON => ";",
            SDL_SCANCODE_APOSTROPHE => "'",
            SDL_SCANCODE_COMMA => ",",
            SDL_SCANCODE_PERIOD => ".",
            SDL_SCANCODE_SLASH => "/",
            _ => null,
        };

    /// <summary>
    /// A button beyond these five gives null; PointerEvents still moves the mouse to where it was
    /// clicked, but sets no key.
    /// </summary>
    public static string? NameOf(SDLButton button) =>
        button switch
        {
            SDLButton.SDL_BUTTON_LEFT => Keys.MouseLeft,
            SDLButton.SDL_BUTTON_RIGHT => Keys.MouseRight,
            SDLButton.SDL_BUTTON_MIDDLE => Keys.MouseMiddle,
            SDLButton.SDL_BUTTON_X1 => Keys.MouseBack,
            SDLButton.SDL_BUTTON_X2 => Keys.MouseForward,
            _ => null,
        };

    /// <summary>
    /// The four face buttons go by place, since the signs printed on them differ between
    /// controllers. The triggers have no arm because SDL reports them as axes, not as buttons.
    /// </summary>
    public static string? NameOf(SDL_GamepadButton button) =>
        button switch
        {
            SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH => "pad south",
            SDL_GamepadButton.SDL_GAMEPAD_BUTTON_EAST => "pad east",
            SDL_GamepadButton.SDL_GAMEPAD_BUTTON_WEST => "pad west",
            SDL_GamepadButton.SDL_GAMEPAD_BUTTON_NORTH => "pad north",
            SDL_GamepadButton.SDL_GAMEPAD_BUTTON_BACK => "pad back",
            SDL_GamepadButton.SDL_GAMEPAD_BUTTON_START => "pad start",
            SDL_GamepadButton.SDL_GAMEPAD_BUTTON_LEFT_STICK => "pad left stick",
            SDL_GamepadButton.SDL_GAMEPAD_BUTTON_RIGHT_STICK => "pad right stick",
            SDL_GamepadButton.SDL_GAMEPAD_BUTTON_LEFT_SHOULDER => "pad left shoulder",
            SDL_GamepadButton.SDL_GAMEPAD_BUTTON_RIGHT_SHOULDER => "pad right shoulder",
            SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_UP => "pad up",
            SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_DOWN => "pad down",
            SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_LEFT => "pad left",
            SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_RIGHT => "pad right",
            _ => null,
        };
}
