/*
 * Round-trips the window settings through a preference store on disk and checks what Read makes of
 * missing or too small sizes. Each test works in its own temporary folder and deletes it at the
 * end.
 */
using YokaiBlade.Game.Persistence;
using YokaiBlade.Platform;

namespace YokaiBlade.Desktop.Tests;

public class WindowSettingsTests
{
    [Fact]
    public void Full_screen_and_the_windowed_size_come_back_after_a_restart()
    {
        string folder = Path.Combine(Path.GetTempPath(), "yokai-window", Guid.NewGuid().ToString("N"));
        try
        {
            // Disposing the first store before opening the second stands in for the restart: the
            // values have to come from the folder, not from memory.
            using (var store = PreferenceStore.Open(folder, new Log()))
            {
                Assert.Equal(new WindowSettings(false, 1280, 720), WindowSettings.Read(store));
                new WindowSettings(true, 1600, 900).Save(store);
            }
            using var again = PreferenceStore.Open(folder, new Log());
            Assert.Equal(new WindowSettings(true, 1600, 900), WindowSettings.Read(again));
        }
        finally
        {
            try { Directory.Delete(folder, true); } catch (IOException) { }
        }
    }

    [Theory]
    [InlineData(10, 10)]
    [InlineData(-5, 720)]
    public void A_stored_size_too_small_to_play_in_opens_at_the_default(int width, int height)
    {
        string folder = Path.Combine(Path.GetTempPath(), "yokai-window", Guid.NewGuid().ToString("N"));
        try
        {
            using var store = PreferenceStore.Open(folder, new Log());
            store.SetInt(SaveKeys.WindowWidth, width);
            store.SetInt(SaveKeys.WindowHeight, height);
            var s = WindowSettings.Read(store);
            Assert.Equal(1280, s.Width);
            // Width and height are judged apart: 10 x 10 opens at 1280 x 720, while -5 x 720 has
            // only its width replaced.
            Assert.Equal(height < 180 ? 720 : height, s.Height);
        }
        finally
        {
            try { Directory.Delete(folder, true); } catch (IOException) { }
        }
    }
}
