using System.Globalization;
using YokaiBlade.Game.Common;
using YokaiBlade.Game.Persistence;
using YokaiBlade.Game.UIGame.UIMoney;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.UIGame.UIDaiLy;

/// <summary>
/// The seven-day login reward of the hub: on a new day the next unclaimed day becomes claimable and
/// the panel opens by itself; after the seventh claim it stays shut. The calendar never restarts.
/// </summary>
public sealed class DaiLy : Component
{
    public const int Days = 7;
    public const int Locked = 0, Claimable = 1, Claimed = 2;

    public static readonly int[] Coins = { 1000, 2000, 3000, 4000, 5000, 7000, 10000 };
    public static readonly int[] SpecialCoins = { 0, 0, 0, 0, 0, 0, 1000 };

    /// <summary>Day of the month (1 to 31) of the last claim; 0 = never.</summary>
    public int LastDate;

    /// <summary>
    /// The whole date of the last claim as yyyymmdd, kept beside the day of the month so that a return on
    /// the same day of a later month still pays; 0 for saves made before it existed.
    /// </summary>
    public int lastClaimDate;
    public Entity? panelDaiLy;

    public int Day_1, Day_2, Day_3, Day_4, Day_5, Day_6, Day_7;
    public Entity? OFF_1, OFF_2, OFF_3, OFF_4, OFF_5, OFF_6, OFF_7;
    public Entity? ACTIVE_1, ACTIVE_2, ACTIVE_3, ACTIVE_4, ACTIVE_5, ACTIVE_6, ACTIVE_7;
    public Entity? ACTIVE_11, ACTIVE_22, ACTIVE_33, ACTIVE_44, ACTIVE_55, ACTIVE_66, ACTIVE_77;
    public Entity? CHECK_1, CHECK_2, CHECK_3, CHECK_4, CHECK_5, CHECK_6, CHECK_7;

    public AudioSource? selectAudio;
    public AudioSource? offPanelAudio;
    public AudioSource? isBuy;

    protected override void Start()
    {
        var prefs = Engine.Prefs;
        LastDate = SaveKeys.LastDate.ReadInt(prefs);
        lastClaimDate = SaveKeys.LastClaimDate.ReadInt(prefs);
        for (int k = 1; k <= Days; k++) SetState(k, SaveKeys.Day(k).ReadInt(prefs));
        Reward();
        if (ClaimedToday(Engine.Date.Today)) return;
        for (int k = 1; k <= Days; k++)
        {
            // A day offered but left unclaimed was kept in memory only and reads as locked again.
            if (State(k) != Locked) continue;
            SetState(k, Claimable);
            Reward();
            // On the very first visit the tutorial comes first; the reward opens once it is closed.
            var tutorial = FindObjectOfType<UISettings.TutorialPanel>();
            if (tutorial is not null && tutorial.IsBusy) RunCoroutine(OpenAfter(tutorial));
            else Show(panelDaiLy, true);
            return;
        }
        Show(panelDaiLy, false);
        Reward();
    }

    private System.Collections.IEnumerator OpenAfter(UISettings.TutorialPanel tutorial)
    {
        while (!(tutorial == null) && tutorial.IsBusy) yield return null;
        Show(panelDaiLy, true);
    }

    /// <summary>
    /// Whether the last claim fell on <paramref name="today"/>. The whole date counts: comparing the day
    /// of the month alone would give nothing to a player who comes back on the same day a month later.
    /// </summary>
    public bool ClaimedToday(DateTime today)
    {
        if (lastClaimDate > 0) return lastClaimDate == Stamp(today);
        if (LastDate <= 0) return false;
        if (LastDate <= 31) return LastDate == today.Day;
        // A save of an earlier version kept the whole date under the day's key.
        return LastDate == Stamp(today);
    }

    public static int Stamp(DateTime date) => date.Year * 10000 + date.Month * 100 + date.Day;

    public void GetReward_1() => Claim(1);
    public void GetReward_2() => Claim(2);
    public void GetReward_3() => Claim(3);
    public void GetReward_4() => Claim(4);
    public void GetReward_5() => Claim(5);
    public void GetReward_6() => Claim(6);
    public void GetReward_7() => Claim(7);

    public void OnPanel()
    {
        selectAudio?.Play();
        Show(panelDaiLy, true);
    }

    public void OffPanel()
    {
        offPanelAudio?.Play();
        Show(panelDaiLy, false);
    }

    /// <summary>Redraws the seven days from their states.</summary>
    public void Reward()
    {
        for (int k = 1; k <= Days; k++)
        {
            int state = State(k);
            var (off, active, active2, check) = Look(k);
            Show(off, state == Locked);
            Show(active, state == Claimable);
            Show(active2, state == Claimable);
            Show(check, state == Claimed);
        }
    }

    public int State(int k) => k switch
    {
        1 => Day_1, 2 => Day_2, 3 => Day_3, 4 => Day_4, 5 => Day_5, 6 => Day_6, 7 => Day_7, _ => Locked,
    };

    private void Claim(int k)
    {
        // Only an offered day pays: a second press, or a call for a locked or claimed day, would pay again.
        if (State(k) != Claimable) return;
        var wallet = Singleton.Live(MoneyManager.instance, Engine) ?? FindObjectOfType<MoneyManager>();
        if (wallet is null)
        {
            Log.Error("MoneyManager not found; the daily reward stays claimable.");
            return;
        }
        isBuy?.Play();
        // Through the wallet's own operations, which store it and stop at the int range.
        wallet.IncreaseMoney(Coins[k - 1]);
        if (SpecialCoins[k - 1] > 0) wallet.IncreaseDiamond(SpecialCoins[k - 1]);
        var today = Engine.Date.Today;
        LastDate = today.Day;
        lastClaimDate = Stamp(today);
        Engine.Prefs.SetInt(SaveKeys.LastDate, LastDate);
        Engine.Prefs.SetInt(SaveKeys.LastClaimDate, lastClaimDate);
        SetState(k, Claimed);
        Engine.Prefs.SetInt(SaveKeys.Day(k), Claimed);
        Reward();
    }

    private void SetState(int k, int state)
    {
        switch (k)
        {
            case 1: Day_1 = state; break;
            case 2: Day_2 = state; break;
            case 3: Day_3 = state; break;
            case 4: Day_4 = state; break;
            case 5: Day_5 = state; break;
            case 6: Day_6 = state; break;
            case 7: Day_7 = state; break;
        }
    }

    private (Entity? off, Entity? active, Entity? active2, Entity? check) Look(int k) => k switch
    {
        1 => (OFF_1, ACTIVE_1, ACTIVE_11, CHECK_1),
        2 => (OFF_2, ACTIVE_2, ACTIVE_22, CHECK_2),
        3 => (OFF_3, ACTIVE_3, ACTIVE_33, CHECK_3),
        4 => (OFF_4, ACTIVE_4, ACTIVE_44, CHECK_4),
        5 => (OFF_5, ACTIVE_5, ACTIVE_55, CHECK_5),
        6 => (OFF_6, ACTIVE_6, ACTIVE_66, CHECK_6),
        _ => (OFF_7, ACTIVE_7, ACTIVE_77, CHECK_7),
    };

    /// <summary>Wires the four looks of day <paramref name="k"/>; the builder lays them out in a loop.</summary>
    public void SetLook(int k, Entity off, Entity active, Entity active2, Entity check)
    {
        switch (k)
        {
            case 1: (OFF_1, ACTIVE_1, ACTIVE_11, CHECK_1) = (off, active, active2, check); break;
            case 2: (OFF_2, ACTIVE_2, ACTIVE_22, CHECK_2) = (off, active, active2, check); break;
            case 3: (OFF_3, ACTIVE_3, ACTIVE_33, CHECK_3) = (off, active, active2, check); break;
            case 4: (OFF_4, ACTIVE_4, ACTIVE_44, CHECK_4) = (off, active, active2, check); break;
            case 5: (OFF_5, ACTIVE_5, ACTIVE_55, CHECK_5) = (off, active, active2, check); break;
            case 6: (OFF_6, ACTIVE_6, ACTIVE_66, CHECK_6) = (off, active, active2, check); break;
            case 7: (OFF_7, ACTIVE_7, ACTIVE_77, CHECK_7) = (off, active, active2, check); break;
        }
    }

    /// <summary>The claim operation of day <paramref name="k"/>, as its button binds it.</summary>
    public Action ClaimAction(int k) => k switch
    {
        1 => GetReward_1, 2 => GetReward_2, 3 => GetReward_3, 4 => GetReward_4, 5 => GetReward_5, 6 => GetReward_6, _ => GetReward_7,
    };

    private static void Show(Entity? e, bool on)
    {
        if (e is not null) e.SetActive(on);
    }

    internal static string Number(int n) => n.ToString("N0", CultureInfo.InvariantCulture);
}
