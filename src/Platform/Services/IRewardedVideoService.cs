namespace YokaiBlade.Platform;

/// <summary>
/// Rewarded videos. Every callback arrives later, on the game thread, from the engine's frame.
/// </summary>
public interface IRewardedVideoService
{
    /// <summary>Starts the service once; the completion report may be ignored.</summary>
    void Initialize(Action? onComplete = null);
    AdRequest CreateRequest();
    /// <summary>Calls back once with either an ad (and no error) or an error (and no ad).</summary>
    void Load(string adUnitId, AdRequest request, Action<RewardedAd?, AdError?> onLoaded);
    void Destroy(RewardedAd? ad);
    bool CanShow(RewardedAd? ad);
    /// <summary>Plays the ad; <paramref name="onReward"/> is called once only if the viewer earns it.</summary>
    void Show(RewardedAd ad, Action<Reward> onReward);
    /// <summary>Once a frame: delivers due callbacks.</summary>
    void Update();
}

public sealed class AdRequest
{
}

public sealed class RewardedAd
{
    public RewardedAd(string adUnitId, string responseInfo)
    {
        AdUnitId = adUnitId;
        ResponseInfo = responseInfo;
    }

    public string AdUnitId { get; }
    public string ResponseInfo { get; }
    public bool Shown { get; internal set; }
    public bool Destroyed { get; internal set; }
    public string GetResponseInfo() => ResponseInfo;
    public void MarkShown() => Shown = true;
    public void MarkDestroyed() => Destroyed = true;
}

public sealed class AdError
{
    public AdError(string message) => Message = message;
    public string Message { get; }
    public string GetMessage() => Message;
    public override string ToString() => Message;
}

public sealed class Reward
{
    public string Type { get; init; } = "reward";
    public double Amount { get; init; } = 1;
}
