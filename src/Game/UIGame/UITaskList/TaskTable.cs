using System.Globalization;

namespace YokaiBlade.Game.UIGame.UITaskList;

/// <summary>
/// The 33 tasks in list order: ten demon hunts, thirteen potion tasks, every level the hero can reach, the first a welcome gift. Goals grow
/// roughly with a level's quota (10 to 40 demons), rewards so that a late task buys a shop's best item.
/// </summary>
public static class TaskTable
{
    public const int DemonTasks = 10;
    public const int PotionTasks = 13;
    public const int LevelTasks = 10;
    public const int Count = DemonTasks + PotionTasks + LevelTasks;

    private static readonly (int goal, int coins, int gems)[] Demons =
    {
        (10, 500, 0), (25, 1000, 0), (50, 2000, 10), (100, 3000, 20), (200, 5000, 30),
        (350, 7000, 50), (500, 10000, 80), (750, 15000, 100), (1000, 20000, 150), (1500, 30000, 200),
    };

    private static readonly (int goal, int coins, int gems)[] Potions =
    {
        (1, 300, 0), (3, 500, 0), (5, 800, 0), (10, 1200, 10), (15, 1600, 10), (20, 2000, 20), (30, 3000, 20),
        (40, 4000, 30), (50, 5000, 40), (75, 7000, 50), (100, 9000, 70), (150, 12000, 100), (200, 15000, 150),
    };

    private static readonly (int level, int coins, int gems)[] Levels =
    {
        (1, 200, 0), (2, 500, 0), (3, 1000, 0), (4, 2000, 10), (5, 3000, 20),
        (6, 5000, 30), (7, 8000, 50), (8, 12000, 80), (9, 16000, 100), (10, 25000, 250),
    };

    /// <summary>A fresh copy of every task, unsaved progress at zero.</summary>
    public static List<TaskInfo> Create()
    {
        var tasks = new List<TaskInfo>(Count);
        foreach (var (goal, coins, gems) in Demons) tasks.Add(Task(coins, gems, t => t.enemiesToDefeat = goal));
        foreach (var (goal, coins, gems) in Potions) tasks.Add(Task(coins, gems, t => t.pointToUse = goal));
        foreach (var (level, coins, gems) in Levels) tasks.Add(Task(coins, gems, t => t.requiredLevel = level));
        return tasks;
    }

    /// <summary>The family a row shows, by its 1-based task ID.</summary>
    public static TaskFamily FamilyOf(int taskID)
        => taskID <= DemonTasks ? TaskFamily.Demons : taskID <= DemonTasks + PotionTasks ? TaskFamily.Potions : TaskFamily.Level;

    private static TaskInfo Task(int coins, int gems, Action<TaskInfo> goal)
    {
        var t = new TaskInfo
        {
            rewardMoney = coins,
            rewardDiamond = gems,
            moneyReward = coins.ToString(CultureInfo.InvariantCulture),
            diamondReward = gems.ToString(CultureInfo.InvariantCulture),
        };
        goal(t);
        return t;
    }
}
