/*
 * Checks KeyMap's translation of game keys and pad buttons into MonoGame's. Two tests walk the
 * whole enum, so a newly added key or button that shares a target with another fails at once, and
 * the rest pin single pairs.
 */
using Microsoft.Xna.Framework.Input;
using YokaiBlade.Platform;

namespace YokaiBlade.Desktop.Tests;

public class KeyMapTests
{
    [Fact]
    public void Every_game_key_has_its_own_keyboard_key()
    {
        var seen = new HashSet<Keys>();
        foreach (var k in Enum.GetValues<Key>())
        {
            // None stands for no key, so it is exempt from the rule that a key must map to
            // something.
            if (k == Key.None) continue;
            var mg = KeyMap.ToMonoGame(k);
            Assert.NotEqual(Keys.None, mg);
            // Add returns false for a value already in the set, which reveals two game keys on one
            // keyboard key.
            Assert.True(seen.Add(mg), $"{k} shares {mg} with another key");
        }
    }

    /// <summary>
    /// Backspace is the one pair here whose two names differ.
    /// </summary>
    [Theory]
    [InlineData(Key.A, Keys.A)]
    [InlineData(Key.Z, Keys.Z)]
    [InlineData(Key.D0, Keys.D0)]
    [InlineData(Key.D9, Keys.D9)]
    [InlineData(Key.F1, Keys.F1)]
    [InlineData(Key.F12, Keys.F12)]
    [InlineData(Key.Backspace, Keys.Back)]
    [InlineData(Key.RightShift, Keys.RightShift)]
    [InlineData(Key.LeftAlt, Keys.LeftAlt)]
    [InlineData(Key.Space, Keys.Space)]
    public void Keys_map_by_name(Key key, Keys expected) => Assert.Equal(expected, KeyMap.ToMonoGame(key));

    [Fact]
    public void Every_pad_button_has_its_own_pad_button()
    {
        var seen = new HashSet<Buttons>();
        foreach (var b in Enum.GetValues<GamepadButton>())
            Assert.True(seen.Add(KeyMap.ToMonoGame(b)), $"{b} is unmapped or shared");
        Assert.Equal(Buttons.DPadLeft, KeyMap.ToMonoGame(GamepadButton.DPadLeft));
        Assert.Equal(Buttons.Start, KeyMap.ToMonoGame(GamepadButton.Start));
    }
}
