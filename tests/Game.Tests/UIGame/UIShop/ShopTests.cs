/*
 * Checks the item shop's two purchase paths, BuyItem for potions paid in coins and BuyItem2 for
 * the envelope paid in special coins, together with the prize draw and the timed messages. Tests
 * that touch the shop build their own ShopStage, note the purse or the number of sounds played so
 * far, act, and then compare. SoundsSince needs that number taken before the action, so those
 * lines cannot be moved below it. One test goes through the real button and the rest call the shop
 * directly, while the two draw tests run on a bare GameRandom without a stage.
 */
using YokaiBlade.Game.Content.Scenes;
using YokaiBlade.Game.Language;
using YokaiBlade.Game.Persistence;
using YokaiBlade.Game.UIGame.UIShop;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.UIGame.UIShop;

public class ShopTests
{
    [Fact]
    public void Buying_with_the_button_takes_the_price_stores_the_potion_and_saves_it()
    {
        using var s = new ShopStage();
        s.Open();
        int coins = s.Wallet.moneyAmount;
        // Offers counts from zero and the button names from one, so Offers[3] is the offer behind
        // "Buy 4".
        int price = ItemShopBuilder.Offers[3].Price;
        int sounds = s.T.Host.Sounds.Played.Count;

        Assert.True(s.T.Host.Click("Buy 4"));
        s.T.Host.Step();

        Assert.Equal(coins - price, s.Wallet.moneyAmount);
        // Health potions go into slot 0 and mana potions into slot 1, so this small mana potion
        // must be in slot 1.
        Assert.Equal(CollectableType.MPSMALL, s.Bag.slots[1].type);
        Assert.Equal(1, s.Bag.slots[1].count);
        Assert.Contains("sfx/purchase", s.SoundsSince(sounds));
        Assert.Equal("Purchased Item!", s.Shop.moneyMessageText!.text);
        Assert.True(ShopStage.Showing(s.Shop.moneyMessageText));
        var saved = SavedInventory.FromJson(s.T.Prefs.GetString(SaveKeys.Inventory))!;
        // The stored form keeps the kind as a number, and 4 is the MPSMALL checked in the bag
        // above, so renumbering the enum fails here.
        Assert.Equal(4, saved.slots[1].type);
        // Flushed: the save started at once; the file on disk holds it as soon as that save ends.
        Assert.True(s.T.Prefs.WaitForSaves());
        // A second store opened on a copy can only know what the file holds, whereas asking the
        // running store would also pass with values still in memory.
        var copy = Path.Combine(s.T.Folder, "copy");
        Directory.CreateDirectory(copy);
        File.Copy(Path.Combine(s.T.Folder, "prefs.json"), Path.Combine(copy, "prefs.json"));
        using var disk = PreferenceStore.Open(copy, new Log());
        Assert.Equal(s.T.Prefs.GetString(SaveKeys.Inventory), disk.GetString(SaveKeys.Inventory));
    }

    /// <summary>
    /// A slot holds one kind and at most five of it. Five small health potions must all fit and the
    /// sixth is refused, while a single small one already blocks a big one. The last row shows the
    /// same for the mana slot.
    /// </summary>
    [Theory]
    [InlineData(CollectableType.HPSMALL, 5, CollectableType.HPSMALL)]
    [InlineData(CollectableType.HPSMALL, 1, CollectableType.HPBIG)]
    [InlineData(CollectableType.MPBIG, 2, CollectableType.MPMEDIUM)]
    public void No_room_refuses_with_the_full_message_and_leaves_the_coins(CollectableType held, int count, CollectableType buying)
    {
        using var s = new ShopStage();
        for (int i = 0; i < count; i++) s.Shop.BuyItem(s.Offer(held));
        s.T.Host.Step();
        int coins = s.Wallet.moneyAmount;
        int sounds = s.T.Host.Sounds.Played.Count;
        // Switched on by hand so that the ActiveSelf check further down passes only if the refusal
        // itself hides this message.
        s.Shop.moneyMessageText!.Entity.SetActive(true);

        s.Shop.BuyItem(s.Offer(buying));

        Assert.Equal(coins, s.Wallet.moneyAmount);
        Assert.Equal(count, s.Bag.slots[CollectableKinds.IsHealth(held) ? 0 : 1].count);
        Assert.Equal("Full,Cannot Add Item!", s.Shop.slotFullText!.text);
        Assert.True(s.Shop.slotFullText.Entity.ActiveSelf);
        Assert.False(s.Shop.moneyMessageText.Entity.ActiveSelf);
        // Comparing the whole list proves that one denied sound was played and no purchase sound
        // beside it.
        Assert.Equal(new[] { "sfx/denied" }, s.SoundsSince(sounds));
    }

    [Theory]
    [InlineData("en", false, "Not enough Coins!")]
    [InlineData("vi", false, "Không đủ Xu!")]
    [InlineData("en", true, "Not enough Special Coins!")]
    [InlineData("vi", true, "Không đủ Xu hiếm!")]
    public void Too_little_money_refuses_in_the_players_language(string language, bool envelope, string message)
    {
        using var s = new ShopStage(language);
        // Both purses get the same low sum, so the wording alone shows which currency was looked
        // at, and neither may change.
        s.Wallet.moneyAmount = 10;
        s.Wallet.diamondAmount = 10;
        int sounds = s.T.Host.Sounds.Played.Count;

        if (envelope) s.Shop.BuyItem2(s.Offer(CollectableType.LIXI));
        else s.Shop.BuyItem(s.Offer(CollectableType.HPSMALL));

        Assert.Equal(message, s.Shop.moneyMessageText!.text);
        Assert.Equal(10, s.Wallet.moneyAmount);
        Assert.Equal(10, s.Wallet.diamondAmount);
        Assert.Equal(CollectableType.NONE, s.Bag.slots[0].type);
        Assert.Equal(new[] { "sfx/denied" }, s.SoundsSince(sounds));
    }

    [Fact]
    public void Another_language_code_shows_no_refusal_text_but_still_sounds_it()
    {
        using var s = new ShopStage();
        s.Language = "fr";
        s.Wallet.moneyAmount = 0;
        // A marker text: if the refusal wrote anything, even an empty string, the marker would be
        // gone.
        s.Shop.moneyMessageText!.text = "before";
        int sounds = s.T.Host.Sounds.Played.Count;
        s.Shop.BuyItem(s.Offer(CollectableType.HPSMALL));
        Assert.Equal("before", s.Shop.moneyMessageText.text);
        Assert.False(s.Shop.moneyMessageText.Entity.ActiveSelf);
        Assert.Equal(new[] { "sfx/denied" }, s.SoundsSince(sounds));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void The_envelope_pays_one_of_the_three_prizes_at_once_and_costs_its_price_in_special_coins(int seed)
    {
        using var s = new ShopStage("en", seed);
        int coins = s.Wallet.moneyAmount, gems = s.Wallet.diamondAmount;
        var envelope = s.Offer(CollectableType.LIXI);

        s.Shop.BuyItem2(envelope);

        // The envelope costs special coins only, so the change in coins is the prize alone. It is
        // paid inside the call, without a frame passing.
        int prize = s.Wallet.moneyAmount - coins;
        Assert.Contains(prize, new[] { 50000, 2000, 500 });
        Assert.Equal(gems - envelope.price, s.Wallet.diamondAmount);
        Assert.Equal("Congratulations!!! you received: +" + prize + " Coins", s.Shop.moneyMessageText2!.text);
        Assert.Equal("Purchased Item!", s.Shop.moneyMessageText!.text);
        // The envelope is used up on purchase and must not take up a potion slot.
        Assert.Equal(CollectableType.NONE, s.Bag.slots[0].type);
        Assert.Equal(CollectableType.NONE, s.Bag.slots[1].type);
        // No frame has run since the purchase, so the new balance must have been stored by the
        // purchase itself.
        Assert.Equal(s.Wallet.moneyAmount, s.T.Prefs.GetInt(SaveKeys.MoneyAmount));
    }

    /// <summary>
    /// The rows sit on both sides of each limit. A first draw of 5 gives the big prize whatever the
    /// second number is. A first draw of 6 leaves it to the second, where 49 gives the middle prize
    /// and 50 the small one.
    /// </summary>
    [Theory]
    [InlineData(0, 0, Shop_UI.BigPrize)]
    [InlineData(5, 99, Shop_UI.BigPrize)]
    [InlineData(6, 0, Shop_UI.MiddlePrize)]
    [InlineData(6, 49, Shop_UI.MiddlePrize)]
    [InlineData(6, 50, Shop_UI.SmallPrize)]
    [InlineData(99, 99, Shop_UI.SmallPrize)]
    public void The_prize_is_big_below_six_then_a_second_draw_below_fifty_gives_the_middle_one(int first, int second, int prize)
    {
        var random = new GameRandom(7);
        random.Queue(first, second);
        Assert.Equal(prize, Shop_UI.DrawPrize(random));
    }

    [Fact]
    public void The_prize_draw_gives_six_in_a_hundred_big_and_splits_the_rest_evenly()
    {
        // A fixed seed repeats the same 20000 draws on every run, so the ranges below cannot fail
        // by chance.
        var random = new GameRandom(7);
        int big = 0, middle = 0, small = 0;
        const int draws = 20000;
        for (int i = 0; i < draws; i++)
        {
            switch (Shop_UI.DrawPrize(random))
            {
                case Shop_UI.BigPrize: big++; break;
                case Shop_UI.MiddlePrize: middle++; break;
                case Shop_UI.SmallPrize: small++; break;
                default: Assert.Fail("unknown prize"); break;
            }
        }
        // Six in a hundred gives 0.06 for the big prize. The other 0.94 is halved, which gives
        // 0.47 each for the middle and small ones, so the ranges are centred on those shares.
        Assert.InRange(big / (double)draws, 0.05, 0.07);
        Assert.InRange(middle / (double)draws, 0.45, 0.49);
        Assert.InRange(small / (double)draws, 0.45, 0.49);
    }

    [Fact]
    public void The_prize_message_reads_in_vietnamese_and_stays_four_seconds_while_the_money_message_stays_two()
    {
        using var s = new ShopStage("vi");
        s.Shop.BuyItem2(s.Offer(CollectableType.LIXI));
        Assert.StartsWith("Xin chúc mừng!!! Bạn nhận được: +", s.Shop.moneyMessageText2!.text, StringComparison.Ordinal);
        Assert.EndsWith(" Xu", s.Shop.moneyMessageText2.text, StringComparison.Ordinal);
        Assert.Equal("Đã mua vật phẩm!", s.Shop.moneyMessageText!.text);
        // Both messages start together. At 1.9 seconds the money message still shows, at 2.1 it is
        // gone while the prize message stays, and at 4.1 that one is gone too.
        s.T.Host.RunFor(1.9f);
        Assert.True(s.Shop.moneyMessageText.Entity.ActiveSelf);
        s.T.Host.RunFor(0.2f);
        Assert.False(s.Shop.moneyMessageText.Entity.ActiveSelf);
        Assert.True(s.Shop.moneyMessageText2.Entity.ActiveSelf);
        s.T.Host.RunFor(2f);
        Assert.False(s.Shop.moneyMessageText2.Entity.ActiveSelf);
    }

    [Fact]
    public void A_newer_message_is_not_cut_short_by_the_older_ones_timer()
    {
        using var s = new ShopStage();
        s.Shop.BuyItem(s.Offer(CollectableType.HPSMALL));
        // The first message would end at 2 seconds, and the second, started at 1.5, at 3.5. The
        // check at 2.5 fails if the old timer still hides the text, and the one at 3.6 proves that
        // the new timer does.
        s.T.Host.RunFor(1.5f);
        s.Shop.BuyItem(s.Offer(CollectableType.HPSMALL));
        s.T.Host.RunFor(1f);
        Assert.True(s.Shop.moneyMessageText!.Entity.ActiveSelf);
        s.T.Host.RunFor(1.1f);
        Assert.False(s.Shop.moneyMessageText.Entity.ActiveSelf);
    }

    [Fact]
    public void Without_the_hero_a_purchase_is_refused_before_any_coin_is_taken()
    {
        using var s = new ShopStage();
        // Taking the hero away after the stage is built leaves the shop without a bag to fill, so
        // the purchase has to stop before it charges.
        s.Shop.playerHealth = null;
        int coins = s.Wallet.moneyAmount;
        s.Shop.BuyItem(s.Offer(CollectableType.HPSMALL));
        Assert.Equal(coins, s.Wallet.moneyAmount);
        Assert.Contains(s.T.Host.Log, l => l.Contains("Player not found in the scene!", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(CollectableType.LIXI)]
    [InlineData(CollectableType.HOLO)]
    public void A_kind_that_is_not_a_potion_is_refused_by_the_potion_purchase_without_charging(CollectableType kind)
    {
        using var s = new ShopStage();
        var item = s.Offer(CollectableType.LIXI);
        // The offer is retyped in place and keeps its other values. The LIXI row leaves it
        // unchanged, and the HOLO row gives it a second kind that is no potion.
        item.type = kind;
        int coins = s.Wallet.moneyAmount;
        s.Shop.BuyItem(item);
        Assert.Equal(coins, s.Wallet.moneyAmount);
        Assert.All(s.Bag.slots, slot => Assert.Equal(CollectableType.NONE, slot.type));
        Assert.NotEqual("Purchased Item!", s.Shop.moneyMessageText!.text);
        Assert.Contains(s.T.Host.Log, l => l.Contains("sells potions only", StringComparison.Ordinal));
    }

    [Fact]
    public void A_purchase_with_no_inventory_view_on_screen_survives_a_restart()
    {
        var s = new ShopStage();
        try
        {
            var view = Inventory_UI.instance!;
            s.T.Engine.Destroy(view.Entity);
            // A frame runs so that the removal is complete before the purchase.
            s.T.Host.Step();
            // The "is null" test looks at the bare reference, while == follows any operator the
            // type defines, so either way of being gone is accepted.
            Assert.True(Inventory_UI.instance is null || Inventory_UI.instance == null);
            s.Shop.BuyItem(s.Offer(CollectableType.HPMEDIUM));
            Assert.Equal(1, s.Bag.slots[0].count);
            // Read straight after the purchase, without a frame, so storing the bag cannot depend
            // on the view that was just destroyed.
            var saved = SavedInventory.FromJson(s.T.Prefs.GetString(SaveKeys.Inventory))!;
            Assert.Equal((int)CollectableType.HPMEDIUM, saved.slots[0].type);
            Assert.Equal(1, saved.slots[0].count);
        }
        finally { s.Dispose(); }
    }
}
