/*
 * Builds the daily reward panel on its own canvas and returns the DaiLy component that runs it.
 * Build makes the frame and the component, then calls Card once per day; Card lays out a day's
 * looks and Prize draws each reward on it. All the looks of a day exist from the start and are
 * handed over through SetLook, so changing state needs no new widgets. Amounts and the number of
 * days come from DaiLy's own tables, and day numbers count from 1 while those tables are indexed
 * from 0.
 */
using System.Globalization;
using System.Numerics;
using YokaiBlade.Game.Language;
using YokaiBlade.Game.UIGame.UIDaiLy;
using YokaiBlade.Platform;
using static YokaiBlade.Game.Content.Templates.ContentLookup;
using static YokaiBlade.Game.Content.UIPalette;

namespace YokaiBlade.Game.Content.Scenes;

/// <summary>The hub's seven-day reward panel: a card per day, locked, glowing with its claim button, or stamped as claimed.</summary>
public static class DailyRewardBuilder
{
    private const float CardWidth = 150f;
    private const float CardGap = 10f;


    public static DaiLy Build(Engine engine)
    {
        var root = engine.CreateEntity("DaiLy");
        // Above the hub tutorial: on a first run the gift is taken before the tour starts.
        var canvas = UIBuilder.Canvas(engine, "Daily Canvas", sortingOrder: 32);
        canvas.Transform.SetParent(root.Transform, false);
        var panel = UIBuilder.Image(canvas, "Daily Panel", new Vector2(0.5f, 0.5f), new Vector2(0f, -10f), new Vector2(1180f, 440f), Sprite("ui/panel"), Vector4.One);
        var title = UIBuilder.Text(panel, "Title", "", new Vector2(0.5f, 1f), new Vector2(0f, -48f), new Vector2(800f, 56f), 40f, UITextAlign.MiddleCenter, Gold);
        title.outlineColor = Ink;
        LocalizedText.Bind(title, "Daily Reward", "Quà Hằng Ngày");
        var close = UIBuilder.Button(panel, "Close Daily", null, new Vector2(1f, 1f), new Vector2(-40f, -40f), new Vector2(48f, 48f), null, Sprite("icon/close"), Vector4.One);
        close.silent = true;

        // The component has to exist before the cards, because each card takes its claim listener
        // from it and registers its looks with it.
        var daily = root.AddComponent<DaiLy>(d => d.panelDaiLy = panel.Entity);
        // Centres the row on the panel. With seven days the step is 160, so the first card sits at
        // -6 * 160 / 2 = -480 and the last at +480; the row is then 1110 units wide and fits the
        // 1180 panel.
        float first = -(DaiLy.Days - 1) * (CardWidth + CardGap) * 0.5f;
        for (int k = 1; k <= DaiLy.Days; k++) Card(panel, daily, k, first + (k - 1) * (CardWidth + CardGap));

        daily.selectAudio = Sound(root, "sfx/page", 0.7f);
        daily.offPanelAudio = Sound(root, "sfx/click");
        daily.isBuy = Sound(root, "sfx/coin");
        close.onClick.AddListener(daily.OffPanel);
        FocusScope.Add(panel.Entity, close);
        // Hidden as laid out; the start of the hub opens it on a day with something to claim.
        panel.Entity.SetActive(false);
        return daily;
    }

    /// <summary>
    /// Builds day k (from 1) centred at x. Later siblings draw over earlier ones, so the order of
    /// creation matters: glow, card with its prizes, locked cover, claim button, claimed cover.
    /// </summary>
    private static void Card(Image panel, DaiLy daily, int k, float x)
    {
        // The invariant culture keeps the entity names and the day label the same whatever the
        // machine's regional settings.
        string n = k.ToString(CultureInfo.InvariantCulture);
        var slot = UIBuilder.Rect(panel, "Day " + n, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));
        // The slot itself draws nothing; it only gives the layers a common centre. The glow is 16
        // units larger than the card each way, which leaves a rim of 8 on every side.
        slot.SetRect(new Vector2(0.5f, 0.5f), new Vector2(x, -30f), new Vector2(CardWidth, 290f));

        // The glow sits behind the card, so it is made first.
        var glow = UIBuilder.Image(slot, "ACTIVE_" + n, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(CardWidth + 16f, 306f), Sprite("ui/panel_light"), new Vector4(1f, 0.74f, 0.2f, 1f));
        glow.raycastTarget = false;
        var card = UIBuilder.Image(slot, "Card", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(CardWidth, 290f), Sprite("ui/panel_light"), Vector4.One);
        card.raycastTarget = false;
        var day = UIBuilder.Text(card, "Day", "", new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(140f, 36f), 26f, UITextAlign.MiddleCenter, new Vector4(1f, 0.97f, 0.9f, 1f));
        LocalizedText.Bind(day, "Day " + n, "Ngày " + n);

        // Day k reads entry k - 1. A day with special coins shows two prizes, coins at 30 and gems
        // at -42; any other day shows coins alone near the middle, at 10.
        bool special = DaiLy.SpecialCoins[k - 1] > 0;
        Prize(card, "icon/coin", DaiLy.Coins[k - 1], special ? 30f : 10f);
        if (special) Prize(card, "icon/gem", DaiLy.SpecialCoins[k - 1], -42f);

        var locked = UIBuilder.Image(slot, "OFF_" + n, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(CardWidth, 290f), Sprite("ui/panel_light"), new Vector4(0.1f, 0.07f, 0.1f, 0.6f));
        locked.raycastTarget = false;
        var lockIcon = UIBuilder.Image(locked, "Lock", new Vector2(0.5f, 0f), new Vector2(0f, 44f), new Vector2(48f, 48f), Sprite("icon/lock"));
        lockIcon.preserveAspect = true;
        lockIcon.raycastTarget = false;

        var claim = UIBuilder.Button(slot, "Claim Day " + n, "Claim", new Vector2(0.5f, 0f), new Vector2(0f, 44f), new Vector2(126f, 52f), null, Sprite("ui/button_green"), Vector4.One);
        LocalizedText.Bind(SceneChangerBuilder.Label(claim), "Claim", "Nhận");
        claim.silent = true;
        // ClaimAction is called here, once, with this card's day; what it returns is the listener
        // that runs on a click.
        claim.onClick.AddListener(daily.ClaimAction(k));

        var check = UIBuilder.Image(slot, "CHECK_" + n, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(CardWidth, 290f), Sprite("ui/panel_light"), new Vector4(0.2f, 0.3f, 0.2f, 0.45f));
        // This cover is made after the claim button and spans the whole card, so it must not catch
        // the pointer.
        check.raycastTarget = false;
        var tick = UIBuilder.Image(check, "Check", new Vector2(0.5f, 0f), new Vector2(0f, 46f), new Vector2(64f, 64f), Sprite("icon/check"));
        tick.preserveAspect = true;
        tick.raycastTarget = false;

        // The four entities are passed by position and share one type, so swapping two would
        // compile and show the wrong look.
        daily.SetLook(k, locked.Entity, glow.Entity, claim.Entity, check.Entity);
    }

    /// <summary>
    /// Draws an icon with its amount below, both placed around y: the icon's centre is 28 above it
    /// and the text's 12 below. For y = 30 that gives 58 and 18. The sprite key also names the two
    /// entities.
    /// </summary>
    private static void Prize(Image card, string sprite, int amount, float y)
    {
        var icon = UIBuilder.Image(card, sprite, new Vector2(0.5f, 0.5f), new Vector2(0f, y + 28f), new Vector2(50f, 50f), Sprite(sprite));
        icon.preserveAspect = true;
        icon.raycastTarget = false;
        var text = UIBuilder.Text(card, sprite + " Amount", DaiLy.Number(amount), new Vector2(0.5f, 0.5f), new Vector2(0f, y - 12f), new Vector2(140f, 30f), 24f, UITextAlign.MiddleCenter, Gold);
        text.raycastTarget = false;
    }
}
