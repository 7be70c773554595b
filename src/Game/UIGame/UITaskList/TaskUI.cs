/*
 * Fills one row of the task list from values handed to it and moves the row between unfinished,
 * collectable and collected. SetTaskInfo writes the numbers, UpdateTaskCompletionStatus switches
 * the collect buttons, and UpdateTaskReward must run after it, because a collected row has to end
 * with its buttons hidden. Fixed labels are translated on enabling and through the language
 * binding. Every control may be null and is then skipped.
 */
using System.Numerics;
using YokaiBlade.Game.Language;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.UIGame.UITaskList;

/// <summary>One row of the task panel: goal, progress, reward and the two collect buttons.</summary>
public sealed class TaskUI : Component
{
    public static readonly Vector4 Done = new(0f, 0f, 0f, 1f);

    public Text? moneyRewardText;
    public Text? diamondRewardText;
    public Text? enemiesToDefeatText;
    public Text? enemiesDefeatedText;
    public Text? pointToUseText;
    public Text? usePointText;
    public Text? requiredLevelText;
    public Button? rewardButton;
    public Button? rewardX2Button;
    public Text? taskComplete;
    public Text? getText;
    public Text? getTextButton;

    /// <summary>Set once the task list has bound the two buttons, so a refresh never binds twice.</summary>
    internal bool wired;

    private LanguageBinding? language;

    /// <summary>
    /// The binding is created on the first enable and reused afterwards. UILanguage also runs
    /// directly, so a row that was disabled during a language change still comes up in the current
    /// language.
    /// </summary>
    protected override void OnEnable()
    {
        (language ??= new LanguageBinding(UILanguage)).Enable();
        UILanguage();
    }

    protected override void OnDisable() => language?.Disable();

    /// <summary>
    /// Goal and progress go to separate labels: with a goal of 25 and 7 defeated, one reads "/25"
    /// and the other "Demons to be slain : 7". The rewards arrive as finished strings and are shown
    /// unchanged.
    /// </summary>
    public void SetTaskInfo(string moneyReward, string diamondReward, int enemiesToDefeat, int enemiesDefeated, int pointToUse, int usePoint, int requiredLevel)
    {
        SetText(moneyRewardText, moneyReward);
        SetText(diamondRewardText, diamondReward);
        SetText(enemiesToDefeatText, "/" + Number(enemiesToDefeat));
        SetText(pointToUseText, "/" + Number(pointToUse));
        var demons = LanguageManager.Pick("Demons to be slain : ", "Số quỷ cần tiêu diệt : ");
        var potions = LanguageManager.Pick("Use healing potion : ", "Sử dụng thuốc hồi phục : ");
        var level = LanguageManager.Pick("Level to be achieved : ", "Cấp độ cần đạt được : ");
        // When Pick gives null the label keeps its previous text, rather than showing a number
        // with no wording.
        if (demons is not null) SetText(enemiesDefeatedText, demons + Number(enemiesDefeated));
        if (potions is not null) SetText(usePointText, potions + Number(usePoint));
        if (level is not null) SetText(requiredLevelText, level + Number(requiredLevel));
    }

    public void TaskComplete()
    {
        Paint(moneyRewardText);
        Paint(diamondRewardText);
        Paint(enemiesToDefeatText);
        Paint(enemiesDefeatedText);
        Paint(pointToUseText);
        Paint(usePointText);
        Paint(requiredLevelText);
    }

    public void UpdateTaskCompletionStatus(bool isCompleted)
    {
        ShowButtons(isCompleted);
        // A finished task still waiting for collection shows buttons, not the completed label;
        // UpdateTaskReward(true) reverses both.
        if (isCompleted) Show(taskComplete, false);
    }

    public void UpdateTaskReward(bool isReward)
    {
        // An uncollected row only loses its completed label; its buttons stay as
        // UpdateTaskCompletionStatus left them.
        if (!isReward)
        {
            Show(taskComplete, false);
            return;
        }
        ShowButtons(false);
        Show(taskComplete, true);
        TaskComplete();
    }

    /// <summary>
    /// Covers only the fixed labels. The progress lines take their language inside SetTaskInfo, so
    /// they change when that is next called.
    /// </summary>
    public void UILanguage()
    {
        Localize(taskComplete, "Complete", "Hoàn Thành");
        Localize(getText, "Get :", "Nhận :");
        Localize(getTextButton, "Get", "Nhận");
    }

    /// <summary>A control binding of the row: marks it done at once, before the list redraws it.</summary>
    public void OnRewardButton()
    {
        Show(taskComplete, true);
        TaskComplete();
    }

    internal void ShowButtons(bool on)
    {
        if (rewardButton is not null) rewardButton.Entity.SetActive(on);
        if (rewardX2Button is not null) rewardX2Button.Entity.SetActive(on);
    }

    private static void Localize(Text? label, string en, string vi)
    {
        var t = LanguageManager.Pick(en, vi);
        if (label is not null && t is not null) label.text = t;
    }

    private static void Show(Text? label, bool on)
    {
        if (label is not null) label.Entity.SetActive(on);
    }

    private static void SetText(Text? label, string text)
    {
        if (label is not null) label.text = text;
    }

    private static void Paint(Text? label)
    {
        if (label is not null) label.color = Done;
    }

    private static string Number(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
