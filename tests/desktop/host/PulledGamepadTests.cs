using SDL;
using static SDL.SDL3;

namespace Kestrun.Desktop.Tests;

public class PulledGamepadTests
{
    [Fact]
    public void AGamepadPulledOutInPlayLetsGoOfItsControlsAndPlayGoesOn()
    {
        var setup = new GameSetup(GameAssembly.Value, ContentFiles.Shipped());
        using var host = new DesktopHost(new Resolution(320, 240));
        using var world = setup.CreateWorld();
        World.Get<InputDevices>().Bindings = Assets.Load<InputBindings>("settings/input.yaml");
        var hand = SceneObject.Create("Hand").Add<PadHand>();

        host.Play(mouseIsFinger: false, start: () => { });

        Assert.True(hand.SawHeld, "the held button and the tilted stick never arrived");
        Assert.True(hand.SawLetGo, "the pulled-out gamepad's controls stayed held");
        Assert.True(hand.FramesAfter >= PadHand.FramesToPlayOn, "the play stopped after the gamepad was pulled out");
    }

    /// <summary>Plugs in a gamepad that holds South and tilts the left stick, then pulls it out.</summary>
    private sealed unsafe class PadHand : Component
    {
        public const int FramesToPlayOn = 30;
        private const float Patience = 30;

        private SDL_JoystickID pad;
        private SDL_Joystick* stick;

        public bool SawHeld { get; private set; }

        public bool SawLetGo { get; private set; }

        public int FramesAfter { get; private set; }

        protected override void OnFrame()
        {
            if (pad == 0)
                PlugIn();
            else if (stick == null && Gamepad() is not null)
            {
                // Pressed only once the host has opened it, so that the press arrives as a change.
                stick = SDL_OpenJoystick(pad);
                SDL_SetJoystickVirtualButton(stick, (int)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH, true);
                SDL_SetJoystickVirtualAxis(stick, (int)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTX, short.MaxValue);
            }
            else if (!SawHeld && Input.IsKeyHeld("pad south") && Input.RawAxis("Horizontal2") > 0.9f)
            {
                SawHeld = true;
                SDL_CloseJoystick(stick);
                SDL_DetachVirtualJoystick(pad);
            }
            else if (SawHeld && !SawLetGo)
                SawLetGo = !Input.IsKeyHeld("pad south") && Input.RawAxis("Horizontal2") == 0;
            else if (SawLetGo)
                FramesAfter++;

            if (FramesAfter >= FramesToPlayOn || Clock.RealTime > Patience)
                Application.Quit();
        }

        private void PlugIn()
        {
            var description = new SDL_VirtualJoystickDesc
            {
                version = (uint)sizeof(SDL_VirtualJoystickDesc),
                type = (ushort)SDL_JoystickType.SDL_JOYSTICK_TYPE_GAMEPAD,
                naxes = (ushort)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_COUNT,
                nbuttons = (ushort)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_COUNT,
            };
            pad = SDL_AttachVirtualJoystick(&description);
            Assert.NotEqual(0u, (uint)pad);
        }

        private SDL_Gamepad* Gamepad() => SDL_GetGamepadFromID(pad);
    }
}
