/*
 * Plays one visit to the guide in the hub from start to finish, mostly through button clicks. The
 * single test claims the first daily reward, earns a task, collects it from the guide's menu and
 * then opens the daily panel again from the same menu. The steps share one host and build on each
 * other, so their order matters.
 */
using YokaiBlade.Game.Content.Scenes;
using YokaiBlade.Game.UIGame.UIDaiLy;
using YokaiBlade.Game.UIGame.UIMoney;
using YokaiBlade.Game.UIGame.UITaskList;

namespace YokaiBlade.Game.Tests.UIGame.UITaskList;

public class GuideMenuScenarioTests
{
    [Fact]
    public void At_the_guide_the_player_opens_the_tasks_collects_a_finished_one_and_looks_at_the_daily_reward()
    {
        using var t = new TestHost();
        // A fixed date keeps both looks at the daily panel on the same day, which the refused Day
        // 2 claim at the end relies on.
        t.Engine.Date.Source = () => new DateTime(2027, 6, 1);
        // A returning player who has seen the tutorial, so the daily reward opens at once.
        t.Prefs.SetInt("TutorialShown", 1);
        t.Host.LoadScene(HubScene.Name);
        t.Host.Step(3);
        var daily = t.Host.Find<DaiLy>()!;
        Assert.True(t.Host.Click("Claim Day 1"));
        Assert.True(t.Host.Click("Close Daily"));
        Assert.False(daily.panelDaiLy!.ActiveSelf);

        var tasks = TaskList.instance!;
        // Ten kills finish the first task but not the second, so one claim button must work and
        // the other must not.
        for (int i = 0; i < 10; i++) tasks.TaskEnemyDefeated();
        var hero = t.Engine.FindWithTag("Player")!;
        hero.Transform.Position = new System.Numerics.Vector2(-5f, 0f);
        t.Host.Step(5);
        Assert.True(t.Host.Click("Talk Old Guide"), "no talk prompt at the guide");
        Assert.True(t.Host.Click("Guide Tasks"));
        Assert.True(tasks.panelTask!.ActiveSelf);
        Assert.False(t.Engine.FindEntity("Menu Old Guide", includeInactive: true)!.ActiveSelf);
        Assert.False(t.Host.Click("Claim Task 2"), "an unfinished task offers its reward");
        int coins = MoneyManager.instance!.moneyAmount;
        Assert.True(t.Host.Click("Claim Task 1"));
        Assert.Equal(coins + tasks.taskList[0].rewardMoney, MoneyManager.instance.moneyAmount);
        Assert.True(t.Host.Click("Close Tasks"));
        Assert.False(tasks.panelTask.ActiveSelf);

        Assert.True(t.Host.Click("Talk Old Guide"));
        Assert.True(t.Host.Click("Guide Daily Reward"));
        Assert.True(daily.panelDaiLy.ActiveSelf);
        Assert.True(daily.CHECK_1!.ActiveSelf);
        Assert.False(t.Host.Click("Claim Day 2"), "a second day offered on the same date");
        Assert.DoesNotContain(t.Host.Log, l => l.StartsWith("Error: ", StringComparison.Ordinal));
    }
}
