/*
 * Checks the floating amount label, first by setting its text directly and then by having a
 * touched pickup spawn it and following its rise, fade and removal.
 */
using YokaiBlade.Game.Content.Templates;
using YokaiBlade.Game.UIGame.UIMoney;

namespace YokaiBlade.Game.Tests.UIGame.UIMoney;

public class FloatingMoneyPickupTests
{
    /// <summary>
    /// Zero counts as a gain and gets a plus, a negative keeps its own minus, and text that is not
    /// a number passes through unchanged.
    /// </summary>
    [Theory]
    [InlineData("10", "+10")]
    [InlineData("0", "+0")]
    [InlineData("-5", "-5")]
    [InlineData("ten", "ten")]
    public void The_amount_reads_with_its_sign(string money, string shown)
    {
        using var s = new CoinStage();
        var text = s.Engine.Instantiate(s.Engine.GetTemplate(PickupTemplates.CoinText)!, new System.Numerics.Vector2(2f, 1f));
        var f = text.GetComponent<FloatingMoneyPickup>()!;
        f.SetMoneyText(money);
        Assert.Equal(shown, f.moneyText!.text);
    }

    /// <summary>
    /// The checks fall at 0.25, 0.6, 0.95 and 1.05 s: half way up, at the top and opaque, fading,
    /// gone.
    /// </summary>
    [Theory]
    [InlineData(PickupTemplates.Coin)]
    [InlineData(PickupTemplates.Gem)]
    public void The_amount_rises_one_unit_in_half_a_second_and_is_gone_after_one(string template)
    {
        using var s = new CoinStage();
        s.Drop(template);
        s.Toucher("Player").SetActive(true);
        s.T.Host.Step(2);
        var f = Assert.Single(s.T.Host.FindAll<FloatingMoneyPickup>());
        // The label is measured against the starting height of the object that carries it.
        var label = f.moneyText!.Transform;
        float startY = f.Transform.Position.Y;
        s.T.Host.RunFor(0.25f);
        Assert.InRange(label.Position.Y - startY, 0.4f, 0.6f);
        s.T.Host.RunFor(0.35f);
        Assert.Equal(1f, label.Position.Y - startY, 3);
        Assert.Equal(1f, f.moneyText.color.W);
        s.T.Host.RunFor(0.35f);
        Assert.NotEmpty(s.T.Host.FindAll<FloatingMoneyPickup>());
        Assert.True(f.moneyText.color.W < 1f);
        s.T.Host.RunFor(0.1f);
        Assert.Empty(s.T.Host.FindAll<FloatingMoneyPickup>());
    }
}
