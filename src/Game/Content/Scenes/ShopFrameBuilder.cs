using System.Numerics;
using YokaiBlade.Game.Language;
using YokaiBlade.Game.UIGame.UIMoney;
using YokaiBlade.Game.UIGame.UIShop;
using YokaiBlade.Platform;
using static YokaiBlade.Game.Content.Templates.ContentLookup;
using static YokaiBlade.Game.Content.UIPalette;

namespace YokaiBlade.Game.Content.Scenes;

/// <summary>Builds the parts every hub shop shares: frame, title, balances and message lines.</summary>
public static class ShopFrameBuilder
{
    /// <summary>
    /// The frame of the shop named <paramref name="shop"/> ("Item Shop"): "Open {shop}" on the prompt canvas
    /// (hidden until the hero stands near), "{shop} Panel" dimming the screen, a lacquer box with the title, "Close {shop}".
    /// </summary>
    public static ShopFrame Build(Engine engine, Canvas promptCanvas, string shop, string icon, float iconSize, float iconLift, float boxWidth, string titleEn, string titleVi)
    {
        var open = UIBuilder.Button(promptCanvas, "Open " + shop, null, new Vector2(0.5f, 0.5f), new Vector2(175f, 40f), new Vector2(120f, 120f), null, Sprite("ui/round"), Vector4.One);
        open.silent = true;
        var art = UIBuilder.Image(open, "Icon", new Vector2(0.5f, 0.5f), new Vector2(0f, iconLift), new Vector2(iconSize, iconSize), Sprite(icon));
        art.raycastTarget = false;
        var hint = UIBuilder.Text(open, "Hint", "", new Vector2(0.5f, 0f), new Vector2(0f, -22f), new Vector2(200f, 34f), 22f);
        hint.outlineColor = Ink;
        LocalizedText.Bind(hint, "Shop", "Cửa hàng");
        open.Entity.SetActive(false);

        var root = engine.CreateEntity(shop);
        var canvas = UIBuilder.Canvas(engine, shop + " Canvas", sortingOrder: 20);
        canvas.Transform.SetParent(root.Transform, false);
        var shade = UIBuilder.Panel(canvas, shop + " Panel", Vector2.Zero, Vector2.One, Shade);
        var box = UIBuilder.Image(shade, "Box", new Vector2(0.5f, 0.5f), new Vector2(0f, -20f), new Vector2(boxWidth, 600f), Sprite("ui/panel"), Vector4.One);
        var title = UIBuilder.Text(box, "Title", "", new Vector2(0.5f, 1f), new Vector2(0f, -44f), new Vector2(520f, 50f), 36f, UITextAlign.MiddleCenter, Gold);
        title.outlineColor = Ink;
        LocalizedText.Bind(title, titleEn, titleVi);
        var close = UIBuilder.Button(box, "Close " + shop, null, new Vector2(1f, 1f), new Vector2(-34f, -34f), new Vector2(44f, 44f), null, Sprite("icon/close"), Vector4.One);
        close.silent = true;
        FocusScope.Add(shade.Entity, close);
        FocusPrompt.Add(open);
        return new ShopFrame(open, art, root, shade, box, close);
    }

    /// <summary>The shoulder buttons turn a shop's pages with its arrows.</summary>
    public static void PageButtons(Entity shade, Button previous, Button next)
    {
        var scope = shade.GetComponent<FocusScope>()!;
        scope.pagePrevious = previous;
        scope.pageNext = next;
    }

    /// <summary>The wallet's balances in the box's top left: coins and / or special coins, each a named label with its icon.</summary>
    public static UIMoneyManager Balances(Image box, string? coinsLabel, string? gemsLabel)
    {
        float x = 52f;
        Text? Row(string? name, string icon, Vector4 color)
        {
            if (name is null) return null;
            var art = UIBuilder.Image(box, name + " Icon", new Vector2(0f, 1f), new Vector2(x, -44f), new Vector2(32f, 32f), Sprite(icon));
            art.raycastTarget = false;
            art.preserveAspect = true;
            var t = UIBuilder.Text(box, name, "x0", new Vector2(0f, 1f), new Vector2(x + 92f, -44f), new Vector2(150f, 34f), 24f, UITextAlign.MiddleLeft, color);
            t.outlineColor = Ink;
            x += 180f;
            return t;
        }
        var coins = Row(coinsLabel, "icon/coin", Gold);
        var gems = Row(gemsLabel, "icon/gem", Violet);
        return box.Entity.AddComponent<UIMoneyManager>(u => { u.moneyText = coins; u.diamondText = gems; });
    }

    /// <summary>A message line of the box, hidden until the shop shows a message on it.</summary>
    public static Text Message(Image box, string name, Vector2 at, float width, Vector4 color)
    {
        var t = UIBuilder.Text(box, name, "", new Vector2(0.5f, 0f), at, new Vector2(width, 36f), 26f, UITextAlign.MiddleCenter, color);
        t.outlineColor = Ink;
        t.Entity.SetActive(false);
        return t;
    }

    /// <summary>The sounds of a shop that sells: panel opened (a page turning), closed, purchase, refusal.</summary>
    public static (AudioSource Open, AudioSource Close, AudioSource Buy, AudioSource Denied) Sounds(Entity root) =>
        (Sound(root, "sfx/page", 0.7f), Sound(root, "sfx/click"), Sound(root, "sfx/purchase"), Sound(root, "sfx/denied"));

    /// <summary>The keeper's door: shows the open button while the hero is near and opens and closes the panel with the frame's buttons.</summary>
    public static NPCItemShop Door(Entity keeper, in ShopFrame frame, AudioSource? openSound, AudioSource? closeSound)
    {
        var (open, _, _, shade, _, close) = frame;
        var door = keeper.AddComponent<NPCItemShop>(n => { n.openButton = open; n.panelOpen = shade.Entity; });
        door.selectAudio = openSound;
        door.offPanelAudio = closeSound;
        open.onClick.AddListener(door.OnPanel);
        close.onClick.AddListener(door.OffPanel);
        return door;
    }

    /// <summary>One template per offer, each adding to its root what <paramref name="add"/> makes of the offer.</summary>
    public static Template[] OfferTemplates<TOffer>(TOffer[] offers, Func<TOffer, string> name, Action<Entity, TOffer> add)
    {
        var list = new Template[offers.Length];
        for (int i = 0; i < offers.Length; i++)
        {
            var o = offers[i];
            list[i] = new Template(name(o), root => add(root, o));
        }
        return list;
    }
}
