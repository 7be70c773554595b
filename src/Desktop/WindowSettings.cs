using YokaiBlade.Game.Persistence;
using YokaiBlade.Platform;

namespace YokaiBlade.Desktop;

/// <summary>The window's mode and windowed size as the saved settings keep them, so a restart opens the window as it was left.</summary>
public readonly record struct WindowSettings(bool FullScreen, int Width, int Height)
{
    public static WindowSettings Read(PreferenceStore store) =>
        new(SaveKeys.FullScreen.ReadFlag(store), SaveKeys.WindowWidth.ReadInt(store), SaveKeys.WindowHeight.ReadInt(store));

    /// <summary>Writes only what changed, so a window left alone costs no save.</summary>
    public void Save(PreferenceStore store)
    {
        var was = Read(store);
        if (was.FullScreen != FullScreen || !store.HasKey(SaveKeys.FullScreen)) store.SetInt(SaveKeys.FullScreen, FullScreen ? 1 : 0);
        if (was.Width != Width) store.SetInt(SaveKeys.WindowWidth, Width);
        if (was.Height != Height) store.SetInt(SaveKeys.WindowHeight, Height);
    }
}
