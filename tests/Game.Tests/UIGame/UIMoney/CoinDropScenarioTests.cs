/*
 * Plays the coin's whole path with a real demon: the kill drops a coin, walking onto it pays the
 * wallet, and the saved amount comes back after a restart. CoinStage supplies the scene and the
 * wallet, which starts at 20000, and queued random numbers decide the drop.
 */
using System.Numerics;
using Enemymau;
using YokaiBlade.Game.Content.Levels;
using YokaiBlade.Game.Content.Templates;
using YokaiBlade.Game.UIGame.UIMoney;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.UIGame.UIMoney;

public class CoinDropScenarioTests
{
    /// <summary>The coin roll (10) wins and the special roll (99) loses for the next kill.</summary>
    private static void CoinOnly(CoinStage s) => s.Engine.Random.Queue(10, 99);

    [Fact]
    public void The_hero_slays_a_demon_walks_onto_its_coin_and_the_wallet_keeps_it_after_a_restart()
    {
        using var s = new CoinStage();
        var demon = s.Engine.Instantiate(DemonTemplates.For(s.Engine, EnemyKind.ForestDemon), new Vector2(4f, 0.05f));
        s.T.Host.Step();
        // Queued right before the kill, so that the step above cannot use the numbers up.
        CoinOnly(s);
        demon.GetComponent<EnemyAIHealth>()!.TakeDamage(9999);
        s.T.Host.RunFor(2.2f);
        var coin = Assert.Single(s.T.Host.FindAll<MoneyPickup>());
        Assert.Empty(s.T.Host.FindAll<MoneySpecialPickup>());
        Assert.Equal(20000, s.Wallet.moneyAmount);

        s.T.Host.PressKey("D");
        // Walks until the wallet changes, with a cap of 300 steps so that a missed coin fails the
        // assertion below instead of looping forever.
        for (int frame = 0; frame < 60 * 5 && s.Wallet.moneyAmount == 20000; frame++) s.T.Host.Step();
        s.T.Host.ReleaseKey("D");
        Assert.Equal(20010, s.Wallet.moneyAmount);
        Assert.Equal(20010, s.T.Prefs.GetInt("MoneyAmount"));
        Assert.Equal(new[] { "+10" }, s.AmountsShown());
        s.T.Host.RunFor(0.3f);
        Assert.True(coin.Entity.IsDestroyed);
        Assert.Equal("x20010", s.T.Host.Find<UIMoneyManager>()!.moneyText!.text);
        Assert.DoesNotContain(s.T.Host.Log, l => l.StartsWith("Error", StringComparison.Ordinal));

        // The restarted host must bring back the stored 20010, not the starting 20000.
        using var again = new CoinStage(s.T.Restart());
        Assert.Equal(20010, again.Wallet.moneyAmount);
        Assert.Equal(1000, again.Wallet.diamondAmount);
    }

    /// <summary>
    /// The lifetime is set on the demon before it dies. One coin lies there at 2.2 s and none at
    /// 5.2 s, with the wallet still at 20000.
    /// </summary>
    [Fact]
    public void A_coin_nobody_picks_up_is_gone_when_its_lifetime_ends()
    {
        using var s = new CoinStage();
        var demon = s.Engine.Instantiate(DemonTemplates.For(s.Engine, EnemyKind.ForestDemon), new Vector2(6f, 0.05f));
        s.T.Host.Step();
        var health = demon.GetComponent<EnemyAIHealth>()!;
        health.moneyPickupLifetime = 3f;
        CoinOnly(s);
        health.TakeDamage(9999);
        s.T.Host.RunFor(2.2f);
        Assert.Single(s.T.Host.FindAll<MoneyPickup>());
        s.T.Host.RunFor(3f);
        Assert.Empty(s.T.Host.FindAll<MoneyPickup>());
        Assert.Equal(20000, s.Wallet.moneyAmount);
    }
}
