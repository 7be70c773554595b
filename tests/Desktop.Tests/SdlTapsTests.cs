/*
 * Checks how desktop input reaches the engine. Feed combines a press noted in the latch with the
 * polled mouse state, and the engine shows the result after its next Tick. The other tests pin how
 * SDL button numbers translate to the game's own buttons.
 */
using Microsoft.Xna.Framework.Input;
using YokaiBlade.Platform;

namespace YokaiBlade.Desktop.Tests;

public class SdlTapsTests
{
    [Fact]
    public void A_click_let_go_before_the_poll_still_reaches_the_game_as_a_press_where_it_was_made()
    {
        var engine = new Engine(new EngineOptions());
        var feed = new DesktopInput();
        var box = Letterbox.Fit(1280, 720);
        // The press is noted before the poll, in window pixels. The polled state below reports its
        // buttons released, so this note is the only sign of the click.
        feed.Latch.NoteMousePress(840, 550);
        // The poll after the click sees the button up again.
        feed.Feed(engine.Input, new KeyboardState(), new GamePadState(), new MouseState(840, 550, 0, ButtonState.Released, ButtonState.Released, ButtonState.Released, ButtonState.Released, ButtonState.Released), box, true);
        engine.Tick(1.0 / 60.0);
        Assert.True(engine.Input.PointerDown);
        // The engine reports the pointer in canvas coordinates, so the expected point goes through
        // the same letterbox.
        Assert.Equal(box.WindowToCanvas(new System.Numerics.Vector2(840, 550)), engine.Input.PointerPosition);
        // Nothing is left over for the next frame.
        feed.Feed(engine.Input, new KeyboardState(), new GamePadState(), new MouseState(840, 550, 0, ButtonState.Released, ButtonState.Released, ButtonState.Released, ButtonState.Released, ButtonState.Released), box, true);
        engine.Tick(1.0 / 60.0);
        Assert.False(engine.Input.PointerDown);
    }

    [Theory]
    [InlineData(0, GamepadButton.A)]
    [InlineData(1, GamepadButton.B)]
    [InlineData(6, GamepadButton.Start)]
    [InlineData(11, GamepadButton.DPadUp)]
    [InlineData(14, GamepadButton.DPadRight)]
    public void Controller_buttons_map_to_the_games_buttons(int sdl, GamepadButton button) => Assert.Equal(button, SdlTaps.ButtonOf(sdl));

    [Fact]
    public void A_button_the_game_does_not_use_maps_to_nothing() => Assert.Null(SdlTaps.ButtonOf(5));
}
