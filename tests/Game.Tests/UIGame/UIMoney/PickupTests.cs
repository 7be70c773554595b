/*
 * Checks what happens when something touches a coin or gem: who may collect it, what is paid and
 * saved, and how the pickup shows, sounds and disappears. Most tests drop a pickup on a CoinStage,
 * switch on a tagged toucher over it and step twice so that the contact is handled. The wallet
 * starts at 20000 money and 1000 diamonds and a pickup is worth 10, which gives the expected
 * totals. StopRecorder wraps the audio backend for the one test that needs to know which voices
 * were stopped.
 */
using System.Numerics;
using YokaiBlade.Game.Content.Templates;
using YokaiBlade.Game.UIGame.UIMoney;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.UIGame.UIMoney;

public class PickupTests
{
    /// <summary>
    /// A coin changes only the money and a gem only the diamonds, so each row also checks that the
    /// other balance stays put.
    /// </summary>
    [Theory]
    [InlineData(PickupTemplates.Coin, "Player", 20010, 1000, "sfx/coin")]
    [InlineData(PickupTemplates.Coin, "Pet", 20010, 1000, "sfx/coin")]
    [InlineData(PickupTemplates.Coin, "Pet2", 20010, 1000, "sfx/coin")]
    [InlineData(PickupTemplates.Gem, "Player", 20000, 1010, "sfx/gem")]
    [InlineData(PickupTemplates.Gem, "Pet2", 20000, 1010, "sfx/gem")]
    public void The_hero_or_a_pet_collects_a_pickup_pays_it_shows_the_amount_chimes_and_it_goes(string template, string tag, int money, int diamond, string sound)
    {
        using var s = new CoinStage();
        var coin = s.Drop(template);
        s.Toucher(tag).SetActive(true);
        s.T.Host.Step(2);
        Assert.Equal(money, s.Wallet.moneyAmount);
        Assert.Equal(diamond, s.Wallet.diamondAmount);
        Assert.Equal(money, s.T.Prefs.GetInt("MoneyAmount"));
        Assert.Equal(diamond, s.T.Prefs.GetInt("DiamondAmount"));
        Assert.Equal(new[] { "+10" }, s.AmountsShown());
        Assert.Equal(1, s.Played(sound));
        // Payment comes at once but removal lags: the pickup is still there 0.15 s later and
        // destroyed by 0.25 s.
        s.T.Host.RunFor(0.15f);
        Assert.False(coin.IsBeingRemoved);
        s.T.Host.RunFor(0.1f);
        Assert.True(coin.IsDestroyed);
        Assert.DoesNotContain(s.T.Host.Log, l => l.StartsWith("Error", StringComparison.Ordinal));
    }

    /// <summary>
    /// "player" shows that the tag comparison is case-sensitive, and "Money" is the coin's own tag,
    /// so one coin cannot collect another.
    /// </summary>
    [Theory]
    [InlineData("Enemy")]
    [InlineData("Untagged")]
    [InlineData("Money")]
    [InlineData("player")]
    public void Anything_else_that_touches_a_coin_leaves_it_lying(string tag)
    {
        using var s = new CoinStage();
        var coin = s.Drop(PickupTemplates.Coin);
        s.Toucher(tag).SetActive(true);
        s.T.Host.RunFor(1f);
        Assert.Equal(20000, s.Wallet.moneyAmount);
        Assert.Empty(s.AmountsShown());
        Assert.Equal(0, s.Played("sfx/coin"));
        Assert.False(coin.IsBeingRemoved);
        Assert.False(coin.GetComponent<MoneyPickup>()!.collected);
    }

    /// <summary>
    /// A paid pickup lies there for a moment before it goes, and both cases touch it again in that
    /// window. It must still give 10 once, with one label and one chime.
    /// </summary>
    [Theory]
    [InlineData("two collectors arrive in one step")]
    [InlineData("the hero steps off and on again before it goes")]
    public void A_pickup_pays_once_however_often_it_is_touched(string how)
    {
        using var s = new CoinStage();
        var coin = s.Drop(PickupTemplates.Coin);
        var hero = s.Toucher("Player");
        var pet = s.Toucher("Pet");
        if (how.StartsWith("two", StringComparison.Ordinal))
        {
            hero.SetActive(true);
            pet.SetActive(true);
            s.T.Host.Step(2);
        }
        else
        {
            hero.SetActive(true);
            s.T.Host.Step(2);
            hero.SetActive(false);
            s.T.Host.Step(2);
            hero.SetActive(true);
            s.T.Host.Step(2);
        }
        s.T.Host.RunFor(0.5f);
        Assert.True(coin.IsDestroyed);
        Assert.Equal(20010, s.Wallet.moneyAmount);
        Assert.Single(s.AmountsShown());
        Assert.Equal(1, s.Played("sfx/coin"));
    }

    /// <summary>
    /// The amount is signed: 20000 becomes 19995, and the label shows the minus without an added
    /// plus.
    /// </summary>
    [Fact]
    public void A_coin_set_to_minus_five_takes_five_and_shows_the_minus()
    {
        using var s = new CoinStage();
        var coin = s.Drop(PickupTemplates.Coin);
        coin.GetComponent<MoneyPickup>()!.moneyAmount = -5;
        s.Toucher("Pet2").SetActive(true);
        s.T.Host.Step(2);
        Assert.Equal(19995, s.Wallet.moneyAmount);
        Assert.Equal(new[] { "-5" }, s.AmountsShown());
    }

    [Fact]
    public void Without_a_wallet_a_pickup_logs_pays_nothing_and_still_shows_chimes_and_goes()
    {
        using var s = new CoinStage();
        s.Engine.Destroy(s.Wallet.Entity);
        // Lets the removal of the wallet take effect before the gem is dropped.
        s.T.Host.Step();
        var coin = s.Drop(PickupTemplates.Gem);
        s.Toucher("Player").SetActive(true);
        s.T.Host.Step(2);
        Assert.Single(s.T.Host.Log, l => l.Contains(MoneyPickupBase.NoWallet, StringComparison.Ordinal));
        // GetInt returns the fallback of 1000 here because the key was never written, which the
        // next line confirms.
        Assert.Equal(1000, s.T.Prefs.GetInt("DiamondAmount", 1000));
        Assert.False(s.T.Prefs.HasKey("DiamondAmount"));
        Assert.Equal(new[] { "+10" }, s.AmountsShown());
        Assert.Equal(1, s.Played("sfx/gem"));
        s.T.Host.RunFor(0.3f);
        Assert.True(coin.IsDestroyed);
    }

    /// <summary>
    /// Orders are compared with each other and with the static objectCount, not with a fixed
    /// number, so the test does not depend on where the count starts. Coins and gems each keep
    /// their own count.
    /// </summary>
    [Theory]
    [InlineData(PickupTemplates.Coin)]
    [InlineData(PickupTemplates.Gem)]
    public void A_later_pickup_draws_over_an_earlier_one(string template)
    {
        using var s = new CoinStage();
        var first = s.Drop(template, 5f).GetComponent<SpriteRenderer>()!;
        var second = s.Drop(template, 5.1f).GetComponent<SpriteRenderer>()!;
        Assert.Equal(first.sortingOrder + 1, second.sortingOrder);
        int count = template == PickupTemplates.Coin ? MoneyPickup.objectCount : MoneySpecialPickup.objectCount;
        Assert.Equal(count, second.sortingOrder);
    }

    [Fact]
    public void The_chime_plays_on_after_the_coin_is_gone()
    {
        using var s = new CoinStage();
        // The recorder has to be in place before the touch, or it would miss the start of the
        // chime.
        var recorder = new StopRecorder(s.Engine.Audio.Backend);
        s.Engine.Audio.Backend = recorder;
        var coin = s.Drop(PickupTemplates.Coin);
        s.Toucher("Player").SetActive(true);
        s.T.Host.RunFor(0.3f);
        Assert.True(coin.IsDestroyed);
        int voice = Assert.Single(recorder.Started, v => v.Clip == "sfx/coin").Voice;
        // The coin is destroyed by now, so a stop tied to its removal would already be in the
        // list.
        Assert.DoesNotContain(voice, recorder.Stopped);
    }

    /// <summary>
    /// The coin starts 0.6 above the ground with a small sideways speed. It must travel at least
    /// 0.2 to the side, yet after 3 s still be within 2 units and lie at ground height.
    /// </summary>
    [Fact]
    public void Coins_fly_out_and_come_to_rest_on_the_ground()
    {
        using var s = new CoinStage();
        var coin = s.Engine.Instantiate(s.Engine.GetTemplate(PickupTemplates.Coin)!, new Vector2(6f, 0.6f));
        coin.GetComponent<Rigidbody2D>()!.velocity = new Vector2(0.5f, 0f);
        s.T.Host.RunFor(3f);
        var p = coin.Transform.Position;
        Assert.InRange(p.X, 6.2f, 8f);
        Assert.InRange(p.Y, -0.05f, 0.1f);
        Assert.Equal("Money", coin.Tag);
    }

    /// <summary>Passes sounds on and remembers which voices were started and which were stopped.</summary>
    private sealed class StopRecorder(IAudioBackend inner) : IAudioBackend
    {
        public List<(string Clip, int Voice)> Started { get; } = new();
        public List<int> Stopped { get; } = new();

        public float MasterVolume { get => inner.MasterVolume; set => inner.MasterVolume = value; }

        public int Play(AudioClip clip, float volume, float pitch, bool loop)
        {
            // The voice number exists only once the inner backend has started the sound, so
            // recording follows the call. The same number is returned, which lets a later Stop be
            // matched to its start.
            int v = inner.Play(clip, volume, pitch, loop);
            Started.Add((clip.Name, v));
            return v;
        }

        public void Stop(int voice)
        {
            Stopped.Add(voice);
            inner.Stop(voice);
        }

        public bool IsPlaying(int voice) => inner.IsPlaying(voice);
        public void SetVolume(int voice, float volume) => inner.SetVolume(voice, volume);
        public void Update(double realTime) => inner.Update(realTime);
    }
}
