using YokaiBlade.Platform;

namespace YokaiBlade.Desktop;

/// <summary>
/// The desktop's stand-in for rewarded videos: a load answers after a short real-time wait, and a
/// shown "clip" is a few seconds of the window's own animation. Nothing is downloaded, collected
/// or sent. Callbacks are delivered from <see cref="Update"/>, on the game thread.
/// </summary>
public sealed class DesktopRewardedVideoService : IRewardedVideoService
{
    public const double LoadSeconds = 0.8;
    public const double ClipSeconds = 5.0;
    public const string FailEnvironmentVariable = "YOKAIBLADE_ADS_FAIL";

    private readonly Func<double> clock;
    private readonly Log log;
    private readonly List<(double Due, Action Call)> pending = new();
    private Action<Reward>? onReward;
    private double showStart;
    private int loads;

    /// <param name="clock">Real time in seconds.</param>
    /// <param name="loadsFail">Every load reports an error, so the game's failure path can be tried.</param>
    public DesktopRewardedVideoService(Func<double> clock, bool loadsFail, Log log)
    {
        this.clock = clock;
        this.log = log;
        LoadsFail = loadsFail;
    }

    public bool LoadsFail { get; }

    /// <summary>True while the stand-in clip covers the window.</summary>
    public bool IsShowing { get; private set; }

    public double ShowElapsed => IsShowing ? Math.Max(0, clock() - showStart) : 0;

    /// <summary>Whole seconds left on the clip's countdown (5, 4, ... 1).</summary>
    public int SecondsLeft => IsShowing ? Math.Max(1, (int)Math.Ceiling(ClipSeconds - ShowElapsed)) : 0;

    public void Initialize(Action? onComplete = null)
    {
        if (onComplete is not null) pending.Add((clock(), onComplete));
    }

    public AdRequest CreateRequest() => new();

    public void Load(string adUnitId, AdRequest request, Action<RewardedAd?, AdError?> onLoaded)
    {
        int n = ++loads;
        bool fail = LoadsFail;
        pending.Add((clock() + LoadSeconds, () =>
        {
            if (fail) onLoaded(null, new AdError("No fill (stand-in failure requested by " + FailEnvironmentVariable + ")."));
            else onLoaded(new RewardedAd(adUnitId, $"desktop stand-in clip {n} for {adUnitId}"), null);
        }));
    }

    public void Destroy(RewardedAd? ad) => ad?.MarkDestroyed();

    public bool CanShow(RewardedAd? ad) => ad is not null && !ad.Shown && !ad.Destroyed && !IsShowing;

    public void Show(RewardedAd ad, Action<Reward> onReward)
    {
        if (!CanShow(ad)) return;
        ad.MarkShown();
        this.onReward = onReward;
        showStart = clock();
        IsShowing = true;
    }

    /// <summary>The viewer closed the clip before its end: no reward.</summary>
    public void CloseEarly()
    {
        if (!IsShowing) return;
        IsShowing = false;
        onReward = null;
    }

    public void Update()
    {
        double now = clock();
        if (IsShowing && now - showStart >= ClipSeconds)
        {
            IsShowing = false;
            var reward = onReward;
            onReward = null;
            if (reward is not null) Deliver(() => reward(new Reward()));
        }
        for (int i = 0; i < pending.Count; i++)
        {
            if (pending[i].Due > now) continue;
            var call = pending[i].Call;
            pending.RemoveAt(i);
            i--;
            Deliver(call);
        }
    }

    private void Deliver(Action call)
    {
        try { call(); }
        catch (Exception ex) { log.Error($"Rewarded video callback threw: {ex}"); }
    }
}
