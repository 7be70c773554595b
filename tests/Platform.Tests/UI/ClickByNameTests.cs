/*
 * Checks how UI code finds, clicks and holds buttons by a query string, which may be an entity
 * name or the text a label shows. The tests build a scene, act through scene.UI and compare the
 * events that the buttons' callbacks add to a list. Locked buttons matter throughout: clicking
 * passes over them, while FindButton returns them unless told otherwise.
 */
using System.Numerics;

namespace YokaiBlade.Platform.Tests.UI;

public class ClickByNameTests
{
    private static (UIScene Scene, List<string> Clicked) Shop()
    {
        var clicked = new List<string>();
        var scene = new UIScene(e =>
        {
            var c = UIBuilder.Canvas(e, "Canvas");
            UIBuilder.Button(c, "BuyButton", "<color=#FFD700>Buy</color> now", Vector2.Zero, new(200, 100), new(150, 60), () => clicked.Add("buy"));
            // Shares its label with SellButton and is created first, so a search that ignored the
            // lock would stop here.
            var locked = UIBuilder.Button(c, "LockedSell", "Sell", Vector2.Zero, new(400, 100), new(150, 60), () => clicked.Add("locked sell"));
            locked.interactable = false;
            UIBuilder.Button(c, "SellButton", "Sell", Vector2.Zero, new(600, 100), new(150, 60), () => clicked.Add("sell"));
            UIBuilder.Button(c, "Close", "<color=red>X</color>", Vector2.Zero, new(800, 100), new(60, 60), () => clicked.Add("close"));
        });
        return (scene, clicked);
    }

    /// <summary>
    /// Labels match without their colour tags, so the raw markup finds nothing. Spaces around the
    /// query are ignored but case is not, and an empty query matches no button.
    /// </summary>
    [Theory]
    [InlineData("BuyButton", "buy")]
    [InlineData("Buy now", "buy")]
    [InlineData(" Buy now ", "buy")]
    [InlineData("Sell", "sell")]
    [InlineData("X", "close")]
    [InlineData("Close", "close")]
    [InlineData("<color=#FFD700>Buy</color> now", null)]
    [InlineData("buy now", null)]
    [InlineData("LockedSell", null)]
    [InlineData("Nothing here", null)]
    [InlineData("", null)]
    public void Click_finds_an_interactable_button_by_entity_name_or_by_what_its_label_reads(string query, string? expected)
    {
        var (scene, clicked) = Shop();
        bool result = scene.UI.Click(query);
        Assert.Equal(expected is not null, result);
        Assert.Equal(expected is null ? Array.Empty<string>() : new[] { expected }, clicked);
    }

    [Fact]
    public void Press_and_release_by_name_bracket_a_hold_and_release_clicks()
    {
        var events = new List<string>();
        Button? block = null;
        var scene = new UIScene(e =>
        {
            var c = UIBuilder.Canvas(e, "Canvas");
            block = UIBuilder.Button(c, "BlockButton", "Block", Vector2.Zero, new(1100, 100), new(120, 120));
        });
        block!.onPointerDown.AddListener(() => events.Add("down"));
        block.onPointerUp.AddListener(() => events.Add("up"));
        block.onClick.AddListener(() => events.Add("click"));

        Assert.True(scene.UI.Press("BlockButton"));
        // The button is already held, so a second press is refused and adds no second "down" to
        // the events.
        Assert.False(scene.UI.Press("BlockButton"));
        Assert.Equal(new Vector2(0.92f, 0.92f), block.Transform.LocalScale);
        // Pressed by entity name and released by label: both queries lead to the same button and
        // so to the same hold.
        Assert.True(scene.UI.Release("Block"));
        Assert.False(scene.UI.Release("Block"));
        Assert.True(scene.UI.Press("Block"));
        // Ends the hold without a click, so the second round adds only "down" and "up".
        Assert.True(scene.UI.Release("Block", click: false));
        Assert.Equal(new[] { "down", "up", "click", "down", "up" }, events);
        Assert.Equal(Vector2.One, block.Transform.LocalScale);
    }

    [Fact]
    public void A_held_button_that_is_hidden_ends_its_hold()
    {
        int ups = 0;
        Button? block = null;
        var scene = new UIScene(e =>
        {
            var c = UIBuilder.Canvas(e, "Canvas");
            block = UIBuilder.Button(c, "BlockButton", "Block", Vector2.Zero, new(1100, 100), new(120, 120));
        });
        block!.onPointerUp.AddListener(() => ups++);
        // Pointer y runs down from the top and canvas y up from the bottom, so the button at
        // canvas y 100 is touched at 720 - 100 = 620.
        scene.Down(new Vector2(1100, 620));
        block.Entity.SetActive(false);
        Assert.Equal(1, ups);
        Assert.False(block.IsPressed);
        // The hold ended when the button was hidden, so this late release must not raise a second
        // pointer-up.
        scene.Up(new Vector2(1100, 620));
        block.Entity.SetActive(true);
        Assert.Equal(1, ups);
        Assert.Equal(Vector2.One, block.Transform.LocalScale);
    }

    [Fact]
    public void Find_button_sees_buttons_that_are_shown_but_locked()
    {
        var (scene, _) = Shop();
        Assert.Equal("LockedSell", scene.UI.FindButton("LockedSell")?.Name);
        Assert.Null(scene.UI.FindButton("LockedSell", interactableOnly: true));
        // Both sell buttons read "Sell"; the locked one comes first and wins until the
        // interactable filter skips it.
        Assert.Equal("LockedSell", scene.UI.FindButton("Sell")?.Name);
        Assert.Equal("SellButton", scene.UI.FindButton("Sell", interactableOnly: true)?.Name);
    }
}
