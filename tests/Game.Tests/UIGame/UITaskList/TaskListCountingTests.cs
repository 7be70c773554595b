/*
 * Checks how the task list counts progress: slain demons, used potions and reached levels each
 * advance or complete their own family of tasks. Tests load the hub through Hub, drive the
 * TaskList with calls such as Kill or TaskUsePoint, and compare the task data, its row on screen
 * and the saved keys, which have to agree. Tasks are found by position: the demon hunts come
 * first, then the potion tasks, then the level tasks. Further tests cover restarts, other scenes,
 * languages and scrolling.
 */
using Playermau;
using YokaiBlade.Game.Content.Scenes;
using YokaiBlade.Game.Language;
using YokaiBlade.Game.UIGame.UITaskList;

namespace YokaiBlade.Game.Tests.UIGame.UITaskList;

public class TaskListCountingTests
{
    /// <summary>
    /// Steps the host after the load before reading the static instance. A test that needs saved
    /// values has to write them to Prefs before calling this, as the one with the saved level does.
    /// </summary>
    private static TaskList Hub(TestHost t)
    {
        t.Host.LoadScene(HubScene.Name);
        t.Host.Step(3);
        return TaskList.instance!;
    }

    /// <summary>
    /// Reports the kills straight to the list, so no enemy or spawner takes part.
    /// </summary>
    private static void Kill(TaskList tasks, int n)
    {
        for (int i = 0; i < n; i++) tasks.TaskEnemyDefeated();
    }

    /// <summary>
    /// The cases sit on both sides of each goal: 9 and 10 kills around the first, 19 and 20 around
    /// the second. With 35 kills the counts stay at 10 and 20, because a finished hunt stops
    /// counting.
    /// </summary>
    [Theory]
    [InlineData(9, 9, false, false)]
    [InlineData(10, 10, true, false)]
    [InlineData(19, 10, true, false)]
    [InlineData(20, 10, true, true)]
    [InlineData(35, 10, true, true)]
    public void Every_demon_advances_each_unfinished_hunt_and_a_finished_one_stops(int demons, int firstShows, bool firstDone, bool secondDone)
    {
        using var t = new TestHost();
        var tasks = Hub(t);
        // The goals are overwritten so that the cases don't depend on the table's numbers. This
        // has to come before the kills, since completion is decided while they are counted.
        tasks.taskList[0].enemiesToDefeat = 10;
        tasks.taskList[1].enemiesToDefeat = 20;
        Kill(tasks, demons);
        Assert.Equal(firstShows, tasks.taskList[0].enemiesDefeated);
        Assert.Equal(secondDone ? 20 : demons, tasks.taskList[1].enemiesDefeated);
        Assert.Equal(firstDone, tasks.taskList[0].isCompleted);
        Assert.Equal(secondDone, tasks.taskList[1].isCompleted);
        Assert.Equal("Demons to be slain : " + firstShows, tasks.taskUIs[0].enemiesDefeatedText!.text);
        Assert.Equal(firstDone, tasks.taskUIs[0].rewardButton!.Entity.ActiveSelf);
        Assert.Equal(firstDone, tasks.taskUIs[0].rewardX2Button!.Entity.ActiveSelf);
        // Saved keys use the zero-based position, so Task_0 belongs to the row whose button is
        // called Claim Task 1.
        Assert.Equal(firstShows, t.Prefs.GetInt("Task_0_EnemiesDefeated"));
        Assert.Equal(firstDone ? 1 : 0, t.Prefs.GetInt("Task_0_Completed"));
        // Demons never count for potions.
        Assert.Equal(0, tasks.taskList[TaskTable.DemonTasks].usePoint);
    }

    [Fact]
    public void A_potion_advances_every_potion_task_and_none_of_the_hunts()
    {
        using var t = new TestHost();
        var tasks = Hub(t);
        tasks.TaskUsePoint();
        // The hunts fill positions 0 to DemonTasks - 1, so their number is also the index of the
        // first potion task.
        int first = TaskTable.DemonTasks;
        for (int i = first; i < first + TaskTable.PotionTasks; i++) Assert.Equal(1, tasks.taskList[i].usePoint);
        // The first potion task asks for exactly one potion.
        Assert.True(tasks.taskList[first].isCompleted);
        Assert.False(tasks.taskList[first + 1].isCompleted);
        // The second potion task is still unfinished after one potion, so its row shows a count in
        // progress, with the goal in a separate label.
        Assert.Equal("Use healing potion : 1", tasks.taskUIs[first + 1].usePointText!.text);
        Assert.Equal("/" + tasks.taskList[first + 1].pointToUse, tasks.taskUIs[first + 1].pointToUseText!.text);
        Assert.Equal(0, tasks.taskList[0].enemiesDefeated);
        Assert.Equal(1, t.Prefs.GetInt("Task_" + (first + 1) + "_UsePoint"));
    }

    [Fact]
    public void Every_task_of_the_table_can_be_finished_by_its_own_family()
    {
        var table = TaskTable.Create();
        Assert.Equal(TaskTable.Count, table.Count);
        for (int i = 0; i < table.Count; i++)
        {
            var task = table[i];
            // FamilyOf takes a one-based task number while the table is indexed from zero, hence
            // the i + 1.
            switch (TaskTable.FamilyOf(i + 1))
            {
                case TaskFamily.Demons: Assert.True(task.enemiesToDefeat > 0, $"task {i + 1} has no demon goal"); break;
                case TaskFamily.Potions: Assert.True(task.pointToUse > 0, $"task {i + 1} has no potion goal"); break;
                // A level goal above the player's highest level could never be met, so a new
                // PlayerHealth supplies the upper limit.
                default: Assert.InRange(task.requiredLevel, 1, new PlayerHealth().maxLevel); break;
            }
            Assert.True(task.rewardMoney > 0);
            // The payout is held both as a number and as text, and the two must match. The
            // invariant culture keeps the machine's settings out of the comparison.
            Assert.Equal(task.rewardMoney.ToString(System.Globalization.CultureInfo.InvariantCulture), task.moneyReward);
        }
    }

    /// <summary>
    /// Each case expects as many finished level tasks as the level itself, so level 4 finishes four
    /// of them.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(4, 4)]
    [InlineData(10, 10)]
    public void A_level_up_completes_the_level_tasks_up_to_the_new_level(int level, int completed)
    {
        using var t = new TestHost();
        var tasks = Hub(t);
        // Writing the field directly bypasses the gain of experience, so the check is called by
        // hand on the next line.
        PlayerSingleton.Instance!.playerHealth!.level = level;
        tasks.CheckAndCompleteTasks();
        int first = TaskTable.DemonTasks + TaskTable.PotionTasks;
        int done = 0;
        for (int i = first; i < tasks.taskList.Count; i++)
        {
            bool reached = tasks.taskList[i].requiredLevel <= level;
            Assert.Equal(reached, tasks.taskList[i].isCompleted);
            Assert.Equal(reached, tasks.taskUIs[i].rewardButton!.Entity.ActiveSelf);
            if (reached) done++;
        }
        Assert.Equal(completed, done);
        // The range from 0 to first holds all demon and potion tasks, which a new level must leave
        // alone.
        Assert.DoesNotContain(tasks.taskList.GetRange(0, first), x => x.isCompleted);
    }

    [Fact]
    public void Experience_past_the_threshold_checks_the_level_tasks()
    {
        using var t = new TestHost();
        var tasks = Hub(t);
        var health = PlayerSingleton.Instance!.playerHealth!;
        // The cast drops any fraction of the threshold, so one more point is added to be sure of
        // passing it.
        health.IncreaseExperience((int)PlayerHealth.CalculateExperienceForLevel(2) + 1);
        Assert.Equal(2, health.level);
        int first = TaskTable.DemonTasks + TaskTable.PotionTasks;
        Assert.True(tasks.taskList[first].isCompleted);
        Assert.True(tasks.taskList[first + 1].isCompleted);
        Assert.False(tasks.taskList[first + 2].isCompleted);
    }

    [Fact]
    public void A_level_already_reached_by_an_older_save_completes_at_the_next_level_up_not_when_the_panel_opens()
    {
        using var t = new TestHost();
        // Written before the hub loads, because the player takes the level from the saved value by
        // the time Hub returns.
        t.Prefs.SetInt("Level", 5);
        var tasks = Hub(t);
        var health = PlayerSingleton.Instance!.playerHealth!;
        Assert.Equal(5, health.level);
        // The fifth level task sits at offset 4 from the first one, as positions count from zero.
        int level5 = TaskTable.DemonTasks + TaskTable.PotionTasks + 4;
        // Opening the panel does not compare levels again, so the task stays open although level 5
        // is already held. The rise to level 6 below then completes this task together with the
        // next one.
        tasks.OnPanelTask();
        t.Host.Step();
        Assert.False(tasks.taskList[level5].isCompleted);
        Assert.False(tasks.taskUIs[level5].rewardButton!.Entity.ActiveSelf);

        health.IncreaseExperience((int)PlayerHealth.CalculateExperienceForLevel(6) + 1);
        Assert.Equal(6, health.level);
        Assert.True(tasks.taskList[level5].isCompleted);
        Assert.True(tasks.taskList[level5 + 1].isCompleted);
        Assert.False(tasks.taskList[level5 + 2].isCompleted);
    }

    [Fact]
    public void Progress_and_rewards_come_back_after_a_restart_by_list_position()
    {
        using var t = new TestHost();
        var tasks = Hub(t);
        // With the table's own goals, thirty kills finish the first two hunts and leave the third
        // under way. Claiming the first then gives one paid, one waiting and one unfinished row to
        // restore.
        Kill(tasks, 30);
        tasks.OnRewardButton(tasks.taskList[0], tasks.taskUIs[0]);
        // Flushed before the restart so that the new host has the progress to read back.
        t.Prefs.Flush();

        using var again = t.Restart();
        var back = Hub(again);
        Assert.Equal(30, back.taskList[2].enemiesDefeated);
        Assert.True(back.taskList[0].isReward);
        Assert.True(back.taskUIs[0].taskComplete!.Entity.ActiveSelf);
        Assert.False(back.taskUIs[0].rewardButton!.Entity.ActiveSelf);
        Assert.Equal(TaskUI.Done, back.taskUIs[0].enemiesDefeatedText!.color);
        // Completed but unpaid: the reward waits on its buttons.
        Assert.True(back.taskList[1].isCompleted);
        Assert.False(back.taskList[1].isReward);
        Assert.True(back.taskUIs[1].rewardButton!.Entity.ActiveSelf);
        Assert.True(back.taskUIs[1].rewardX2Button!.Entity.ActiveSelf);
        Assert.False(back.taskUIs[1].taskComplete!.Entity.ActiveSelf);
        Assert.False(back.taskUIs[2].rewardButton!.Entity.ActiveSelf);
        Assert.Equal("Demons to be slain : 30", back.taskUIs[2].enemiesDefeatedText!.text);
    }

    [Fact]
    public void Demons_slain_in_a_level_count_although_the_panel_lives_in_the_hub()
    {
        using var t = new TestHost();
        var tasks = Hub(t);
        t.Host.LoadScene("Level 1");
        t.Host.Step(3);
        // The list made in the hub outlives the scene change as the same object, so kills reported
        // by the level's spawner still reach it.
        Assert.Same(tasks, TaskList.instance);
        var spawner = t.Host.Find<YokaiBlade.Game.EnemyScript.EnemySpawn.EnemySpawner>()!;
        spawner.EnemyDefeated();
        spawner.EnemyDefeated();
        Assert.Equal(2, tasks.taskList[0].enemiesDefeated);
        // The task at position 9 has saved the same two kills as the first, so one kill feeds
        // several hunts at once.
        Assert.Equal(2, t.Prefs.GetInt("Task_9_EnemiesDefeated"));
        Assert.Single(t.Host.FindAll<TaskList>());
    }

    [Theory]
    [InlineData("en", "Demons to be slain : 3", "Complete", "Get", "Demon Hunter", "Task List")]
    [InlineData("vi", "Số quỷ cần tiêu diệt : 3", "Hoàn Thành", "Nhận", "Thợ Săn Quỷ", "Danh Sách Nhiệm Vụ")]
    public void Rows_and_headings_speak_the_active_language(string code, string progress, string complete, string get, string heading, string title)
    {
        using var t = new TestHost();
        var tasks = Hub(t);
        // The language is switched before the kills and the opening of the panel, so both the
        // progress text and the headings are drawn in it.
        LanguageManager.instance!.ChangeLanguage(code);
        Kill(tasks, 3);
        tasks.OnPanelTask();
        var row = tasks.taskUIs[0];
        Assert.Equal(progress, row.enemiesDefeatedText!.text);
        Assert.Equal(complete, row.taskComplete!.text);
        Assert.Equal(get, row.getTextButton!.text);
        Assert.Equal(heading, tasks.nameTaskText!.text);
        Assert.Equal(title, tasks.listTaskText!.text);
    }

    [Fact]
    public void A_language_change_while_the_panel_is_open_redraws_the_rows()
    {
        using var t = new TestHost();
        var tasks = Hub(t);
        tasks.OnPanelTask();
        t.Host.Step();
        // No step or reopening follows before the check, so the rows have to be redrawn within
        // this call.
        LanguageManager.instance!.ChangeLanguage("vi");
        Assert.Equal("Nhận :", tasks.taskUIs[5].getText!.text);
        // Another code leaves the labels as they were.
        LanguageManager.instance.ChangeLanguage("fr");
        Assert.Equal("Nhận :", tasks.taskUIs[5].getText!.text);
    }

    [Theory]
    [InlineData("Tasks Healing Potion", TaskTable.DemonTasks)]
    [InlineData("Tasks Level", TaskTable.DemonTasks + TaskTable.PotionTasks)]
    public void A_family_heading_scrolls_its_first_task_to_the_top(string heading, int firstRow)
    {
        using var t = new TestHost();
        var tasks = Hub(t);
        tasks.OnPanelTask();
        t.Host.Step();
        var content = tasks.content!.Entity.GetComponent<YokaiBlade.Platform.RectTransform>()!;
        Assert.Equal(0f, content.anchoredPosition.Y, 0.01f);
        Assert.True(t.Host.Click(heading));
        t.Host.Step();
        // Rows share one height and one gap, so row n starts at n * (RowHeight + RowSpacing). The
        // content's Y grows as the list scrolls down, and 0 shows the first row at the top.
        Assert.Equal(firstRow * (TaskListBuilder.RowHeight + TaskListBuilder.RowSpacing), content.anchoredPosition.Y, 0.01f);
        Assert.True(t.Host.Click("Tasks Demon Hunter"));
        t.Host.Step();
        Assert.Equal(0f, content.anchoredPosition.Y, 0.01f);
    }
}
