/*
 * Checks the two coin balances in three places: the wallet's fields, the preference store and the
 * on-screen labels. Each test builds a CoinStage, changes its Wallet and reads the outcome through
 * the stage's test host T. Fields and store are read straight after an operation, whereas the
 * labels are read after a frame step. The later tests carry the balances through a restart and
 * through scene changes, where a single wallet must stay in charge.
 */
using YokaiBlade.Game.Content.Scenes;
using YokaiBlade.Game.UIGame.UIMoney;

namespace YokaiBlade.Game.Tests.UIGame.UIMoney;

public class WalletTests
{
    [Fact]
    public void A_fresh_store_gives_twenty_thousand_coins_and_a_thousand_special_coins_on_the_labels()
    {
        using var s = new CoinStage();
        Assert.Equal(20000, s.Wallet.moneyAmount);
        Assert.Equal(1000, s.Wallet.diamondAmount);
        var labels = s.T.Host.Find<UIMoneyManager>()!;
        Assert.Equal("x20000", labels.moneyText!.text);
        Assert.Equal("x1000", labels.diamondText!.text);
    }

    /// <summary>
    /// Each row gives the operation, its amount and the expected money and diamond totals. In the
    /// last row 1000 - int.MinValue would be 2147484648, one thousand and one past int.MaxValue, so
    /// the balance is pinned at 2147483647.
    /// </summary>
    [Theory]
    [InlineData("IncreaseMoney", 250, 20250, 1000)]
    [InlineData("DecreaseMoney", 250, 19750, 1000)]
    [InlineData("IncreaseDiamond", 7, 20000, 1007)]
    [InlineData("DecreaseDiamond", 7, 20000, 993)]
    // Spenders check the balance; the wallet itself takes any result.
    [InlineData("DecreaseMoney", 25000, -5000, 1000)]
    [InlineData("IncreaseMoney", -300, 19700, 1000)]
    [InlineData("DecreaseDiamond", 1001, 20000, -1)]
    // Past the int range a balance stops at the end instead of wrapping round.
    [InlineData("IncreaseMoney", int.MaxValue, int.MaxValue, 1000)]
    [InlineData("DecreaseDiamond", int.MinValue, 20000, int.MaxValue)]
    public void Each_operation_changes_one_balance_and_the_store_holds_it_at_once(string operation, int amount, int money, int diamond)
    {
        using var s = new CoinStage();
        // The last arm is a catch-all, so a misspelt operation name in a row would run
        // DecreaseDiamond instead of failing here.
        Action<int> op = operation switch
        {
            "IncreaseMoney" => s.Wallet.IncreaseMoney,
            "DecreaseMoney" => s.Wallet.DecreaseMoney,
            "IncreaseDiamond" => s.Wallet.IncreaseDiamond,
            _ => s.Wallet.DecreaseDiamond,
        };
        op(amount);
        Assert.Equal(money, s.Wallet.moneyAmount);
        Assert.Equal(diamond, s.Wallet.diamondAmount);
        // No frame has run since the operation, so the operation itself must have written the
        // store.
        Assert.Equal(money, s.T.Prefs.GetInt("MoneyAmount"));
        Assert.Equal(diamond, s.T.Prefs.GetInt("DiamondAmount"));
        s.T.Host.Step();
        var labels = s.T.Host.Find<UIMoneyManager>()!;
        Assert.Equal("x" + money, labels.moneyText!.text);
        Assert.Equal("x" + diamond, labels.diamondText!.text);
    }

    [Fact]
    public void Balances_come_back_after_a_restart()
    {
        using var s = new CoinStage();
        s.Wallet.IncreaseMoney(1234);
        s.Wallet.DecreaseDiamond(400);
        // The second stage runs on the restarted host, so its balances can only come from the
        // store: 20000 + 1234 = 21234 and 1000 - 400 = 600.
        using var again = new CoinStage(s.T.Restart());
        Assert.Equal(21234, again.Wallet.moneyAmount);
        Assert.Equal(600, again.Wallet.diamondAmount);
        Assert.Equal("x21234", again.T.Host.Find<UIMoneyManager>()!.moneyText!.text);
    }

    [Fact]
    public void The_first_wallet_lives_through_scene_changes_and_the_copies_remove_themselves()
    {
        using var s = new CoinStage();
        var first = s.Wallet;
        first.IncreaseMoney(5);
        // Set without saving: a copy that took over would read the store and lose this.
        first.diamondAmount = 42;
        foreach (var scene in new[] { HubScene.Name, "Level 1", TrainingGround.Name })
        {
            s.T.Host.LoadScene(scene);
            s.T.Host.Step(2);
            Assert.Same(first, MoneyManager.instance);
            Assert.Single(s.T.Host.FindAll<MoneyManager>());
            Assert.Equal(20005, MoneyManager.Instance!.moneyAmount);
            Assert.Equal("x42", s.T.Host.Find<UIMoneyManager>()!.diamondText!.text);
        }
    }

    [Fact]
    public void The_labels_write_their_text_only_when_a_balance_moves()
    {
        using var s = new CoinStage();
        var label = s.T.Host.Find<UIMoneyManager>()!.moneyText!;
        var shown = label.text;
        s.T.Host.Step(5);
        // This compares references, not text: a label rebuilt each frame would hold an equal but
        // new string and fail.
        Assert.Same(shown, label.text);
        s.Wallet.IncreaseMoney(1);
        s.T.Host.Step();
        Assert.Equal("x20001", label.text);
    }
}
