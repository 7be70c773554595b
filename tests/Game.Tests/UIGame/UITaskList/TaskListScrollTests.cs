/*
 * Checks that the open task list scrolls with the wheel, the Down key and a gamepad shoulder
 * button. OpenTasks walks the hero to the guide, opens the panel through the guide's menu and
 * returns the stage with the scrolled content, whose Y grows as the list moves down.
 */
using System.Numerics;
using YokaiBlade.Game.Tests.Support;
using YokaiBlade.Game.WaitingHall;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.UIGame.UITaskList;

public class TaskListScrollTests
{
    /// <summary>
    /// The stage is returned undisposed, so each test takes ownership of it with its own using.
    /// </summary>
    private static (HallStage hall, RectTransform content) OpenTasks()
    {
        var hall = new HallStage();
        var h = hall.T.Host;
        hall.T.Engine.UI.Click("Close Daily");
        hall.WalkTo(HubCharacters.All.First(c => c.Id == "guide").X);
        Assert.True(h.Click("Talk Old Guide"));
        h.Step(2);
        Assert.True(h.Click("Guide Tasks"));
        h.Step(2);
        var content = hall.T.Engine.FindEntity("Tasks")!.GetComponent<ScrollRect>()!.content!;
        return (hall, content);
    }

    [Fact]
    public void The_wheel_over_the_list_scrolls_it_and_back()
    {
        var (hall, content) = OpenTasks();
        using var _ = hall;
        var h = hall.T.Host;
        float top = content.anchoredPosition.Y;
        h.Input.MovePointer(new Vector2(700f, 400f));
        // A negative amount moves down the list, and the equal positive amount must bring it back
        // to its starting position.
        h.Input.AddScroll(-3f);
        h.Step();
        Assert.True(content.anchoredPosition.Y > top + 50f, "turned towards the player, the list moves on");
        h.Input.AddScroll(3f);
        h.Step();
        Assert.Equal(top, content.anchoredPosition.Y, 1);
    }

    [Fact]
    public void Down_past_the_last_button_scrolls_the_list_and_the_shoulders_page_it()
    {
        var (hall, content) = OpenTasks();
        using var _ = hall;
        var h = hall.T.Host;
        float top = content.anchoredPosition.Y;
        // Eight presses are enough to run out of buttons to focus. From there Down scrolls
        // instead, and the focus must not be lost.
        for (int i = 0; i < 8; i++) h.Tap(Key.Down);
        Assert.True(content.anchoredPosition.Y > top, "past the last button the list scrolls on");
        Assert.NotNull(h.Engine.UI.Focused);
        float before = content.anchoredPosition.Y;
        h.Tap(GamepadButton.RightShoulder);
        Assert.True(content.anchoredPosition.Y > before);
    }
}
