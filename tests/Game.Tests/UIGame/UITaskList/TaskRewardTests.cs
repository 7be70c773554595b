/*
 * Checks that a finished task pays exactly once, whichever of its two buttons is used. The normal
 * button pays on the press, while the double button shows a rewarded video and pays twice the
 * amount once that video has been watched, so tests step the host between press and check. A
 * typical test starts from Task5Done, notes the Wallet, presses by click or direct call and
 * compares the balances. The host's Ads object counts loads and shows, and can be told to fail or
 * to withhold the reward.
 */
using YokaiBlade.Game.Content.Scenes;
using YokaiBlade.Game.UIGame.UIMoney;
using YokaiBlade.Game.UIGame.UITaskList;

namespace YokaiBlade.Game.Tests.UIGame.UITaskList;

public class TaskRewardTests
{
    /// <summary>
    /// Zero-based position of the task whose buttons carry the number 5; its saved key is
    /// Task_4_Reward.
    /// </summary>
    private const int Task5 = 4;

    private static TaskList Hub(TestHost t)
    {
        t.Host.LoadScene(HubScene.Name);
        t.Host.Step(3);
        return TaskList.instance!;
    }

    /// <summary>Finishes the fifth hunt (and the four before it).</summary>
    private static TaskList Task5Done(TestHost t)
    {
        var tasks = Hub(t);
        for (int i = 0; i < tasks.taskList[Task5].enemiesToDefeat; i++) tasks.TaskEnemyDefeated();
        Assert.True(tasks.taskList[Task5].isCompleted);
        // Opening the panel requests the first video and the step lets it arrive, so the double
        // button has one to show.
        tasks.OnPanelTask();
        t.Host.Step();
        return tasks;
    }

    /// <summary>
    /// A payout plays this clip, so the count reveals a payout that ran twice.
    /// </summary>
    private static int RewardSounds(TestHost t) => t.Host.Sounds.Played.Count(p => p.Clip == "sfx/complete");

    private static (int coins, int gems) Wallet() => (MoneyManager.instance!.moneyAmount, MoneyManager.instance.diamondAmount);

    [Fact]
    public void The_reward_button_pays_once_after_many_openings_of_the_panel()
    {
        using var t = new TestHost();
        var tasks = Task5Done(t);
        // If every opening added another click handler to the button, these five rounds would show
        // up as a multiple payment.
        for (int i = 0; i < 5; i++)
        {
            tasks.OnPanelTask();
            t.Host.Step();
            tasks.OffPanelTask();
            t.Host.Step();
        }
        tasks.OnPanelTask();
        var (coins, gems) = Wallet();
        int sounds = RewardSounds(t);
        Assert.True(t.Host.Click("Claim Task 5"));
        t.Host.Step();
        var task = tasks.taskList[Task5];
        Assert.Equal(coins + task.rewardMoney, MoneyManager.instance!.moneyAmount);
        Assert.Equal(gems + task.rewardDiamond, MoneyManager.instance.diamondAmount);
        Assert.Equal(sounds + 1, RewardSounds(t));
        var row = tasks.taskUIs[Task5];
        Assert.True(row.taskComplete!.Entity.ActiveSelf);
        Assert.False(row.rewardButton!.Entity.ActiveSelf);
        Assert.Equal(1, t.Prefs.GetInt("Task_4_Reward"));

        // The button is hidden by now, so the handler is called directly. The task itself has to
        // refuse the second payment, and no sound may play either.
        tasks.OnRewardButton(task, row);
        Assert.Equal(coins + task.rewardMoney, MoneyManager.instance.moneyAmount);
        Assert.Equal(sounds + 1, RewardSounds(t));
    }

    [Fact]
    public void The_double_button_pays_twice_the_reward_once_and_the_normal_button_then_pays_nothing()
    {
        using var t = new TestHost();
        var tasks = Task5Done(t);
        var (coins, gems) = Wallet();
        int shows = t.Host.Ads.Shows;
        Assert.True(t.Host.Click("Claim Task x2 5"));
        // The press alone pays nothing; the coins arrive during the next two steps, when the video
        // ends.
        Assert.Equal(coins, MoneyManager.instance!.moneyAmount);
        t.Host.Step(2);
        var task = tasks.taskList[Task5];
        Assert.Equal(shows + 1, t.Host.Ads.Shows);
        Assert.Equal(coins + 2 * task.rewardMoney, MoneyManager.instance.moneyAmount);
        Assert.Equal(gems + 2 * task.rewardDiamond, MoneyManager.instance.diamondAmount);
        Assert.True(tasks.taskUIs[Task5].taskComplete!.Entity.ActiveSelf);

        // Both handlers are called although the task is paid. One more normal payment would make
        // three times the reward, and a double one on top of it five times.
        tasks.OnRewardButton(task, tasks.taskUIs[Task5]);
        tasks.OnRewardX2Button(task, tasks.taskUIs[Task5]);
        t.Host.Step(3);
        Assert.Equal(coins + 2 * task.rewardMoney, MoneyManager.instance.moneyAmount);
        Assert.Equal(gems + 2 * task.rewardDiamond, MoneyManager.instance.diamondAmount);
    }

    [Fact]
    public void A_paid_double_reward_loads_the_next_video()
    {
        using var t = new TestHost();
        var tasks = Task5Done(t);
        int loads = t.Host.Ads.Loads;
        // The payout uses up the video at hand and requests the next one without another press, so
        // exactly one more load is counted.
        tasks.OnRewardX2Button(tasks.taskList[Task5], tasks.taskUIs[Task5]);
        t.Host.Step(3);
        Assert.Equal(loads + 1, t.Host.Ads.Loads);
        Assert.NotNull(tasks.rewardedAd);
        Assert.True(t.Host.Ads.CanShow(tasks.rewardedAd));
        // The fourth hunt was finished on the way to the fifth, so it can spend the newly loaded
        // video.
        tasks.OnRewardX2Button(tasks.taskList[Task5 - 1], tasks.taskUIs[Task5 - 1]);
        t.Host.Step(2);
        Assert.True(tasks.taskList[Task5 - 1].isReward);
    }

    [Fact]
    public void A_video_watched_after_the_panel_closed_still_pays_and_marks_the_row()
    {
        using var t = new TestHost();
        var tasks = Task5Done(t);
        var (coins, _) = Wallet();
        tasks.OnRewardX2Button(tasks.taskList[Task5], tasks.taskUIs[Task5]);
        // The panel closes before any step, so the video ends while it is hidden. Neither the
        // payment nor the row's mark may depend on an open panel.
        tasks.OffPanelTask();
        t.Host.Step(3);
        Assert.Equal(coins + 2 * tasks.taskList[Task5].rewardMoney, MoneyManager.instance!.moneyAmount);
        tasks.OnPanelTask();
        Assert.True(tasks.taskUIs[Task5].taskComplete!.Entity.ActiveSelf);
        Assert.False(tasks.taskUIs[Task5].rewardX2Button!.Entity.ActiveSelf);
    }

    [Fact]
    public void Collecting_normally_while_the_video_plays_pays_once_when_it_ends()
    {
        using var t = new TestHost();
        var tasks = Task5Done(t);
        var (coins, _) = Wallet();
        var task = tasks.taskList[Task5];
        // The double press only starts the video, so the normal press still finds the task unpaid
        // and pays it. When the video ends the task is already paid and adds nothing, leaving one
        // reward rather than three.
        tasks.OnRewardX2Button(task, tasks.taskUIs[Task5]);
        tasks.OnRewardButton(task, tasks.taskUIs[Task5]);
        t.Host.Step(3);
        Assert.Equal(coins + task.rewardMoney, MoneyManager.instance!.moneyAmount);
    }

    [Fact]
    public void Pressing_double_twice_before_the_video_ends_pays_double_once_and_keeps_one_video_at_hand()
    {
        using var t = new TestHost();
        var tasks = Task5Done(t);
        var (coins, gems) = Wallet();
        var task = tasks.taskList[Task5];
        int loads = t.Host.Ads.Loads;
        // Both presses come before the video can end. The total must be twice the reward, not four
        // times, with a single replacement loaded and no request left pending.
        tasks.OnRewardX2Button(task, tasks.taskUIs[Task5]);
        tasks.OnRewardX2Button(task, tasks.taskUIs[Task5]);
        t.Host.Step(3);
        Assert.Equal(coins + 2 * task.rewardMoney, MoneyManager.instance!.moneyAmount);
        Assert.Equal(gems + 2 * task.rewardDiamond, MoneyManager.instance.diamondAmount);
        Assert.Equal(loads + 1, t.Host.Ads.Loads);
        Assert.True(t.Host.Ads.CanShow(tasks.rewardedAd));
        Assert.False(tasks.adLoading);
    }

    [Fact]
    public void A_video_closed_early_pays_nothing_and_the_next_press_fetches_a_fresh_one()
    {
        using var t = new TestHost();
        var tasks = Task5Done(t);
        var (coins, _) = Wallet();
        var task = tasks.taskList[Task5];
        // The viewer now leaves without earning the reward, so the task stays unpaid and can still
        // be collected later.
        t.Host.Ads.ViewerEarnsReward = false;
        tasks.OnRewardX2Button(task, tasks.taskUIs[Task5]);
        t.Host.Step(2);
        Assert.Equal(coins, MoneyManager.instance!.moneyAmount);
        Assert.False(task.isReward);

        t.Host.Ads.ViewerEarnsReward = true;
        int loads = t.Host.Ads.Loads;
        // The video closed early left none ready, so this press only requests a new one. It takes
        // a later press, once the video has loaded, to show it and pay.
        tasks.OnRewardX2Button(task, tasks.taskUIs[Task5]);
        // Pressing again while the new video is on its way does not ask twice.
        tasks.OnRewardX2Button(task, tasks.taskUIs[Task5]);
        Assert.Equal(loads + 1, t.Host.Ads.Loads);
        t.Host.Step(2);
        tasks.OnRewardX2Button(task, tasks.taskUIs[Task5]);
        t.Host.Step(2);
        Assert.Equal(coins + 2 * task.rewardMoney, MoneyManager.instance.moneyAmount);
    }

    [Fact]
    public void A_failed_load_is_logged_and_the_double_button_pays_nothing()
    {
        using var t = new TestHost();
        // Set before Task5Done, because opening the panel in there already starts the load.
        t.Host.Ads.LoadSucceeds = false;
        t.Host.Ads.FailureMessage = "No fill.";
        var tasks = Task5Done(t);
        t.Host.Step(2);
        Assert.Contains("Error: " + TaskList.LoadFailed + "No fill.", t.Host.Log);
        Assert.Contains("Debug: " + TaskList.Loading, t.Host.Log);
        Assert.Null(tasks.rewardedAd);
        var (coins, _) = Wallet();
        // Without a video the press changes neither the coins nor isReward, so the reward is not
        // lost.
        tasks.OnRewardX2Button(tasks.taskList[Task5], tasks.taskUIs[Task5]);
        t.Host.Step(3);
        Assert.Equal(coins, MoneyManager.instance!.moneyAmount);
        Assert.False(tasks.taskList[Task5].isReward);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_unfinished_task_pays_nothing_by_either_button(bool doubled)
    {
        using var t = new TestHost();
        var tasks = Hub(t);
        // One kill gives the first hunt some progress but leaves it short of its goal.
        tasks.TaskEnemyDefeated();
        var (coins, gems) = Wallet();
        var task = tasks.taskList[0];
        if (doubled) tasks.OnRewardX2Button(task, tasks.taskUIs[0]);
        else tasks.OnRewardButton(task, tasks.taskUIs[0]);
        t.Host.Step(3);
        Assert.Equal((coins, gems), Wallet());
        Assert.False(task.isReward);
        Assert.False(tasks.taskUIs[0].taskComplete!.Entity.ActiveSelf);
    }

    [Fact]
    public void The_video_service_starts_once_for_the_whole_run_and_the_first_video_waits_for_the_panel()
    {
        using var t = new TestHost();
        var list = Hub(t);
        // Loading the hub alone requests no video; the first opening of the panel does.
        Assert.Null(list.rewardedAd);
        Assert.False(list.adLoading);
        list.OnPanelTask();
        list.OffPanelTask();
        list.OnPanelTask();
        t.Host.Step();
        // The trip to a level and back loads the hub a second time, which must neither start the
        // service again nor load another video. The log therefore holds a single loaded message
        // for this ad unit.
        t.Host.LoadScene("Level 1");
        t.Host.Step(3);
        t.Host.LoadScene(HubScene.Name);
        t.Host.Step(3);
        Assert.Equal(1, t.Host.Ads.Initialized);
        var tasks = TaskList.instance!;
        Assert.Single(t.Host.Log, l => l.StartsWith("Debug: " + TaskList.Loaded, StringComparison.Ordinal) && l.EndsWith(tasks.adUnitId, StringComparison.Ordinal));
    }
}
