using System.Globalization;
using YokaiBlade.Game.Content.Levels;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Content.Bot;

/// <summary>Why the bot stopped before the end: the message the test fails with.</summary>
public sealed class BotStuckException(string message) : Exception(message);

/// <summary>
/// Plays the campaign the way a player does, through the controls only: boots the game, picks the
/// language, dismisses what the hub opens, shops, walks to the gate, picks a level on the map and
/// fights it, reviving or going home on death and trying again.
/// </summary>
public sealed class CampaignBot(Driver driver, BotRules rules)
{
    public const string Hub = "Waiting Hall";

    private readonly Fighter fighter = new(driver);
    private static readonly string[] Dismiss = { "Close Boss Warning", "Turn Off Tutorial", "Close Daily", "Close Info" };

    public Fighter Fighter => fighter;

    /// <summary>Set once the game-complete panel has been seen and passed.</summary>
    public bool GameCompleted { get; private set; }
    public Shopper Shopper => shopper ??= new Shopper(driver, SettleHub);
    private Shopper? shopper;
    private Screen Screen => driver.Screen;

    /// <summary>From the first scene to the hub, choosing English when asked.</summary>
    public void Boot()
    {
        driver.Host.LoadScene(GameSetup.FirstScene);
        // The choice is asked on the first run only; later runs go straight to the loading screen.
        if (!driver.WaitUntil(() => Screen.Scene == Hub || Screen.Scene == "Loading" || Screen.Shows("English"), 3f)) Stuck("boot: no language choice and no loading screen");
        if (Screen.Shows("English")) driver.Click("English");
        if (!driver.WaitUntil(() => Screen.Scene == Hub, 12f)) Stuck("boot: the loading screen never reached the hub");
        SettleHub();
    }

    /// <summary>Closes the tutorial, claims the daily reward and closes whatever else opened over the hub.</summary>
    public void SettleHub()
    {
        driver.Wait(1.5f);
        for (int i = 0; i < 10; i++)
        {
            bool any = false;
            for (int day = 1; day <= 7; day++) any |= driver.ClickIfShown("Claim Day " + day.ToString(CultureInfo.InvariantCulture));
            foreach (var name in Dismiss) any |= driver.ClickIfShown(name);
            if (!any) break;
            driver.Wait(0.3f);
        }
    }

    /// <summary>Walks to the gate, opens the map and starts a level.</summary>
    public void EnterLevel(int level)
    {
        if (Screen.Scene != Hub) Stuck($"level {level}: not in the hub but in {Screen.Scene}");
        string button = "Level " + level.ToString(CultureInfo.InvariantCulture);
        bool open = driver.WaitUntil(() =>
        {
            DismissAny();
            if (Screen.Shows("Map")) return true;
            driver.Hands.Hold(Key.D);
            return false;
        }, 12f);
        driver.Hands.ReleaseAll();
        if (!open) Stuck($"level {level}: the gate's map button never showed (hero at {Screen.HeroPosition.X:0.0})");
        // The button floats over the gate; a player lets the view settle before tapping it.
        driver.Wait(0.6f);
        driver.Click("Map");
        if (!driver.Click(button, 3f)) Stuck($"level {level}: its map button is not open ({string.Join(", ", Screen.ReachableButtons())})");
        if (!driver.WaitUntil(() => Screen.Scene == LevelTable.SceneName(level), 3f)) Stuck($"level {level}: its scene never loaded");
        // The fade-in: the hero stands still until the level shows.
        driver.Wait(1f);
    }

    /// <summary>Plays a level until it is cleared or the tries run out.</summary>
    public LevelRecord PlayLevel(int level)
    {
        var record = new LevelRecord(level);
        while (record.Tries < rules.TriesPerLevel)
        {
            record.Tries++;
            // The last level's next button may already have brought the hero here.
            if (Screen.Scene != LevelTable.SceneName(level)) EnterLevel(level);
            var outcome = Fight(record);
            if (outcome == Outcome.Cleared)
            {
                record.Cleared = true;
                break;
            }
            if (outcome == Outcome.OutOfTime) break;
            // Home after the last revive: back through the gate for another try.
            if (!driver.WaitUntil(() => Screen.Scene == Hub, 4f)) Stuck($"level {level}: going home never reached the hub");
            SettleHub();
        }
        record.HeroLevel = Screen.HeroLevel;
        record.Coins = Screen.Coins;
        record.SpecialCoins = Screen.SpecialCoins;
        return record;
    }

    private enum Outcome { Cleared, WentHome, OutOfTime }

    private Outcome Fight(LevelRecord record)
    {
        fighter.Reset();
        float start = Screen.Time;
        float bossSeen = -1f;
        float deadline = start + rules.MinutesPerTry * 60f;
        int revivesThisTry = 0;
        while (Screen.Time < deadline)
        {
            DismissAny();
            if (Screen.Shows("Next Level") || Screen.Shows("Close Game Complete"))
            {
                driver.Hands.ReleaseAll();
                record.GameSeconds += Screen.Time - start;
                record.HealthLeft = Screen.HeroHealth / (float)Math.Max(1, Screen.HeroMaxHealth);
                record.MostFoes = Math.Max(record.MostFoes, fighter.MostFoesSeen);
                return Outcome.Cleared;
            }
            if (Screen.HeroDead)
            {
                driver.Hands.ReleaseAll();
                record.Deaths++;
                // The boss warning may have opened as the hero fell; it holds the clock until closed.
                if (!driver.WaitUntil(() => { DismissAny(); return Screen.Shows("Revive") || Screen.Shows("Home"); }, 6f)) Stuck($"level {record.Level}: no death panel");
                if (revivesThisTry < 2 && driver.Click("Revive", 0.5f))
                {
                    if (driver.WaitUntil(() => !Screen.HeroDead, 3f))
                    {
                        revivesThisTry++;
                        record.Revives++;
                        continue;
                    }
                }
                driver.Click("Home", 2f);
                record.GameSeconds += Screen.Time - start;
                record.MostFoes = Math.Max(record.MostFoes, fighter.MostFoesSeen);
                return Outcome.WentHome;
            }
            bool bossBefore = fighter.BossAlive;
            fighter.Act();
            // The fight starts when the boss first comes close and ends when its gauge goes.
            if (bossSeen < 0f && fighter.BossAlive && fighter.BossDistance < 5f) bossSeen = Screen.Time;
            if (bossSeen >= 0f && bossBefore && !fighter.BossAlive) record.BossSeconds = Screen.Time - bossSeen;
            driver.Frame();
        }
        record.GameSeconds += Screen.Time - start;
        return Outcome.OutOfTime;
    }

    /// <summary>After a cleared level the panel's next button leads on; between areas the bot goes home through the menu.</summary>
    public void LeaveClearedLevel(bool home)
    {
        if (Screen.Shows("Close Game Complete"))
        {
            // The panel leads on to the closing screen, whose button leads home.
            GameCompleted = true;
            driver.Click("Close Game Complete");
            if (!driver.Click("Closing Home", 3f)) Stuck("the game-complete panel led to no closing screen");
            if (!driver.WaitUntil(() => Screen.Scene == Hub, 4f)) Stuck("the closing screen did not lead home");
            return;
        }
        if (home)
        {
            driver.Click("Pause");
            if (!driver.Click("Menu Home", 2f)) Stuck("the pause menu has no home button");
            if (!driver.WaitUntil(() => Screen.Scene == Hub, 4f)) Stuck("the menu's home button did not lead home");
            SettleHub();
            return;
        }
        int from = LevelNumber(Screen.Scene);
        string next = LevelTable.SceneName(from + 1);
        // A late kill past the quota opens the panel again; press it until the level changes.
        bool moved = driver.WaitUntil(() =>
        {
            driver.ClickIfShown("Next Level");
            return Screen.Scene == next;
        }, 8f);
        if (!moved) Stuck($"the next-level button did not lead to level {from + 1} ({string.Join(", ", Screen.ReachableButtons())})");
        driver.Wait(1f);
    }

    private static int LevelNumber(string scene) =>
        scene.StartsWith("Level ", StringComparison.Ordinal) ? int.Parse(scene.AsSpan(6), CultureInfo.InvariantCulture) : 0;

    private void DismissAny()
    {
        foreach (var name in Dismiss) driver.ClickIfShown(name);
    }

    private void Stuck(string why) => throw new BotStuckException($"{why} (scene {Screen.Scene}, game time {Screen.Time:0.0} s)");
}
