/*
 * Wraps another video service and passes calls through, except Show, which keeps the reward
 * callback until FinishVideo is called. This lets a test put other events between the press and
 * the reward.
 */
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.Hero.Death;

/// <summary>A video service whose viewer is slow: the reward is handed over only when the test says so.</summary>
internal sealed class HeldRewardService(IRewardedVideoService inner) : IRewardedVideoService
{
    private Action<Reward>? held;

    public void Initialize(Action? onComplete = null) => inner.Initialize(onComplete);
    public AdRequest CreateRequest() => inner.CreateRequest();
    public void Load(string adUnitId, AdRequest request, Action<RewardedAd?, AdError?> onLoaded) => inner.Load(adUnitId, request, onLoaded);
    public void Destroy(RewardedAd? ad) => inner.Destroy(ad);
    public bool CanShow(RewardedAd? ad) => inner.CanShow(ad);
    /// <summary>
    /// The inner service is not told of the show, so its own reward logic cannot run.
    /// </summary>
    public void Show(RewardedAd ad, Action<Reward> onReward)
    {
        ad.MarkShown();
        held = onReward;
    }
    public void Update() => inner.Update();

    public bool Watching => held is not null;

    public void FinishVideo()
    {
        // The callback is cleared before it runs, so a second call does nothing and Watching is
        // already false inside the callback.
        var r = held;
        held = null;
        r?.Invoke(new Reward());
    }
}
