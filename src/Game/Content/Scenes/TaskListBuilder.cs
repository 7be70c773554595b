/*
 * Builds the task list's panel once and leaves it hidden, with a TaskList component on the root
 * holding the references it works with. Build creates the tasks from TaskTable, makes one row per
 * task through Row, and adds three heading buttons that scroll to the first row of their family.
 * Those jumps are computed from the row height, the spacing and the family counts, so they hold
 * only while the rows stay uniform and the table keeps its families in order. Each row carries a
 * TaskUI with its own labels and buttons.
 */
using System.Numerics;
using YokaiBlade.Game.Language;
using YokaiBlade.Game.UIGame.UITaskList;
using YokaiBlade.Platform;
using static YokaiBlade.Game.Content.Templates.ContentLookup;
using static YokaiBlade.Game.Content.UIPalette;

namespace YokaiBlade.Game.Content.Scenes;

/// <summary>
/// The task list and its panel: family headings on the left that jump the list, and a scroll list
/// with one row per task. The panel hangs under the list's entity so it lives as long as the list.
/// </summary>
public static class TaskListBuilder
{
    /// <summary>
    /// Together with RowSpacing this gives the distance from one row to the next, 96 + 8 = 104. The
    /// rows, the scroll list and the heading jumps all use these constants, so change the size here
    /// and not in one of them.
    /// </summary>
    public const float RowHeight = 96f;
    public const float RowSpacing = 8f;

    // Every label is drawn with a dark edge: light text reads on the pale row, and black once paid reads as done.
    private static readonly Vector4 Cream = new(1f, 0.97f, 0.9f, 1f);

    public static void Build(Engine engine)
    {
        var root = engine.CreateEntity("TaskList");
        // Order 35 puts the panel above the hub shops, whose canvases use 20, and below the
        // save-problem strip at 200.
        var canvas = UIBuilder.Canvas(engine, "Task Canvas", sortingOrder: 35);
        canvas.Transform.SetParent(root.Transform, false);
        var panel = UIBuilder.Image(canvas, "Task Panel", new Vector2(0.5f, 0.5f), new Vector2(0f, -50f), new Vector2(1180f, 560f), Sprite("ui/panel"), Vector4.One);
        var title = UIBuilder.Text(panel, "Task List Title", "Task List", new Vector2(0.5f, 1f), new Vector2(0f, -44f), new Vector2(700f, 56f), 40f, UITextAlign.MiddleCenter, Gold);
        title.outlineColor = Ink;
        var close = UIBuilder.Button(panel, "Close Tasks", null, new Vector2(1f, 1f), new Vector2(-40f, -40f), new Vector2(48f, 48f), null, Sprite("icon/close"), Vector4.One);
        close.silent = true;

        // An invisible holder that fixes the list's area. Measured from the panel's bottom left it
        // covers x 220 to 1170 and y 20 to 470, which leaves the left side to the headings, ending
        // at x 210.
        var frame = UIBuilder.Image(panel, "Task Frame", new Vector2(0f, 0f), new Vector2(695f, 245f), new Vector2(950f, 450f), null, new Vector4(0f, 0f, 0f, 0f));
        frame.raycastTarget = false;
        var list = UIBuilder.ScrollList(frame, "Tasks", Vector2.Zero, Vector2.One, RowSpacing);
        var content = list.content!;

        var tasks = TaskTable.Create();
        var rows = new TaskUI[tasks.Count];
        // Task numbers start at 1 while the array starts at 0, so rows[0] belongs to task 1.
        for (int i = 0; i < tasks.Count; i++) rows[i] = Row(content, i + 1);

        var heads = new Text[3];
        // Zero-based index of each family's first row: demons, then potions, then level. A family
        // added or moved in TaskTable needs the same change here and in the two arrays below.
        int[] firstRow = { 0, TaskTable.DemonTasks, TaskTable.DemonTasks + TaskTable.PotionTasks };
        string[] icons = { "icon/attack", "icon/task_potion", "icon/star" };
        string[] en = { "Demon Hunter", "Healing Potion", "Level" };
        for (int f = 0; f < 3; f++)
        {
            var jump = UIBuilder.Button(panel, "Tasks " + en[f], null, new Vector2(0f, 1f), new Vector2(115f, -145f - 110f * f), new Vector2(190f, 96f), null, Sprite("ui/button"), Vector4.One);
            var icon = UIBuilder.Image(jump, "Icon", new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(44f, 44f), Sprite(icons[f]));
            icon.preserveAspect = true;
            icon.raycastTarget = false;
            heads[f] = UIBuilder.Text(jump, "Label", en[f], new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(180f, 34f), 21f);
            heads[f].outlineColor = Ink;
            // Declared inside the loop so each handler captures its own value; f is shared by all
            // the handlers and would be 3 by the time one is clicked. A family starting at row 10
            // would get 10 * 104 = 1040.
            float offset = firstRow[f] * (RowHeight + RowSpacing);
            jump.onClick.AddListener(() =>
            {
                // Raising the content by the offset brings the family's first row to the top of
                // the view, while x stays as it was. The zero step that follows adds no distance
                // and just passes the new position through the list's own scrolling.
                content.anchoredPosition = new Vector2(content.anchoredPosition.X, offset);
                list.ScrollBy(Vector2.Zero);
            });
        }

        // Placed on the root, as are the sounds below, so hiding the panel does not deactivate the
        // entity they belong to.
        var taskList = root.AddComponent<TaskList>(t =>
        {
            t.content = content.Transform;
            t.taskUIs = rows;
            t.taskList = tasks;
            t.nameTaskText = heads[0];
            t.nameTask2Text = heads[1];
            t.nameTask3Text = heads[2];
            t.listTaskText = title;
            t.panelTask = panel.Entity;
        });
        taskList.selectAudio = Sound(root, "sfx/page", 0.7f);
        taskList.offPanelAudio = Sound(root, "sfx/click");
        taskList.isReward = Sound(root, "sfx/complete");
        close.onClick.AddListener(taskList.OffPanelTask);
        FocusScope.Add(panel.Entity, close);
        panel.Entity.SetActive(false);
    }

    /// <summary>
    /// Builds the row of one task, numbered from 1. Its own position is left at zero because the
    /// scroll list spaces the rows.
    /// </summary>
    private static TaskUI Row(RectTransform content, int taskID)
    {
        var family = TaskTable.FamilyOf(taskID);
        var back = UIBuilder.Image(content, "Task " + taskID.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(950f, RowHeight), Sprite("ui/panel_light"), new Vector4(0.66f, 0.5f, 0.42f, 1f));
        back.raycastTarget = false;
        var left = new Vector2(0f, 0.5f);
        // These icons match the ones on the headings in Build; any family other than demons and
        // potions gets the star.
        string art = family switch { TaskFamily.Demons => "icon/attack", TaskFamily.Potions => "icon/task_potion", _ => "icon/star" };
        var icon = UIBuilder.Image(back, "Icon", left, new Vector2(48f, 0f), new Vector2(62f, 62f), Sprite(art));
        icon.preserveAspect = true;
        icon.raycastTarget = false;

        Text Label(string name, float x, float width, float y = 0f, float size = 24f, UITextAlign align = UITextAlign.MiddleLeft)
            => UIBuilder.Text(back, name, "", left, new Vector2(x, y), new Vector2(width, 40f), size, align, Cream);

        // A count ends where its goal begins, so "slain : 3" and "/10" read as one figure.
        var demons = Label("Demons", 254f, 330f, align: UITextAlign.MiddleRight);
        // The count's box ends at 254 + 165 = 419 and the goal's begins at 456 - 35 = 421, which
        // closes the gap between the right-aligned and the left-aligned text.
        var demonGoal = Label("Demons Goal", 456f, 70f);
        var potions = Label("Potions", 254f, 330f, align: UITextAlign.MiddleRight);
        var potionGoal = Label("Potions Goal", 456f, 70f);
        var level = Label("Level", 254f, 330f);
        // Every row gets the labels of all three families, so TaskUI has each reference filled;
        // only those of the row's own family are shown.
        demons.Entity.SetActive(family == TaskFamily.Demons);
        demonGoal.Entity.SetActive(family == TaskFamily.Demons);
        potions.Entity.SetActive(family == TaskFamily.Potions);
        potionGoal.Entity.SetActive(family == TaskFamily.Potions);
        level.Entity.SetActive(family == TaskFamily.Level);

        // Rewards read from left to right: the word up to 554, icons from 563 to 593, amounts from
        // 598. Coins sit 18 above the middle and gems 18 below, so the 30-high icons stay 6 apart.
        var get = Label("Get", 522f, 64f, 0f, 22f);
        Coin(back, "icon/coin", 578f, 18f);
        Coin(back, "icon/gem", 578f, -18f);
        var money = Label("Coins", 648f, 100f, 18f, 22f);
        money.color = Gold;
        var diamond = Label("Special Coins", 648f, 100f, -18f, 22f);
        diamond.color = new Vector4(0.84f, 0.72f, 1f, 1f);

        var right = new Vector2(1f, 0.5f);
        var claim = UIBuilder.Button(back, "Claim Task " + taskID.ToString(System.Globalization.CultureInfo.InvariantCulture), "Get", right, new Vector2(-190f, 0f), new Vector2(112f, 54f), null, Sprite("ui/button_green"), Vector4.One);
        var claimLabel = SceneChangerBuilder.Label(claim);
        claimLabel.fontSize = 24f;
        // Built without a caption, because the video icon on its left half and the separate "x2"
        // text on its right half take that place.
        var twice = UIBuilder.Button(back, "Claim Task x2 " + taskID.ToString(System.Globalization.CultureInfo.InvariantCulture), null, right, new Vector2(-66f, 0f), new Vector2(112f, 54f), null, Sprite("ui/button"), Vector4.One);
        var video = UIBuilder.Image(twice, "Video", new Vector2(0f, 0.5f), new Vector2(34f, 0f), new Vector2(36f, 36f), Sprite("icon/video"));
        video.preserveAspect = true;
        video.raycastTarget = false;
        UIBuilder.Text(twice, "Label", "x2", new Vector2(1f, 0.5f), new Vector2(-34f, 0f), new Vector2(56f, 40f), 26f, UITextAlign.MiddleCenter, Gold).outlineColor = Ink;
        // Spans the area of both claim buttons exactly, from 246 to 10 left of the row's right
        // edge, so it can stand in for them once the task is paid.
        var done = UIBuilder.Text(back, "Complete", "Complete", right, new Vector2(-128f, 0f), new Vector2(236f, 50f), 28f, UITextAlign.MiddleCenter, new Vector4(0.16f, 0.46f, 0.2f, 1f));

        var row = back.Entity.AddComponent<TaskUI>(r =>
        {
            r.enemiesDefeatedText = demons;
            r.enemiesToDefeatText = demonGoal;
            r.usePointText = potions;
            r.pointToUseText = potionGoal;
            r.requiredLevelText = level;
            r.getText = get;
            r.moneyRewardText = money;
            r.diamondRewardText = diamond;
            r.rewardButton = claim;
            r.rewardX2Button = twice;
            r.taskComplete = done;
            r.getTextButton = claimLabel;
        });
        // Until progress loads, a row shows neither buttons nor the paid mark.
        row.ShowButtons(false);
        done.Entity.SetActive(false);
        return row;
    }

    /// <summary>
    /// Draws the gem as well as the coin; the sprite's name also serves as the entity's name.
    /// </summary>
    private static void Coin(Image back, string sprite, float x, float y)
    {
        var art = UIBuilder.Image(back, sprite, new Vector2(0f, 0.5f), new Vector2(x, y), new Vector2(30f, 30f), Sprite(sprite));
        art.preserveAspect = true;
        art.raycastTarget = false;
    }
}
