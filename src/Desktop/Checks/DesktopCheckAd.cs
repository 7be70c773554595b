using YokaiBlade.Platform;

namespace YokaiBlade.Desktop.Checks;

/// <summary>Loads a rewarded clip and shows it as soon as it arrives, logging what the game would get.</summary>
public sealed class DesktopCheckAd : Component
{
    public string adUnitId = "desktop-check";

    protected override void Start()
    {
        var ads = Engine.Ads;
        ads.Load(adUnitId, ads.CreateRequest(), (ad, error) =>
        {
            if (ad is null)
            {
                Log.Warning($"Check clip failed to load: {error?.Message}");
                return;
            }
            Log.Debug($"Check clip loaded: {ad.GetResponseInfo()}");
            ads.Show(ad, reward => Log.Debug($"Check clip rewarded: {reward.Type} x{reward.Amount}"));
        });
    }
}
