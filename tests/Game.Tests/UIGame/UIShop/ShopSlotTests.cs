/*
 * Tests the item shop's slots and the door that opens the shop. Each slot takes its picture, price
 * and texts from its currentItem, with name and description coming from the language table while a
 * LanguageManager exists and from the item itself when there is none. Selecting a slot shows its
 * texts and enlarges its picture while the slot selected before goes back to normal. The door's
 * button depends on both the hero's distance from the seller and whether the panel is open, so the
 * door tests change these in different orders.
 */
using System.Numerics;
using YokaiBlade.Game.Language;
using YokaiBlade.Game.UIGame.UIShop;

namespace YokaiBlade.Game.Tests.UIGame.UIShop;

public class ShopSlotTests
{
    [Theory]
    [InlineData("en", CollectableType.HPBIG, "Large Health Potion", "Restores 265 health every second for 3 seconds.")]
    [InlineData("vi", CollectableType.MPSMALL, "Bình Năng Lượng Nhỏ", "Hồi 85 năng lượng mỗi giây trong 3 giây.")]
    [InlineData("vi", CollectableType.LIXI, "Bao Lì Xì", "Mở ra để nhận một khoản xu bất ngờ. Mua bằng xu hiếm.")]
    public void Each_offer_shows_its_picture_price_and_the_dialogue_tables_texts(string language, CollectableType kind, string name, string description)
    {
        using var s = new ShopStage(language);
        var slot = s.SlotOf(kind);
        // Picture and price come from the kind and the item, so they are the same in both
        // languages; only the two texts change.
        Assert.Equal(CollectableKinds.IconName(kind), slot.itemIcon!.sprite!.Name);
        Assert.Equal(name, slot.itemNameText!.text);
        Assert.Equal(description, slot.descriptionText!.text);
        Assert.Equal(slot.currentItem!.price.ToString(System.Globalization.CultureInfo.InvariantCulture), slot.priceText!.text);
    }

    [Fact]
    public void Every_offer_is_filled_from_its_template_in_order()
    {
        using var s = new ShopStage();
        Assert.Equal(7, s.Shop.slots.Count);
        for (int i = 0; i < s.Shop.slots.Count; i++)
        {
            // The order matters because the cards are numbered by position, and the tests click
            // them by that number.
            Assert.Equal(YokaiBlade.Game.Content.Scenes.ItemShopBuilder.Offers[i].Type, s.Shop.slots[i].currentItem!.type);
            Assert.Same(s.Shop, s.Shop.slots[i].shopUI);
        }
        // The slots are already filled although the panel is still closed.
        Assert.False(s.Shop.shopPanel!.ActiveSelf);
    }

    [Fact]
    public void A_kind_without_keys_shows_the_tables_answer_for_a_missing_key()
    {
        using var s = new ShopStage();
        var slot = s.SlotOf(CollectableType.HPSMALL);
        // The kind is changed on the live item to one the table has no keys for; UpdateSlot is
        // then needed to read the texts again.
        slot.currentItem!.type = CollectableType.HOLO;
        slot.UpdateSlot();
        Assert.Equal(LanguageManager.KeyNotFound, slot.itemNameText!.text);
        Assert.Equal(LanguageManager.KeyNotFound, slot.descriptionText!.text);
    }

    [Fact]
    public void Without_a_language_manager_the_templates_own_texts_are_used()
    {
        using var s = new ShopStage();
        var slot = s.SlotOf(CollectableType.MPBIG);
        s.T.Engine.Destroy(LanguageManager.instance!.Entity);
        // The step lets the removal of the manager take effect before the slot asks for its texts
        // again.
        s.T.Host.Step();
        slot.UpdateSlot();
        Assert.Equal("Large Mana Potion", slot.itemNameText!.text);
        Assert.Equal(slot.currentItem!.description, slot.descriptionText!.text);
    }

    [Fact]
    public void Selecting_shows_one_offers_texts_at_a_time_and_enlarges_its_picture()
    {
        using var s = new ShopStage();
        s.Open();
        var a = s.SlotOf(CollectableType.HPSMALL);
        var b = s.SlotOf(CollectableType.LIXI);
        // Opening the shop selects nothing, so no texts show until a card is pressed.
        Assert.False(ShopStage.Showing(a.itemNameText) || ShopStage.Showing(b.itemNameText));

        // Card names count from 1, so 1 is the small health potion and 7 is LIXI, the last of the
        // seven offers.
        Assert.True(s.T.Host.Click("Shop Slot 1"));
        Assert.True(ShopStage.Showing(a.itemNameText) && ShopStage.Showing(a.descriptionText));
        Assert.Equal(new Vector2(1.4f, 1.4f), a.itemIcon!.Transform.LocalScale);

        Assert.True(s.T.Host.Click("Shop Slot 7"));
        Assert.False(ShopStage.Showing(a.itemNameText) || ShopStage.Showing(a.descriptionText));
        Assert.Equal(Vector2.One, a.itemIcon.Transform.LocalScale);
        Assert.True(ShopStage.Showing(b.itemNameText));
        Assert.Same(b, s.Shop.selectedSlot);

        // This hides the texts without choosing another card, which sets up the case of selecting
        // the same offer again.
        s.Shop.ToggleItemInfo();
        Assert.False(ShopStage.Showing(b.itemNameText) || ShopStage.Showing(b.descriptionText));
        // Selecting the same offer again brings its texts back.
        b.Select();
        Assert.True(ShopStage.Showing(b.itemNameText));
    }

    [Fact]
    public void Offers_follow_a_language_change_while_open()
    {
        using var s = new ShopStage();
        s.Open();
        // No slot is updated by hand here, so the labels must react to the language change
        // themselves.
        LanguageManager.instance!.ChangeLanguage("vi");
        Assert.Equal("Bình Máu Vừa", s.SlotOf(CollectableType.HPMEDIUM).itemNameText!.text);
        LanguageManager.instance.ChangeLanguage("en");
        Assert.Equal("Medium Health Potion", s.SlotOf(CollectableType.HPMEDIUM).itemNameText!.text);
    }

    [Fact]
    public void The_shop_button_shows_only_beside_the_seller_and_opens_and_closes_the_shop()
    {
        using var s = new ShopStage();
        var button = s.Door.openButton!;
        s.WalkTo(8f);
        Assert.False(button.Entity.ActiveSelf);
        s.WalkTo(s.Door.Transform.Position.X);
        Assert.True(button.Entity.ActiveSelf);
        int sounds = s.T.Host.Sounds.Played.Count;

        Assert.True(s.T.Host.Click("Open Item Shop"));
        Assert.True(s.Shop.shopPanel!.ActiveSelf);
        // The button gives way to the open panel and returns on closing, because the hero is still
        // beside the seller.
        Assert.False(button.Entity.ActiveSelf);
        Assert.True(s.T.Host.Click("Close Item Shop"));
        Assert.False(s.Shop.shopPanel.ActiveSelf);
        Assert.True(button.Entity.ActiveSelf);
        // Exact equality allows one sound for opening and one for closing, in that order.
        Assert.Equal(new[] { "sfx/page", "sfx/click" }, s.SoundsSince(sounds));

        s.WalkTo(8f);
        Assert.False(button.Entity.ActiveSelf);
    }

    [Fact]
    public void Closing_the_shop_after_walking_away_leaves_no_shop_button_behind()
    {
        using var s = new ShopStage();
        s.Open();
        s.WalkTo(8f);
        // Closing normally brings the button back, but the hero is now out of range, so OffPanel
        // has to take the distance into account.
        s.Door.OffPanel();
        Assert.False(s.Shop.shopPanel!.ActiveSelf);
        Assert.False(s.Door.openButton!.Entity.ActiveSelf);
    }
}
