using System.Collections;
using Playermau;
using YokaiBlade.Game.Common;
using YokaiBlade.Game.Language;
using YokaiBlade.Game.Persistence;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.UIGame.UITaskList;

/// <summary>
/// The run's one task list: counts demons, potions and levels in the background, pays each task's
/// reward once, or twice over after a rewarded video, and keeps its progress by list position.
/// </summary>
public sealed class TaskList : Component
{
    public const string Loading = "Loading the rewarded ad.";
    public const string LoadFailed = "Rewarded ad failed to load an ad with error : ";
    public const string Loaded = "Rewarded ad loaded with response : ";
    public const string PlayerMissing = "Player not found in the scene!";

    public static TaskList? instance;

    public Transform? content;
    public TaskUI[] taskUIs = Array.Empty<TaskUI>();
    public List<TaskInfo> taskList = new();
    public readonly List<int> completedLevelTaskIDs = Range(24, 33);
    public readonly List<int> defeatedEnemyTaskIDs = Range(1, 10);
    public readonly List<int> usePointTaskIDs = Range(11, 23);
    public Text? nameTaskText;
    public Text? nameTask2Text;
    public Text? nameTask3Text;
    public Text? listTaskText;
    public AudioSource? selectAudio;
    public AudioSource? offPanelAudio;
    public AudioSource? isReward;
    public Entity? panelTask;
    public string adUnitId = "task-double-reward";
    public RewardedAd? rewardedAd;

    /// <summary>True while an ad request is out, so a second press does not stack requests.</summary>
    public bool adLoading;

    private Action<RewardedAd?, AdError?>? onAdLoaded;

    // Without the claim no copy ever becomes the instance and every caller takes the missing path.
    protected override void Awake() => Singleton.Claim(this, ref instance);

    protected override void Start()
    {
        PopulateTaskList();
        LoadTaskProgress();
        Engine.Ads.Initialize();
    }

    public void PopulateTaskList()
    {
        int n = Math.Min(taskUIs.Length, taskList.Count);
        for (int i = 0; i < n; i++)
        {
            var task = taskList[i];
            var row = taskUIs[i];
            task.taskID = i + 1;
            Fill(task, row);
            if (row.wired) continue;
            row.wired = true;
            row.rewardButton?.onClick.AddListener(() => OnRewardButton(task, row));
            row.rewardX2Button?.onClick.AddListener(() => OnRewardX2Button(task, row));
        }
    }

    public void LoadTaskProgress()
    {
        var prefs = Engine.Prefs;
        for (int i = 0; i < taskList.Count; i++)
        {
            var task = taskList[i];
            task.isCompleted = SaveKeys.TaskCompleted(i).ReadInt(prefs) == 1;
            task.isReward = SaveKeys.TaskReward(i).ReadInt(prefs) == 1;
            task.enemiesDefeated = SaveKeys.TaskEnemiesDefeated(i).ReadInt(prefs);
            task.usePoint = SaveKeys.TaskUsePoint(i).ReadInt(prefs);
            var row = RowAt(i);
            if (row is null) continue;
            Fill(task, row);
            row.UpdateTaskCompletionStatus(task.isCompleted);
            row.UpdateTaskReward(task.isReward);
        }
    }

    public void SaveTaskProgress()
    {
        var prefs = Engine.Prefs;
        for (int i = 0; i < taskList.Count; i++)
        {
            var task = taskList[i];
            prefs.SetInt(SaveKeys.TaskCompleted(i), task.isCompleted ? 1 : 0);
            prefs.SetInt(SaveKeys.TaskReward(i), task.isReward ? 1 : 0);
            prefs.SetInt(SaveKeys.TaskEnemiesDefeated(i), task.enemiesDefeated);
            prefs.SetInt(SaveKeys.TaskUsePoint(i), task.usePoint);
        }
    }

    public void TaskEnemyDefeated()
    {
        for (int k = 0; k < defeatedEnemyTaskIDs.Count; k++)
        {
            int index = IndexOf(defeatedEnemyTaskIDs[k]);
            if (index < 0) continue;
            var task = taskList[index];
            if (task.isCompleted) continue;
            task.enemiesDefeated += 1;
            SaveTaskProgress();
            if (task.enemiesDefeated >= task.enemiesToDefeat) Complete(index);
            Refresh(index);
        }
    }

    /// <summary>Counts one potion drunk, health or mana, for every unfinished potion task.</summary>
    public void TaskUsePoint()
    {
        for (int k = 0; k < usePointTaskIDs.Count; k++)
        {
            int index = IndexOf(usePointTaskIDs[k]);
            if (index < 0) continue;
            var task = taskList[index];
            if (task.isCompleted) continue;
            task.usePoint += 1;
            SaveTaskProgress();
            if (task.usePoint >= task.pointToUse) Complete(index);
            Refresh(index);
        }
    }

    public void CheckAndCompleteTasks()
    {
        var health = Hero();
        if (health is null)
        {
            Log.Error(PlayerMissing);
            return;
        }
        for (int i = 0; i < taskList.Count; i++)
        {
            var task = taskList[i];
            if (task.isCompleted || !completedLevelTaskIDs.Contains(task.taskID) || task.requiredLevel > health.level) continue;
            Complete(i);
        }
    }

    public void OnPanelTask()
    {
        if (panelTask is not null) panelTask.SetActive(true);
        selectAudio?.Play();
        PopulateTaskList();
        UpdateTaskUIsLanguage();
        SetTaskNamesLanguage();
        // The first video is fetched when the panel is first looked at, not with the hub: a run that
        // never opens the tasks asks the service for nothing, and the rig's own request stays alone.
        if (rewardedAd is null) LoadRewardedAd();
        // Level tasks are checked after level-ups only: one already reached when the list first loads
        // completes at the next level-up, not when the panel is opened.
    }

    public void OffPanelTask()
    {
        if (panelTask is not null) panelTask.SetActive(false);
        offPanelAudio?.Play();
    }

    public void UpdateTaskUIsLanguage()
    {
        for (int i = 0; i < taskUIs.Length; i++) taskUIs[i].UILanguage();
    }

    public void SetTaskNamesLanguage()
    {
        Localize(nameTaskText, "Demon Hunter", "Thợ Săn Quỷ");
        Localize(nameTask2Text, "Healing Potion", "Hồi Phục");
        Localize(nameTask3Text, "Level", "Cấp Độ");
        Localize(listTaskText, "Task List", "Danh Sách Nhiệm Vụ");
    }

    public void OnRewardButton(TaskInfo task, TaskUI row)
    {
        if (task.isCompleted && !task.isReward) Pay(task, row, 1);
        row.UpdateTaskReward(task.isReward);
    }

    public void OnRewardX2Button(TaskInfo task, TaskUI row)
    {
        var ads = Engine.Ads;
        if (rewardedAd is null || !ads.CanShow(rewardedAd))
        {
            // A video closed early or a failed load would otherwise leave the button dead for the whole run.
            LoadRewardedAd();
            return;
        }
        ads.Show(rewardedAd, _ => OnVideoWatched(task, row));
    }

    public void LoadRewardedAd()
    {
        // One request at a time: the one already out brings the next video.
        if (adLoading) return;
        var ads = Engine.Ads;
        if (rewardedAd is not null)
        {
            ads.Destroy(rewardedAd);
            rewardedAd = null;
        }
        Log.Debug(Loading);
        adLoading = true;
        onAdLoaded ??= OnAdLoaded;
        ads.Load(adUnitId, ads.CreateRequest(), onAdLoaded);
    }

    private void OnAdLoaded(RewardedAd? ad, AdError? error)
    {
        adLoading = false;
        if (ad is null || error is not null)
        {
            Log.Error(LoadFailed + (error?.GetMessage() ?? "no ad"));
            return;
        }
        Log.Debug(Loaded + ad.GetResponseInfo());
        if (rewardedAd is not null && rewardedAd != ad) Engine.Ads.Destroy(rewardedAd);
        rewardedAd = ad;
    }

    private void OnVideoWatched(TaskInfo task, TaskUI row)
    {
        // The service may call back after the list is gone (the run ended); then there is nothing to pay into.
        if (IsDestroyed) return;
        if (task.isCompleted && !task.isReward)
        {
            Pay(task, row, 2, reloadAd: true);
        }
        RunCoroutine(RedrawNextFrame(task, row));
    }

    private IEnumerator RedrawNextFrame(TaskInfo task, TaskUI row)
    {
        yield return null;
        if (!row.IsDestroyed) row.UpdateTaskReward(task.isReward);
    }

    private void Pay(TaskInfo task, TaskUI row, int times, bool reloadAd = false)
    {
        var wallet = Singleton.Live(UIMoney.MoneyManager.instance, Engine) ?? FindObjectOfType<UIMoney.MoneyManager>();
        if (wallet is null)
        {
            // Marking it paid without a wallet would lose the reward for good.
            Log.Error("MoneyManager not found; the task reward is kept for later.");
            return;
        }
        wallet.IncreaseMoney(times * task.rewardMoney);
        wallet.IncreaseDiamond(times * task.rewardDiamond);
        isReward?.Play();
        if (!row.IsDestroyed) row.ShowButtons(false);
        task.isReward = true;
        if (reloadAd) LoadRewardedAd();
        SaveTaskProgress();
    }

    private void Complete(int index)
    {
        taskList[index].isCompleted = true;
        SaveTaskProgress();
        RowAt(index)?.UpdateTaskCompletionStatus(true);
    }

    private void Refresh(int index)
    {
        var row = RowAt(index);
        if (row is not null) Fill(taskList[index], row);
    }

    private PlayerHealth? Hero()
    {
        var rig = Singleton.Live(PlayerSingleton.Instance, Engine);
        var health = rig?.playerHealth ?? FindObjectOfType<PlayerHealth>();
        return health is null || health == null ? null : health;
    }

    private int IndexOf(int taskID)
    {
        for (int i = 0; i < taskList.Count; i++)
            if (taskList[i].taskID == taskID) return i;
        return -1;
    }

    private TaskUI? RowAt(int index) => index < taskUIs.Length && !taskUIs[index].IsDestroyed ? taskUIs[index] : null;

    private static void Fill(TaskInfo t, TaskUI row)
        => row.SetTaskInfo(t.moneyReward, t.diamondReward, t.enemiesToDefeat, t.enemiesDefeated, t.pointToUse, t.usePoint, t.requiredLevel);

    private static void Localize(Text? label, string en, string vi)
    {
        var t = LanguageManager.Pick(en, vi);
        if (label is not null && t is not null) label.text = t;
    }

    private static List<int> Range(int first, int last)
    {
        var ids = new List<int>(last - first + 1);
        for (int id = first; id <= last; id++) ids.Add(id);
        return ids;
    }

    internal static void ResetStatics() => instance = null;
}
