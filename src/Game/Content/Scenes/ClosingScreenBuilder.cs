/*
 * Lays out the closing screen under a shade that covers the canvas: a centred box with the hero
 * picture on the left, and four statistic lines and a thanks line on the right. Those texts are
 * created empty and handed to a ClosingScreen component on the root entity, along with the title,
 * the hero's animator and a sound. The widgets come first because the component's fields take
 * references to them, and the home button is wired last because its listener is a method of that
 * component.
 */
using System.Numerics;
using YokaiBlade.Game.Language;
using YokaiBlade.Game.UIGame.Ending;
using YokaiBlade.Game.UIGame.UIShop;
using YokaiBlade.Platform;
using static YokaiBlade.Game.Content.Templates.ContentLookup;
using static YokaiBlade.Game.Content.UIPalette;

namespace YokaiBlade.Game.Content.Scenes;

/// <summary>The closing screen on the scene changer's canvas: the hero on its stand, the record beside it.</summary>
internal static class ClosingScreenBuilder
{
    private static readonly Vector4 Paper = new(0.96f, 0.92f, 0.84f, 1f);

    public static ClosingScreen Build(Entity root, Canvas canvas)
    {
        var shade = UIBuilder.Panel(canvas, "Closing Screen", Vector2.Zero, Vector2.One, new Vector4(0.03f, 0.02f, 0.05f, 0.94f));
        var box = UIBuilder.Image(shade, "Box", new Vector2(0.5f, 0.5f), new Vector2(0f, 10f), new Vector2(1040f, 620f), Sprite("ui/panel"), Vector4.One);
        var title = UIBuilder.Text(box, "Closing Title", "Journey's End", new Vector2(0.5f, 1f), new Vector2(0f, -58f), new Vector2(900f, 70f), 50f, UITextAlign.MiddleCenter, Gold);
        title.outlineColor = Ink;

        var stand = UIBuilder.Image(box, "Hero Stand", new Vector2(0.5f, 0.5f), new Vector2(-270f, -20f), new Vector2(380f, 400f), Sprite("ui/panel_light"), Vector4.One);
        stand.raycastTarget = false;
        var hero = UIBuilder.Image(stand, "Closing Hero", new Vector2(0.5f, 0.5f), new Vector2(0f, 10f), new Vector2(440f, 380f), null);
        hero.raycastTarget = false;
        hero.preserveAspect = true;
        var heroAnimator = hero.Entity.AddComponent<Animator>();
        // The picture is created without a sprite; SkinPreview sits on the same entity and gets
        // both the image and its animator.
        hero.Entity.AddComponent<SkinPreview>(p => { p.animator = heroAnimator; p.image = hero; });

        const float X = 200f;
        // Makes one statistic line; the name only labels the entity, as the text starts empty.
        // Rows are 64 units apart (130, 66, 2, -62), so a further row would belong at -126, which
        // the thanks line at -140 already overlaps.
        Text Stat(string name, float y) => Outlined(UIBuilder.Text(box, name, "", new Vector2(0.5f, 0.5f), new Vector2(X, y), new Vector2(520f, 48f), 32f, UITextAlign.MiddleLeft, Paper));
        var time = Stat("Time Played", 130f);
        var demons = Stat("Demons Slain", 66f);
        var bosses = Stat("Bosses Beaten", 2f);
        var deaths = Stat("Deaths", -62f);
        var thanks = Outlined(UIBuilder.Text(box, "Thanks", "", new Vector2(0.5f, 0.5f), new Vector2(X, -140f), new Vector2(540f, 80f), 24f, UITextAlign.MiddleLeft, Gold));

        var home = UIBuilder.Button(box, "Closing Home", "", new Vector2(0.5f, 0f), new Vector2(0f, 62f), new Vector2(320f, 72f), null, Sprite("ui/button_green"), Vector4.One);
        LocalizedText.BindKey(SceneChangerBuilder.Label(home), "ending_home");

        var screen = root.AddComponent<ClosingScreen>(c =>
        {
            c.panel = shade.Entity;
            c.titleText = title;
            c.timeText = time;
            c.demonsText = demons;
            c.bossesText = bosses;
            c.deathsText = deaths;
            c.thanksText = thanks;
            c.heroAnimator = heroAnimator;
            c.openAudio = Sound(root, "sfx/complete", 0.9f);
        });
        home.onClick.AddListener(screen.BackToHub);
        FocusScope.Add(shade.Entity, null, home);
        return screen;
    }

    /// <summary>
    /// Returns the text it was given, so a creation call can be wrapped and assigned in one
    /// expression.
    /// </summary>
    private static Text Outlined(Text t)
    {
        t.outlineColor = Ink;
        return t;
    }
}
