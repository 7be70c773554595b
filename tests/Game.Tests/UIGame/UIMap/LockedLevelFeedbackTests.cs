/*
 * Checks the short messages the hub gives a player, at the level map and in the outfit and pet
 * shops. HallStage supplies a hub whose hero can be walked to the gate or to a shop, and input
 * then arrives as keys, as a pointer press or as named clicks. The daily panel is closed before
 * the hero walks anywhere.
 */
using YokaiBlade.Game.Content.Scenes;
using YokaiBlade.Game.Tests.Support;
using YokaiBlade.Game.UIGame.UIMap;
using YokaiBlade.Game.UIGame.UIShop;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.UIGame.UIMap;

public class LockedLevelFeedbackTests
{
    [Theory]
    [InlineData("en", "Locked: clear level 1 to open it")]
    [InlineData("vi", "Đã khóa: hoàn thành màn 1 để mở")]
    public void A_locked_level_pressed_by_keys_says_which_level_opens_it_and_starts_nothing(string language, string expected)
    {
        using var hall = new HallStage(language);
        var h = hall.T.Host;
        // An open daily panel would receive the keys, so it is closed first and the later Enter
        // reaches the gate.
        if (h.Engine.UI.FindButton("Close Daily") is not null) h.Tap(Key.Escape);
        hall.WalkTo(HubScene.GateX);
        h.Tap(Key.Enter);
        Assert.Equal("Level 1", h.Engine.UI.Focused?.Name);
        h.Tap(Key.Right);
        Assert.Equal("Level 2", h.Engine.UI.Focused?.Name);
        h.Tap(Key.Enter);
        var map = MapLevelManager.instance!;
        Assert.True(map.lockedText!.Entity.ActiveInHierarchy);
        Assert.Equal(expected, map.lockedText.text);
        // An open level loads in about a second, so still being in the hub shows that nothing was
        // started. This second also counts toward LockedSeconds, so the next run ends well past
        // the moment the message hides.
        h.RunFor(1f);
        Assert.Equal(HubScene.Name, hall.T.Engine.CurrentScene);
        h.RunFor(MapLevelManager.LockedSeconds);
        Assert.False(map.lockedText.Entity.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(1, "Level 1")]
    [InlineData(7, "Level 7")]
    [InlineData(46, "Level 46")]
    public void The_map_opened_by_keys_starts_on_the_newest_open_level(int open, string focused)
    {
        // The unlocks are stored before the hub loads. With open = 1 the loop writes nothing; with
        // 7 it writes the keys for levels 2 to 7, and the focus must land on level 7.
        using var hall = new HallStage(before: p =>
        {
            for (int n = 2; n <= open; n++) p.SetInt("UnKock" + n + "Kock", 1);
        });
        var h = hall.T.Host;
        if (h.Engine.UI.FindButton("Close Daily") is not null) h.Tap(Key.Escape);
        hall.WalkTo(HubScene.GateX);
        h.Tap(Key.Enter);
        Assert.Equal(focused, h.Engine.UI.Focused?.Name);
    }

    [Fact]
    public void A_locked_level_tapped_with_the_mouse_says_so_too()
    {
        using var hall = new HallStage();
        var h = hall.T.Host;
        hall.T.Engine.UI.Click("Close Daily");
        hall.WalkTo(HubScene.GateX);
        Assert.True(h.Click("Map"));
        h.Step(2);
        var b = h.Engine.UI.FindButton("Level 5")!;
        // A locked button is not interactable, so a click by name would be refused. The press has
        // to come from the pointer at the button's place on the screen.
        Assert.False(b.IsInteractable());
        Span<System.Numerics.Vector2> k = stackalloc System.Numerics.Vector2[4];
        b.GetComponent<RectTransform>()!.GetCanvasCorners(k);
        // Corners 0 and 2 lie opposite each other, so their average is the middle of the button.
        var mid = (k[0] + k[2]) / 2f;
        // Canvas Y grows upward and pointer Y downward on a screen 720 high, so a middle at Y 500
        // is pressed at 220.
        h.Input.SetPointer(new System.Numerics.Vector2(mid.X, 720f - mid.Y), true);
        // Press and release each get their own step; set within one step, the press would be
        // overwritten before it was read.
        h.Step();
        h.Input.SetPointer(new System.Numerics.Vector2(mid.X, 720f - mid.Y), false);
        h.Step();
        Assert.Equal("Locked: clear level 4 to open it", MapLevelManager.instance!.lockedText!.text);
        Assert.True(MapLevelManager.instance.lockedText.Entity.ActiveInHierarchy);
    }

    [Fact]
    public void Wearing_an_outfit_and_stopping_a_pet_each_say_what_happened()
    {
        using var hall = new HallStage();
        var h = hall.T.Host;
        hall.T.Engine.UI.Click("Close Daily");
        var tailor = h.Find<SkinManager>()!;
        hall.OpenShop(hall.T.Engine.FindEntity("NPC Tailor")!.Transform, "Open Outfit Shop");
        Assert.True(h.Click("Wear Outfit"));
        Assert.Equal("You are wearing this outfit now!", tailor.moneyMessageText!.text);
        Assert.True(h.Click("Close Outfit Shop"));

        var pets = h.Find<Shop_UI2>()!;
        hall.OpenShop(hall.T.Engine.FindEntity("NPC Pet Keeper")!.Transform, "Open Pet Shop");
        Assert.True(h.Click("Pet Slot 1"));
        h.Step(2);
        Assert.True(h.Click("Buy Pet 1"));
        h.Step(2);
        // A pet must be picked and bought before it can follow, and only a following pet can be
        // stopped, so the order of these clicks matters.
        Assert.True(h.Click("Follow Pet 1"));
        h.Step(2);
        Assert.Equal("Your pet now follows you!", pets.moneyMessageText!.text);
        Assert.True(h.Click("Stop Follow"));
        // No step comes between the click and this check, so the message must be set within the
        // click itself.
        Assert.Equal("Your pet stays home now.", pets.moneyMessageText.text);
    }
}
