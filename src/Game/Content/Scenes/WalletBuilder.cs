/*
 * Creates the entity that carries the MoneyManager and, when asked, the panel showing its two
 * balances. Build adds the manager first and stops there when labels is false, so a scene without
 * the display still has one. Row makes an icon and a text for each balance, and Build hands both
 * texts to the UIMoneyManager on the canvas.
 */
using System.Numerics;
using YokaiBlade.Game.UIGame.UIMoney;
using YokaiBlade.Platform;
using static YokaiBlade.Game.Content.Templates.ContentLookup;
using static YokaiBlade.Game.Content.UIPalette;

namespace YokaiBlade.Game.Content.Scenes;

/// <summary>The wallet, and where the hero plays, its two balances at the top right of the screen.</summary>
public static class WalletBuilder
{
    private static readonly Vector4 CoinGold = new(1f, 0.86f, 0.42f, 1f);

    public static void Build(Engine engine, bool labels)
    {
        engine.CreateEntity("MoneyManager").AddComponent<MoneyManager>();
        if (!labels) return;
        var canvas = UIBuilder.Canvas(engine, "Wallet Canvas", sortingOrder: 11);
        var panel = UIBuilder.Image(canvas, "Wallet", new Vector2(1f, 1f), new Vector2(-245f, -62f), new Vector2(250f, 104f), Sprite("ui/panel"), new Vector4(1f, 1f, 1f, 0.92f));
        panel.raycastTarget = false;
        // The rows' centres lie 22 above and 22 below the panel's middle, 44 apart, so icons 36
        // high keep a gap of 8.
        var money = Row(panel, "Coins", "icon/coin", 22f, CoinGold);
        var diamond = Row(panel, "Special Coins", "icon/gem", -22f, Violet);
        canvas.Entity.AddComponent<UIMoneyManager>(u => { u.moneyText = money; u.diamondText = diamond; });
    }

    private static Text Row(Image panel, string name, string icon, float y, Vector4 color)
    {
        var art = UIBuilder.Image(panel, name + " Icon", new Vector2(0f, 0.5f), new Vector2(44f, y), new Vector2(36f, 36f), Sprite(icon));
        art.raycastTarget = false;
        art.preserveAspect = true;
        // Room for eleven characters: the widest balance an int can hold.
        var text = UIBuilder.Text(panel, name, "x0", new Vector2(0f, 0.5f), new Vector2(152f, y), new Vector2(170f, 36f), 26f, UITextAlign.MiddleLeft, color);
        text.outlineColor = SoftInk;
        return text;
    }
}
