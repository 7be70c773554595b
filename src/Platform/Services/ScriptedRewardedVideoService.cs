/*
 * Initialize, Load and Show put their callbacks in a queue that only Update runs, so nothing is
 * delivered until Update is called. The settable properties script the outcomes, and the counters
 * let a test check which calls were made.
 */
namespace YokaiBlade.Platform;

/// <summary>
/// A rewarded-video service for tests: loads succeed or fail and viewers watch to the end or
/// close early, as scripted. Callbacks arrive on the next frame, like a real service's.
/// </summary>
public sealed class ScriptedRewardedVideoService : IRewardedVideoService
{
    private readonly Engine engine;
    private readonly List<Action> due = new();
    private readonly List<Action> running = new();

    public ScriptedRewardedVideoService(Engine engine) => this.engine = engine;

    public bool LoadSucceeds { get; set; } = true;
    public bool ViewerEarnsReward { get; set; } = true;
    public string FailureMessage { get; set; } = "No fill.";
    public int Initialized { get; private set; }
    public int Loads { get; private set; }
    public int Shows { get; private set; }

    public void Initialize(Action? onComplete = null)
    {
        Initialized++;
        if (onComplete is not null) due.Add(onComplete);
    }

    public AdRequest CreateRequest() => new();

    public void Load(string adUnitId, AdRequest request, Action<RewardedAd?, AdError?> onLoaded)
    {
        Loads++;
        // Outcome and message are read now, so changing the script before the next Update does not
        // alter a load already requested.
        bool ok = LoadSucceeds;
        string failure = FailureMessage;
        due.Add(() =>
        {
            if (ok) onLoaded(new RewardedAd(adUnitId, $"scripted ad {Loads} for {adUnitId}"), null);
            else onLoaded(null, new AdError(failure));
        });
    }

    public void Destroy(RewardedAd? ad) => ad?.MarkDestroyed();

    public bool CanShow(RewardedAd? ad) => ad is not null && !ad.Shown && !ad.Destroyed;

    public void Show(RewardedAd ad, Action<Reward> onReward)
    {
        // A null, shown or destroyed ad is ignored: it is not counted and earns no reward.
        if (!CanShow(ad)) return;
        Shows++;
        ad.MarkShown();
        if (ViewerEarnsReward) due.Add(() => onReward(new Reward()));
    }

    public void Update()
    {
        if (due.Count == 0) return;
        running.Clear();
        // Callbacks may call Load or Show, which add to due; running a copy keeps the loop's list
        // unchanged and leaves new entries for the next Update.
        running.AddRange(due);
        due.Clear();
        foreach (var a in running)
        {
            // Catching per callback lets the rest of the batch run after one throws.
            try { a(); }
            catch (Exception ex) { engine.Log.Error($"Rewarded video callback threw: {ex}"); }
        }
        running.Clear();
    }
}
