/*
 * Checks that game keys survive the trip through KeyMap in both directions, and that a key event
 * handed to DesktopInput.OnKey is not lost when the polled state no longer shows it. The second
 * test drives a real Engine: events go in first, Feed adds the polled state, and Tick makes the
 * result readable.
 */
using Microsoft.Xna.Framework.Input;
using YokaiBlade.Platform;

namespace YokaiBlade.Desktop.Tests;

public class DesktopInputTests
{
    [Fact]
    public void Every_game_key_comes_back_from_its_keyboard_key()
    {
        foreach (var k in KeyMap.AllKeys)
        {
            if (k == Key.None) continue;
            Assert.True(KeyMap.TryFromMonoGame(KeyMap.ToMonoGame(k), out var back));
            Assert.Equal(k, back);
        }
        Assert.False(KeyMap.TryFromMonoGame(Keys.NumLock, out _));
    }

    [Fact]
    public void Escape_tapped_for_12_ms_between_two_polls_still_reaches_the_next_frame_as_a_press()
    {
        var engine = new Engine();
        var feed = new DesktopInput();
        var box = Letterbox.Fit(1280, 720);
        DesktopInput.OnKey(engine.Input, Keys.Escape, true);
        // Down and up both arrive before a tick, so only the events can carry this press.
        DesktopInput.OnKey(engine.Input, Keys.Escape, false);
        // The poll at the frame sees the key already up.
        feed.Feed(engine.Input, new KeyboardState(), new GamePadState(), new MouseState(), box, false);
        engine.Tick(1.0 / 60.0);
        Assert.True(engine.Input.GetKeyDown(Key.Escape));
        feed.Feed(engine.Input, new KeyboardState(), new GamePadState(), new MouseState(), box, false);
        engine.Tick(1.0 / 60.0);
        Assert.False(engine.Input.GetKey(Key.Escape));
    }
}
