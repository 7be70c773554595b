namespace YokaiBlade.Game.UIGame.UITaskList;

/// <summary>One task of the list: its reward, its goal and how far the player has come.</summary>
public sealed class TaskInfo
{
    /// <summary>Set at start to the task's position + 1; the family follows from it.</summary>
    public int taskID;
    public int rewardMoney;
    public int rewardDiamond;
    public string moneyReward = "";
    public string diamondReward = "";
    public bool isCompleted;
    public bool isReward;
    public int enemiesToDefeat;
    public int enemiesDefeated;
    public int pointToUse;
    public int usePoint;
    public int requiredLevel;
}
