/*
 * Covers the outfit shop run by SkinManager: browsing the rail, buying with special coins, wearing
 * an outfit, and what is saved. OutfitStage can mark outfits as owned or worn in the preferences
 * before the hall starts, and it gives the hero's stats as one value that can be compared whole.
 * Some tests press the buttons as a player does; others set selectedSkin and call BuySkin or
 * SelectSkin directly, to reach states the buttons do not offer or to repeat changes quickly.
 * Wearing an outfit replaces the bonus of the one worn before, and the saved stats include that
 * bonus.
 */
using YokaiBlade.Game.Content.Animation;
using YokaiBlade.Game.Content.Scenes;
using YokaiBlade.Game.Persistence;
using YokaiBlade.Game.UIGame.UIShop;

namespace YokaiBlade.Game.Tests.UIGame.UIShop.ShopSkin;

public class OutfitShopTests
{
    /// <summary>
    /// Bonuses are added and taken away as floats, so critical chance and speed are compared within
    /// this margin where the test does the sum itself.
    /// </summary>
    private const float Tolerance = 1e-4f;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Each_outfits_bonuses_are_the_numbers_its_shop_lines_promise(int i)
    {
        using var s = new OutfitStage();
        var language = YokaiBlade.Game.Language.LanguageManager.instance!;
        var o = SkinCatalog.Outfits[i];
        // The sentence in the dialogue table and the one built from the outfit's numbers must
        // match, so changing a bonus means changing both.
        Assert.Equal(language.GetDialogue(SkinCatalog.DamageKey(i)), SkinCatalog.DamageText(o));
        Assert.Equal(language.GetDialogue(SkinCatalog.CriticalHitKey(i)), SkinCatalog.CriticalHitText(o));
        Assert.Equal(language.GetDialogue(SkinCatalog.SpeedKey(i)), SkinCatalog.SpeedText(o));
        Assert.Equal(language.GetDialogue(SkinCatalog.NameKey(i)), o.Name);
        // Outfit 0 must be free and the others must not be, since a price of zero goes with the
        // outfit that needs no purchase.
        Assert.Equal(o.Price == 0, i == 0);
    }

    [Fact]
    public void The_tailors_button_opens_the_shop_on_the_free_starting_outfit()
    {
        using var s = new OutfitStage();
        Assert.False(OutfitStage.Showing(s.Shop.skinManager!.GetComponent<Platform.Image>()));
        s.Open();

        Assert.True(s.Shop.skinManager!.ActiveSelf);
        Assert.Equal(0, s.Shop.selectedSkin);
        Assert.Equal("Indigo Wanderer", s.Shop.skinNameText!.text);
        // The free outfit can be worn at once, so the wear button shows with no buy button, coin
        // icon or purchased label.
        Assert.True(OutfitStage.Showing(s.Shop.selectSkin));
        Assert.False(OutfitStage.Showing(s.Shop.buySkin));
        Assert.False(OutfitStage.Showing(s.Shop.iconCoin));
        Assert.False(OutfitStage.Showing(s.Shop.textPurchased));
        Assert.Equal("", s.Shop.skinPriceText!.text);
        // The first 11 characters are exactly "hero/0/idle"; the frame part is cut off because the
        // preview may be on any frame.
        Assert.Equal("hero/0/idle", s.Shop.skinAnimator!.CurrentSprite!.Name[..11]);
    }

    /// <summary>
    /// The rail holds five outfits and wraps at both ends: five steps forward from 0 return to 0,
    /// one step back gives 4, and six steps back also end on 4.
    /// </summary>
    [Theory]
    [InlineData("Next Outfit", 1, 1)]
    [InlineData("Next Outfit", 4, 4)]
    [InlineData("Next Outfit", 5, 0)]
    [InlineData("Previous Outfit", 1, 4)]
    [InlineData("Previous Outfit", 6, 4)]
    public void The_arrows_browse_round_the_rail_and_the_preview_follows(string arrow, int clicks, int expected)
    {
        using var s = new OutfitStage();
        s.Open();
        s.Click(arrow, clicks);

        Assert.Equal(expected, s.Shop.selectedSkin);
        Assert.Equal(SkinCatalog.Outfits[expected].Name, s.Shop.skinNameText!.text);
        Assert.Equal(SkinCatalog.DamageText(SkinCatalog.Outfits[expected]), s.Shop.DamageText!.text);
        // Only the prefix is compared, since the preview animates and its frame number varies.
        Assert.StartsWith("hero/" + expected + "/idle/", s.Shop.uiSkin!.sprite!.Name);
        // Nothing is owned in this stage, so every outfit but the free one is for sale.
        bool forSale = expected != 0;
        Assert.Equal(forSale, OutfitStage.Showing(s.Shop.buySkin));
        Assert.Equal(forSale, OutfitStage.Showing(s.Shop.iconCoin));
        Assert.Equal(!forSale, OutfitStage.Showing(s.Shop.selectSkin));
        Assert.Equal(SkinCatalog.PriceText(SkinCatalog.Outfits[expected]), s.Shop.skinPriceText!.text);
    }

    [Fact]
    public void Buying_takes_the_special_coins_marks_it_bought_and_puts_it_on_disk()
    {
        using var s = new OutfitStage();
        s.Open();
        s.ShowOutfit(3);
        int gems = s.Wallet.diamondAmount;
        int coins = s.Wallet.moneyAmount;
        // Counted after browsing to outfit 3, so the sounds made on the way are left out.
        int sounds = s.T.Host.Sounds.Played.Count;

        s.Click("Buy Outfit");

        Assert.Equal(gems - SkinCatalog.Outfits[3].Price, s.Wallet.diamondAmount);
        Assert.Equal(coins, s.Wallet.moneyAmount);
        Assert.True(s.Shop.skins[3].purchased);
        Assert.Equal(1, s.OnDisk(SaveKeys.PurchasedSkin(3)));
        // Outfit 2 was not bought, and int.MinValue here means no stored value, so the purchase
        // must write only its own key.
        Assert.Equal(int.MinValue, s.OnDisk(SaveKeys.PurchasedSkin(2)));
        Assert.Contains("sfx/purchase", s.SoundsSince(sounds));
        Assert.Equal("Skin is purchased!", s.Shop.moneyMessageText!.text);
        Assert.True(OutfitStage.Showing(s.Shop.moneyMessageText));
        // The same click redrew the panel as bought.
        Assert.False(OutfitStage.Showing(s.Shop.buySkin));
        Assert.False(OutfitStage.Showing(s.Shop.iconCoin));
        Assert.True(OutfitStage.Showing(s.Shop.selectSkin));
        Assert.True(OutfitStage.Showing(s.Shop.textPurchased));
        Assert.Equal("Purchased", s.Shop.textPurchased!.text);
        // A bought outfit shows a single space as its price, while the free one shows an empty
        // string; the two are checked as different texts.
        Assert.Equal(" ", s.Shop.skinPriceText!.text);

        s.T.Host.RunFor(SkinManager.MessageSeconds + 0.1f);
        Assert.False(OutfitStage.Showing(s.Shop.moneyMessageText));
    }

    [Theory]
    [InlineData("en", "Not enough Special Coins!")]
    [InlineData("vi", "Không đủ Xu hiếm!")]
    public void Too_few_special_coins_refuses_and_changes_nothing(string language, string message)
    {
        using var s = new OutfitStage(language);
        s.Open();
        s.ShowOutfit(4);
        // One coin short is the closest refusal, so this pins the edge of the price check.
        s.Wallet.diamondAmount = SkinCatalog.Outfits[4].Price - 1;
        int sounds = s.T.Host.Sounds.Played.Count;

        s.Click("Buy Outfit");

        Assert.Equal(SkinCatalog.Outfits[4].Price - 1, s.Wallet.diamondAmount);
        Assert.False(s.Shop.skins[4].purchased);
        // A refusal must leave the key absent altogether, not store a zero.
        Assert.False(s.T.Prefs.HasKey(SaveKeys.PurchasedSkin(4)));
        Assert.Equal(message, s.Shop.moneyMessageText!.text);
        // The list must hold the refusal sound alone, so pressing the button may add no sound of
        // its own.
        Assert.Equal(new[] { "sfx/denied" }, s.SoundsSince(sounds));
        Assert.True(OutfitStage.Showing(s.Shop.buySkin));
    }

    [Fact]
    public void Buying_an_outfit_already_owned_does_not_charge_again()
    {
        using var s = new OutfitStage(owned: new[] { 2 });
        s.Open();
        s.ShowOutfit(2);
        int gems = s.Wallet.diamondAmount;

        s.Shop.BuySkin();
        // Setting the index directly moves on to the free outfit, where BuySkin must neither
        // charge nor record a purchase.
        s.Shop.selectedSkin = 0;
        s.Shop.BuySkin();

        Assert.Equal(gems, s.Wallet.diamondAmount);
        Assert.False(s.T.Prefs.HasKey(SaveKeys.PurchasedSkin(0)));
    }

    [Fact]
    public void Wearing_an_outfit_still_for_sale_is_refused()
    {
        using var s = new OutfitStage();
        s.Open();
        s.ShowOutfit(4);
        var before = s.Now;
        var look = s.Rig.playerAnimator!.runtimeAnimatorController;

        // Called directly because the wear button is hidden while an outfit is still for sale.
        s.Shop.SelectSkin();

        // Stats is a record struct, so this one comparison covers all five values exactly.
        Assert.Equal(before, s.Now);
        Assert.Same(look, s.Rig.playerAnimator!.runtimeAnimatorController);
        Assert.False(s.T.Prefs.HasKey(SaveKeys.SelectedSkin));
        Assert.Same(s.Shop.skins[0], s.Shop.initialSkin);
    }

    [Fact]
    public void Wearing_two_after_one_moves_the_stats_by_the_difference_refills_and_survives_a_restart()
    {
        // Not a using declaration, because the variable is given a second stage after the restart;
        // the finally block disposes whichever stage it holds then.
        var s = new OutfitStage(owned: new[] { 1, 2 });
        try
        {
            s.Open();
            s.ShowOutfit(1);
            s.Click("Wear Outfit");
            // This base already contains outfit 1's bonus, so the next change must take that off
            // as well as add outfit 2's.
            var withOne = s.Now;
            // Low values make the refill visible; outfits leave the maxima alone, so only a refill
            // can bring the pools back to the top.
            s.Health.currentHealth = 7;
            s.Health.currentMana = 3;
            s.ShowOutfit(2);
            // An animator parameter is set so the test can see that it survives the swap of
            // controllers.
            s.Rig.playerAnimator!.SetFloat("run", 0.75f);
            // Straight after the press, before the hero's own update writes its parameters again.
            s.Shop.SelectSkin();

            var o1 = SkinCatalog.Outfits[1];
            var o2 = SkinCatalog.Outfits[2];
            var now = s.Now;
            Assert.Equal(withOne.Damage + o2.Damage - o1.Damage, now.Damage);
            Assert.Equal(withOne.Critical + o2.CriticalHit - o1.CriticalHit, now.Critical, Tolerance);
            Assert.Equal(withOne.Speed + o2.Speed - o1.Speed, now.Speed, Tolerance);
            Assert.Equal(withOne.MaxHealth, now.MaxHealth);
            Assert.Equal(withOne.MaxMana, now.MaxMana);
            Assert.Equal(s.Health.baseMaxHealth, s.Health.currentHealth);
            Assert.Equal(s.Health.baseMaxMana, s.Health.currentMana);
            // Comparing by reference works only while Hero returns the same controller object for
            // the same index.
            Assert.Same(CharacterAnimations.Hero(2), s.Rig.playerAnimator!.runtimeAnimatorController);
            Assert.Equal(0.75f, s.Rig.playerAnimator.GetFloat("run"));
            s.T.Host.Step();
            Assert.Equal("hero/2/idle/0", s.Portrait());
            Assert.Equal(2, s.OnDisk(SaveKeys.SelectedSkin));
            Assert.Equal(now.Damage, s.OnDisk(SaveKeys.BaseDamage));

            // OutfitStage looks up its shop once, in the constructor, so the restarted host needs
            // a new stage to reach the new SkinManager.
            var t = s.T.Restart();
            s = new OutfitStage(host: t);
            Assert.Equal(2, s.T.Prefs.GetInt(SaveKeys.SelectedSkin));
            // The saved stats already hold outfit 2's bonus; adding it again on loading would
            // break this exact match.
            Assert.Equal(now, s.Now);
            Assert.Same(s.Shop.skins[2], s.Shop.initialSkin);
            Assert.Same(CharacterAnimations.Hero(2), s.Rig.playerAnimator!.runtimeAnimatorController);
            Assert.Equal("hero/2/idle/0", s.Portrait());
        }
        finally { s.Dispose(); }
    }

    [Fact]
    public void Changing_outfits_over_and_over_leaves_only_the_worn_outfits_bonus()
    {
        using var s = new OutfitStage(owned: new[] { 1, 2, 3, 4 });
        // Taken while the free outfit is worn, whose bonus is nothing, so these are the hero's
        // bare stats.
        var start = s.Now;
        s.Open();
        // The order repeats 3 and 0 back to back and passes through the free outfit, so wearing
        // the same outfit twice and returning to no bonus are both covered.
        int[] order = { 3, 3, 1, 4, 2, 4, 0, 0, 2, 1 };
        for (int round = 0; round < 5; round++)
        {
            foreach (int i in order)
            {
                s.Shop.selectedSkin = i;
                s.Shop.SelectSkin();
            }
        }
        s.Shop.selectedSkin = 3;
        s.Shop.SelectSkin();

        var o = SkinCatalog.Outfits[3];
        var now = s.Now;
        // After 51 changes only the last bonus may remain. A bonus left behind at each step would
        // add up here, as would one taken off twice.
        Assert.Equal(start.Damage + o.Damage, now.Damage);
        Assert.Equal(start.Critical + o.CriticalHit, now.Critical, Tolerance);
        Assert.Equal(start.Speed + o.Speed, now.Speed, Tolerance);
        Assert.Equal(start.MaxHealth, now.MaxHealth);
        Assert.Equal(start.MaxMana, now.MaxMana);
        // Compared without a margin, because the saved number must be the very value the hero has
        // now.
        Assert.Equal(now.Damage, s.T.Prefs.GetInt(SaveKeys.BaseDamage));
        Assert.Equal(now.Speed, s.T.Prefs.GetFloat(SaveKeys.Speed));
    }

    /// <summary>
    /// Valid numbers run from 0 to 4, so these are one below, one above and one further out.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(5)]
    [InlineData(7)]
    public void A_stored_outfit_outside_the_rail_reads_as_the_first(int stored)
    {
        using var s = new OutfitStage(owned: new[] { 1 }, worn: stored);
        Assert.Same(s.Shop.skins[0], s.Shop.initialSkin);
        Assert.Same(CharacterAnimations.Hero(0), s.Rig.playerAnimator!.runtimeAnimatorController);
        Assert.Equal("hero/0/idle/0", s.Portrait());
        var start = s.Now;

        s.Shop.selectedSkin = 1;
        s.Shop.SelectSkin();

        // Outfit 0's bonuses are nothing, so the change adds exactly outfit 1's.
        Assert.Equal(start.Damage + SkinCatalog.Outfits[1].Damage, s.Now.Damage);
        // The next choice replaces the unusable stored number with a valid one.
        Assert.Equal(1, s.T.Prefs.GetInt(SaveKeys.SelectedSkin));
    }

    [Fact]
    public void In_Vietnamese_the_second_title_shows_with_the_Vietnamese_lines()
    {
        // Outfit 4 is owned from the start so that the purchased label shows and its Vietnamese
        // text can be checked.
        using var s = new OutfitStage("vi", owned: new[] { 4 });
        s.Open();
        s.ShowOutfit(4);

        Assert.Equal("Chúa Tể Bóng Đêm", s.Shop.skinName2Text!.text);
        Assert.True(OutfitStage.Showing(s.Shop.skinName2Text));
        // Vietnamese names use a separate label, so the first one has to be hidden or both would
        // show.
        Assert.False(OutfitStage.Showing(s.Shop.skinNameText));
        Assert.Equal("Sát thương +25", s.Shop.DamageText!.text);
        Assert.Equal("Chí mạng +8%", s.Shop.CriticalHitText!.text);
        Assert.Equal("Tốc độ +0.8", s.Shop.SpeedText!.text);
        Assert.Equal("Đã mua", s.Shop.textPurchased!.text);
        Assert.True(OutfitStage.Showing(s.Shop.textPurchased));
    }

    [Fact]
    public void Another_language_code_leaves_the_labels_as_they_were()
    {
        using var s = new OutfitStage();
        s.Open();
        // With a code that has no texts of its own, the labels keep the English lines of outfit 0
        // even though the selection moves to outfit 1.
        s.Language = "fr";
        s.Click("Next Outfit");
        Assert.Equal(1, s.Shop.selectedSkin);
        Assert.Equal("Indigo Wanderer", s.Shop.skinNameText!.text);
        Assert.Equal("Damage +0", s.Shop.DamageText!.text);
        // The buttons still follow the selection, since they depend on the purchase state and not
        // on the language.
        Assert.True(OutfitStage.Showing(s.Shop.buySkin));
    }

    [Fact]
    public void Closing_and_reopening_returns_the_rail_and_its_preview_to_the_first_outfit()
    {
        using var s = new OutfitStage();
        s.Open();
        s.ShowOutfit(3);
        s.Click("Close Outfit Shop");
        Assert.False(s.Shop.skinManager!.ActiveSelf);

        // The hero has not moved from the tailor, so the button is pressed without walking there
        // again.
        Assert.True(s.T.Host.Click("Open Outfit Shop"));
        s.T.Host.Step(2);

        Assert.Equal(0, s.Shop.selectedSkin);
        Assert.Equal("Indigo Wanderer", s.Shop.skinNameText!.text);
        Assert.StartsWith("hero/0/idle/", s.Shop.uiSkin!.sprite!.Name);
    }
}
