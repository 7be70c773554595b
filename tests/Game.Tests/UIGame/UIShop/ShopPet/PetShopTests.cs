/*
 * Exercises buying and summoning in the pet shop through PetStage, which wraps the hall scene and
 * finds its Shop_UI2. A purchase goes either through clicks on a card and its buy button or
 * straight into BuyItem, and its outcome is read from the wallet, the slot's flags and labels, the
 * saved preferences and the list of played sounds. Each test builds its own stage and disposes it
 * at the end; Restart is the one way a save passes into a second run here.
 */
using YokaiBlade.Game.Content.Scenes;
using YokaiBlade.Game.Persistence;
using YokaiBlade.Game.UIGame.UIShop;

namespace YokaiBlade.Game.Tests.UIGame.UIShop.ShopPet;

public class PetShopTests
{
    [Fact]
    public void Buying_with_the_buttons_charges_special_coins_and_stores_the_purchase()
    {
        using var s = new PetStage();
        s.Open();
        int gems = s.Wallet.diamondAmount;
        int coins = s.Wallet.moneyAmount;
        int sounds = s.T.Host.Sounds.Played.Count;
        // PetShopBuilder.Offers and the shop's slots share one order, so the same index gives the
        // price here and the card in SlotOf.
        var offer = PetShopBuilder.Offers[PetStage.Index(CollectableType2.TIGER)];

        s.BuyWithButtons(CollectableType2.TIGER);

        var slot = s.SlotOf(CollectableType2.TIGER);
        Assert.Equal(gems - offer.Price, s.Wallet.diamondAmount);
        // Pets are paid for from diamondAmount alone, so the ordinary coins must not move.
        Assert.Equal(coins, s.Wallet.moneyAmount);
        // Contains is enough here, because the two clicks may add sounds of their own to the list.
        Assert.Contains("sfx/purchase", s.SoundsSince(sounds));
        Assert.Equal("Purchased Pet!!", s.Shop.moneyMessageText!.text);
        Assert.True(slot.isPurchased);
        Assert.True(SaveKeys.PetPurchased(offer.PetID).ReadFlag(s.T.Prefs));
        Assert.False(slot.buyButton!.Entity.ActiveSelf);
        Assert.True(slot.selectButton!.Entity.ActiveSelf);
        Assert.True(slot.purchased!.Entity.ActiveSelf);
        Assert.Equal("", slot.priceText!.text);
        Assert.True(s.Shop.stopFollow!.ActiveSelf);
    }

    [Fact]
    public void The_card_bought_is_marked_even_when_another_card_was_selected_last()
    {
        using var s = new PetStage();
        s.Open();
        // This makes CAT the selected card, so SHIBA is marked below only if the shop finds the
        // slot from the item it is given.
        Assert.True(s.T.Host.Click("Pet Slot " + PetStage.N(CollectableType2.CAT)));
        s.T.Host.Step();

        // Bought straight away, as a direct call from the card's button does before the card selects itself.
        s.Shop.BuyItem(s.SlotOf(CollectableType2.SHIBA).currentPet!);

        Assert.True(s.SlotOf(CollectableType2.SHIBA).isPurchased);
        Assert.False(s.SlotOf(CollectableType2.CAT).isPurchased);
    }

    [Fact]
    public void Too_few_special_coins_refuse_with_the_message_and_sound()
    {
        using var s = new PetStage();
        // Ten has to stay below the turtle's price, or the purchase would go through and every
        // check below would fail.
        s.Wallet.diamondAmount = 10;
        int sounds = s.T.Host.Sounds.Played.Count;

        s.Shop.BuyItem(s.SlotOf(CollectableType2.TURTLE).currentPet!);

        Assert.Equal(10, s.Wallet.diamondAmount);
        Assert.False(s.SlotOf(CollectableType2.TURTLE).isPurchased);
        Assert.Equal("Not enough Special Coins!", s.Shop.moneyMessageText!.text);
        Assert.True(s.Shop.moneyMessageText.Entity.ActiveSelf);
        Assert.Equal(new[] { "sfx/denied" }, s.SoundsSince(sounds));
        // The message hides itself after MessageSeconds; the extra 0.2 seconds keeps the check
        // clear of the exact moment.
        s.T.Host.RunFor(Shop_UI2.MessageSeconds + 0.2f);
        Assert.False(s.Shop.moneyMessageText.Entity.ActiveSelf);
    }

    [Fact]
    public void A_pet_bought_before_is_never_charged_again_in_this_run_or_after_a_restart()
    {
        using var s = new PetStage();
        var item = s.SlotOf(CollectableType2.CAT).currentPet!;
        s.Shop.BuyItem(item);
        s.SlotOf(CollectableType2.CAT).Select();
        // Read after the first purchase, so any later drop could come only from a second charge.
        int gems = s.Wallet.diamondAmount;

        s.Shop.BuyItem(item);
        Assert.Equal(gems, s.Wallet.diamondAmount);
        Assert.Equal("Purchased this Pet!", s.Shop.moneyMessageText!.text);

        s.Restart();
        // Restart replaces Shop, so the slot and its item are fetched again; the earlier item
        // belongs to the closed run.
        var slot = s.SlotOf(CollectableType2.CAT);
        Assert.True(slot.isPurchased);
        Assert.Equal("", slot.priceText!.text);
        gems = s.Wallet.diamondAmount;
        s.Shop.BuyItem(slot.currentPet!);
        Assert.Equal(gems, s.Wallet.diamondAmount);
        Assert.False(s.SlotOf(CollectableType2.SHIBA).isPurchased);
    }

    [Fact]
    public void The_follow_button_summons_the_pet_its_card_describes()
    {
        using var s = new PetStage();
        s.Open();
        // Taken before the pet is out, so it serves both as the base for the bonus of 50 and as
        // the value to return to.
        int max = s.Health.baseMaxHealth;
        s.BuyWithButtons(CollectableType2.SHIBA);
        Assert.True(s.T.Host.Click("Follow Pet " + PetStage.N(CollectableType2.SHIBA)));
        s.T.Host.Step();

        Assert.Equal(PetType.Pet1, s.Shop.currentPet);
        Assert.Equal(max + 50, s.Health.baseMaxHealth);
        Assert.False(s.SlotOf(CollectableType2.SHIBA).selectButton!.Entity.ActiveSelf);

        Assert.True(s.T.Host.Click("Stop Follow"));
        s.T.Host.Step();
        Assert.Equal(PetType.None, s.Shop.currentPet);
        Assert.Equal(max, s.Health.baseMaxHealth);
    }

    [Theory]
    [InlineData("en", "Lucky Cat", "Purchased", "Follow", "Stop Follow", "Not enough Special Coins!")]
    [InlineData("vi", "Mèo Thần Tài", "Đã mua", "Đi Theo", "Dừng Đi Theo", "Không đủ Xu hiếm!")]
    public void Texts_follow_the_language(string language, string name, string bought, string follow, string stop, string refusal)
    {
        using var s = new PetStage(language);
        var slot = s.SlotOf(CollectableType2.CAT);
        // The panel is never opened in this test, so the labels must already be filled when the
        // scene is ready.
        Assert.Equal(name, slot.itemNameText!.text);
        Assert.Equal(bought, slot.purchased!.text);
        Assert.Equal(follow, slot.followText!.text);
        Assert.Equal(stop, s.Shop.stopFollowText!.text);
        s.Wallet.diamondAmount = 0;
        s.Shop.BuyItem(slot.currentPet!);
        Assert.Equal(refusal, s.Shop.moneyMessageText!.text);
    }
}
