namespace YokaiBlade.Platform;

public sealed class EngineOptions
{
    public int Seed { get; set; }
    public Log? Log { get; set; }
    public PreferenceStore? Prefs { get; set; }
    public IAudioBackend? AudioBackend { get; set; }
    public IRewardedVideoService? Ads { get; set; }

    /// <summary>Source of the device's local date; the real clock when unset.</summary>
    public Func<DateTime>? Today { get; set; }
}
