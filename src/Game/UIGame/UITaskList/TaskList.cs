using YokaiBlade.Game.Common;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.UIGame.UITaskList;

/// <summary>The task list's single instance. Its tasks, rewards and panel arrive with the task feature; until then it only answers the calls made to it.</summary>
public sealed class TaskList : Component
{
    public static TaskList? instance;

    // Without the claim no copy ever becomes the instance and every caller takes the missing path.
    protected override void Awake() => Singleton.Claim(this, ref instance);

    public void CheckAndCompleteTasks() { }

    public void TaskEnemyDefeated() { }

    internal static void ResetStatics() => instance = null;
}
