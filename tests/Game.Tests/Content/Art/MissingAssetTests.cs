/*
 * Looks up sprites and sounds by name in the shared banks and checks what reaches the log of a
 * TestHost. A name with nothing behind it must give null and a single error line, while a known
 * name must leave the log as it was.
 */
using YokaiBlade.Game.Content.Art;
using YokaiBlade.Game.Content.Audio;

namespace YokaiBlade.Game.Tests.Content.Art;

public class MissingAssetTests
{
    [Fact]
    public void A_misspelt_sprite_or_sound_is_logged_once_as_an_error()
    {
        using var t = new TestHost();
        Assert.Null(SpriteBank.Shared.Find("boss/nobody/idle/0"));
        // Repeats the lookup on purpose: the count of one below holds only if the second miss
        // stays silent.
        Assert.Null(SpriteBank.Shared.Find("boss/nobody/idle/0"));
        Assert.Null(SoundBank.Shared.Find("sfx/no_such_horn"));
        Assert.Equal(1, t.Host.Log.Count(l => l == "Error: No sprite named 'boss/nobody/idle/0'."));
        Assert.Equal(1, t.Host.Log.Count(l => l == "Error: No sound named 'sfx/no_such_horn'."));
    }

    [Fact]
    public void A_name_that_exists_logs_nothing()
    {
        using var t = new TestHost();
        int before = t.Host.Log.Count;
        Assert.NotNull(SoundBank.Shared.Find("sfx/click"));
        Assert.Equal(before, t.Host.Log.Count);
    }
}
