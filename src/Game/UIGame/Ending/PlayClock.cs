using YokaiBlade.Game.Persistence;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.UIGame.Ending;

/// <summary>
/// Counts the game time played on the hero rig, which lives for the whole run; paused time does not
/// count. The stored whole seconds are rewritten only when another second has passed.
/// </summary>
public sealed class PlayClock : Component
{
    public double secondsPlayed;

    private int stored;

    protected override void Start()
    {
        stored = Math.Max(0, SaveKeys.TimePlayed.ReadInt(Engine.Prefs));
        secondsPlayed = stored;
    }

    protected override void Update()
    {
        secondsPlayed += Time.DeltaTime;
        if (secondsPlayed >= int.MaxValue) return;
        int whole = (int)secondsPlayed;
        if (whole == stored) return;
        stored = whole;
        Engine.Prefs.SetInt(SaveKeys.TimePlayed, whole);
    }
}
