/*
 * Checks the seven-day reward by loading the hub on a chosen date and reading what the panel
 * offers, pays and stores. Hub prepares the preferences and the clock before the load, and States
 * turns the days into an array where 0 is not offered, 1 is claimable and 2 is claimed. Tests that
 * span several visits flush the preferences and restart the host, so the next Hub call has to work
 * from stored keys. MoneyManager.instance is read only after Hub has loaded the scene.
 */
using YokaiBlade.Game.Content.Scenes;
using YokaiBlade.Game.UIGame.UIDaiLy;
using YokaiBlade.Game.UIGame.UIMoney;

namespace YokaiBlade.Game.Tests.UIGame.UIDaiLy;

public class DaiLyTests
{
    /// <summary>
    /// The date source and the tutorial flag are set before the scene loads, because the offer is
    /// worked out as the hub starts. The three steps give the panel time to open before a test
    /// looks at it.
    /// </summary>
    private static DaiLy Hub(TestHost t, DateTime today, bool tutorialSeen = true)
    {
        t.Engine.Date.Source = () => today;
        // A returning player: the first visit's tutorial comes before the reward (tested below).
        if (tutorialSeen) t.Prefs.SetInt("TutorialShown", 1);
        t.Host.LoadScene(HubScene.Name);
        t.Host.Step(3);
        return t.Host.Find<DaiLy>()!;
    }

    /// <summary>
    /// State counts days from 1, so day k goes to index k - 1: { 1, 0, 0, 0, 0, 0, 0 } means day 1
    /// can be claimed and the other six are not offered.
    /// </summary>
    private static int[] States(DaiLy d)
    {
        var s = new int[DaiLy.Days];
        for (int k = 1; k <= DaiLy.Days; k++) s[k - 1] = d.State(k);
        return s;
    }

    /// <summary>
    /// Claiming on this date stores 5 under LastDate and 2027 * 10000 + 3 * 100 + 5 = 20270305
    /// under LastClaimDate; the time of 9:30 enters neither.
    /// </summary>
    private static readonly DateTime March5 = new(2027, 3, 5, 9, 30, 0);

    [Fact]
    public void A_first_visit_opens_the_panel_with_day_one_claimable_and_pays_it()
    {
        using var t = new TestHost();
        var daily = Hub(t, March5);
        Assert.True(daily.panelDaiLy!.ActiveSelf);
        Assert.Equal(new[] { 1, 0, 0, 0, 0, 0, 0 }, States(daily));
        Assert.True(daily.ACTIVE_1!.ActiveSelf);
        Assert.True(daily.ACTIVE_11!.ActiveSelf);
        Assert.False(daily.OFF_1!.ActiveSelf);
        Assert.True(daily.OFF_2!.ActiveSelf);
        Assert.False(daily.ACTIVE_22!.ActiveSelf);
        // Balances are taken before the click, so the later checks measure the payout whatever the
        // wallet started with.
        int coins = MoneyManager.instance!.moneyAmount;
        int gems = MoneyManager.instance.diamondAmount;

        Assert.True(t.Host.Click("Claim Day 1"));
        Assert.Equal(coins + 1000, MoneyManager.instance.moneyAmount);
        Assert.Equal(gems, MoneyManager.instance.diamondAmount);
        Assert.Equal(coins + 1000, t.Prefs.GetInt("MoneyAmount"));
        Assert.True(daily.CHECK_1!.ActiveSelf);
        Assert.False(daily.ACTIVE_11.ActiveSelf);
        Assert.Equal(2, t.Prefs.GetInt("Day_1"));
        Assert.Equal(5, t.Prefs.GetInt("LastDate"));
        Assert.Equal(20270305, t.Prefs.GetInt("LastClaimDate"));
        Assert.Contains(t.Host.Sounds.Played, p => p.Clip == "sfx/coin");
        // The claim button went with the claimable look.
        Assert.False(t.Host.Click("Claim Day 1"));
    }

    /// <summary>
    /// Comparing only the day of the month would fail here: 5 March and 5 April share it, and the
    /// two 31 December rows share the month as well. The fifteen-day gap still offers day 2, so
    /// missed dates do not restart the run.
    /// </summary>
    [Theory]
    [InlineData("2027-03-05", "2027-03-05", false)]
    [InlineData("2027-03-05", "2027-03-06", true)]
    [InlineData("2027-01-31", "2027-02-01", true)]
    [InlineData("2027-03-05", "2027-04-05", true)]
    [InlineData("2026-12-31", "2027-12-31", true)]
    [InlineData("2027-03-05", "2027-03-20", true)]
    public void A_new_calendar_date_offers_the_next_day(string claimed, string returned, bool offered)
    {
        using var t = new TestHost();
        var first = Hub(t, DateTime.Parse(claimed, System.Globalization.CultureInfo.InvariantCulture));
        // The two repeated calls must change nothing: after the restart day 1 reads 2, and day 2
        // depends on the new date alone.
        first.GetReward_1();
        first.GetReward_1();
        first.GetReward_1();
        t.Prefs.Flush();

        using var again = t.Restart();
        var daily = Hub(again, DateTime.Parse(returned, System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(offered, daily.panelDaiLy!.ActiveSelf);
        Assert.Equal(offered ? 1 : 0, daily.State(2));
        Assert.Equal(2, daily.State(1));
        Assert.Equal(offered, again.Host.Click("Claim Day 2"));
    }

    /// <summary>
    /// These saves have no LastClaimDate, so LastDate decides. A small value is compared with
    /// today's day of the month, an eight-digit one as a whole date: 20270205 ends in the same 05
    /// as 5 March 2027 but lies in February, so day 2 is offered.
    /// </summary>
    [Theory]
    [InlineData(5, 5, false)]
    [InlineData(5, 6, true)]
    [InlineData(20270305, 5, false)] // an earlier version kept the whole date in the day's key
    [InlineData(20270205, 5, true)]
    public void An_old_save_holding_only_the_day_of_the_month_still_counts(int savedDay, int today, bool offered)
    {
        using var t = new TestHost();
        t.Prefs.SetInt("LastDate", savedDay);
        t.Prefs.SetInt("Day_1", 2);
        var daily = Hub(t, new DateTime(2027, 3, today));
        Assert.Equal(offered, daily.panelDaiLy!.ActiveSelf);
        Assert.Equal(offered ? 1 : 0, daily.State(2));
    }

    [Fact]
    public void An_offered_day_left_unclaimed_is_offered_again_on_the_same_day()
    {
        using var t = new TestHost();
        var daily = Hub(t, March5);
        daily.OffPanel();
        t.Prefs.Flush();
        // Being claimable is not stored as 1: an offer closed without a claim leaves Day_1 at 0,
        // and the next start works the offer out again.
        Assert.Equal(0, t.Prefs.GetInt("Day_1"));

        using var again = t.Restart();
        var back = Hub(again, March5);
        Assert.True(back.panelDaiLy!.ActiveSelf);
        Assert.Equal(new[] { 1, 0, 0, 0, 0, 0, 0 }, States(back));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(7)]
    public void Only_the_offered_day_pays_and_only_once(int other)
    {
        using var t = new TestHost();
        var daily = Hub(t, March5);
        int coins = MoneyManager.instance!.moneyAmount;
        // Invoking the action directly goes round the buttons, so the claim itself must refuse a
        // day whose state is not 1.
        daily.ClaimAction(other)();
        Assert.Equal(coins, MoneyManager.instance.moneyAmount);
        Assert.Equal(0, daily.State(other));
        daily.GetReward_1();
        daily.GetReward_1();
        Assert.Equal(coins + 1000, MoneyManager.instance.moneyAmount);
    }

    [Fact]
    public void Seven_days_pay_the_table_the_seventh_with_special_coins_and_then_the_panel_stays_shut()
    {
        using var t = new TestHost();
        var host = t;
        // Only restarted hosts go in this list; the first one is disposed by its own using. They
        // stay undisposed until the finally block, which also runs when an assertion fails midway.
        var restarts = new List<TestHost>();
        int[] expected = { 1000, 2000, 3000, 4000, 5000, 7000, 10000 };
        try
        {
            for (int k = 1; k <= DaiLy.Days; k++)
            {
                // Visits are two days apart, day 1 on 7 March and day 7 on 19 March, so a skipped
                // date lies between each pair and the run must still advance by one.
                var daily = Hub(host, March5.AddDays(k * 2));
                Assert.True(daily.panelDaiLy!.ActiveSelf, $"day {k} not offered");
                int coins = MoneyManager.instance!.moneyAmount;
                int gems = MoneyManager.instance.diamondAmount;
                Assert.True(host.Host.Click("Claim Day " + k));
                Assert.Equal(coins + expected[k - 1], MoneyManager.instance.moneyAmount);
                // Day 7 is the only one that adds to diamondAmount: 1000 on top of its 10000
                // coins. For the other days the balance must stay level.
                Assert.Equal(gems + (k == 7 ? 1000 : 0), MoneyManager.instance.diamondAmount);
                host.Prefs.Flush();
                host = host.Restart();
                restarts.Add(host);
            }
            var done = Hub(host, March5.AddDays(30));
            Assert.False(done.panelDaiLy!.ActiveSelf);
            Assert.All(States(done), s => Assert.Equal(2, s));
            Assert.True(done.CHECK_7!.ActiveSelf);
            // Looking at it by hand still works.
            done.OnPanel();
            Assert.True(done.panelDaiLy.ActiveSelf);
            Assert.False(host.Host.Click("Claim Day 7"));
        }
        finally
        {
            foreach (var r in restarts) r.Dispose();
        }
    }

    [Theory]
    [InlineData("en", "Daily Reward", "Day 3", "Claim")]
    [InlineData("vi", "Quà Hằng Ngày", "Ngày 3", "Nhận")]
    public void The_panel_reads_in_the_chosen_language(string code, string title, string day, string claim)
    {
        using var t = new TestHost();
        t.Prefs.SetString("currentLanguage", code);
        var daily = Hub(t, March5);
        var panel = daily.panelDaiLy!;
        Assert.Equal(title, panel.Transform.Find("Title")!.Entity.GetComponent<YokaiBlade.Platform.Text>()!.text);
        var card = panel.Transform.Find("Day 3")!.Find("Card")!;
        Assert.Equal(day, card.Find("Day")!.Entity.GetComponent<YokaiBlade.Platform.Text>()!.text);
        var button = panel.Transform.Find("Day 1")!.Find("Claim Day 1")!;
        Assert.Equal(claim, button.Find("Label")!.Entity.GetComponent<YokaiBlade.Platform.Text>()!.text);
    }

    [Fact]
    public void On_the_first_visit_the_reward_waits_until_the_tutorial_is_closed()
    {
        using var t = new TestHost();
        var daily = Hub(t, March5, tutorialSeen: false);
        Assert.False(daily.panelDaiLy!.ActiveSelf);
        // Two seconds let the tutorial appear. The reward panel must still be shut then, since
        // both would otherwise cover the screen together.
        t.Host.RunFor(2f);
        var tutorial = t.Host.Find<YokaiBlade.Game.UIGame.UISettings.TutorialPanel>()!;
        Assert.True(tutorial.IsBusy);
        Assert.False(daily.panelDaiLy.ActiveSelf);
        tutorial.HideTutorial();
        // Closing the tutorial does not have to open the reward in the same call; it gets two
        // steps to notice.
        t.Host.Step(2);
        Assert.True(daily.panelDaiLy.ActiveSelf);
        Assert.Equal(1, daily.State(1));
    }
}
