/*
 * Builds the level map, hidden, and passes its parts to a MapLevelManager. For each of the five
 * areas it places a name and then walks the level table for that area's levels, giving each a
 * tile, a padlock and, where a boss waits, a mark and a caption. Every tile starts locked, both in
 * its look and in the LevelInfo stored beside it. The button and info lists are filled in step, so
 * one index means the same level in both.
 */
using System.Numerics;
using YokaiBlade.Game.Content.Levels;
using YokaiBlade.Game.Language;
using YokaiBlade.Game.UIGame.UIMap;
using YokaiBlade.Platform;
using static YokaiBlade.Game.Content.Templates.ContentLookup;

namespace YokaiBlade.Game.Content.Scenes;

/// <summary>The level map panel: the hub and the five areas, each with its row of level buttons.</summary>
internal static class LevelMapBuilder
{
    public static void Build(Engine engine)
    {
        var root = engine.CreateEntity("MapLevelManager");
        var canvas = UIBuilder.Canvas(engine, "Map Canvas", sortingOrder: 50);
        canvas.Transform.SetParent(root.Transform, false);
        var panel = UIBuilder.Panel(canvas, "Map Panel", Vector2.Zero, Vector2.One, Vector4.One, Sprite("ui/map_bg"));
        // Made straight after the map picture so that it darkens only that; the names and tiles
        // added later draw over it.
        UIBuilder.Panel(panel, "Shade", Vector2.Zero, Vector2.One, new Vector4(0.03f, 0.02f, 0.05f, 0.55f));
        var gold = new Vector4(0.98f, 0.8f, 0.3f, 1f);
        var ink = new Vector4(0.07f, 0.05f, 0.08f, 1f);
        var home = UIBuilder.Text(panel, "Home Name", "Samurai Mountain", new Vector2(0.5f, 1f), new Vector2(0f, -44f), new Vector2(700f, 60f), 44f, UITextAlign.MiddleCenter, gold);
        home.outlineColor = ink;

        // The five here, the loop's limit and the textMap fields set at the end must change
        // together.
        var areaNames = new Text[5];
        var buttons = new List<Button>();
        var infos = new List<LevelInfo>();
        // Locked tiles are the open tile greyed, so the number stays readable beside a small padlock.
        var tile = Sprite("ui/level_button");
        var grey = new Vector4(0.42f, 0.42f, 0.46f, 1f);
        for (int a = 0; a < 5; a++)
        {
            // Rows go down from the top edge in steps of 118: the first area is at -120 and the
            // fifth at -592.
            float y = -120f - a * 118f;
            var name = UIBuilder.Text(panel, "Area " + (a + 1), "", new Vector2(0f, 1f), new Vector2(148f, y), new Vector2(256f, 50f), 24f, UITextAlign.MiddleLeft, gold);
            name.outlineColor = ink;
            areaNames[a] = name;
            // Counts only the levels placed in this row, not the table's position, so tiles close
            // up without gaps. The third level of the second area has col 2 and lands at x = 330 +
            // 2 * 92 = 514, y = -238.
            int col = 0;
            foreach (var level in LevelTable.All)
            {
                // Areas are matched by their number from 1 to 5; a level with any other area value
                // would get no tile.
                if ((int)level.Area != a + 1) continue;
                var b = UIBuilder.Button(panel, "Level " + level.Number, level.Number.ToString(System.Globalization.CultureInfo.InvariantCulture),
                    new Vector2(0f, 1f), new Vector2(330f + col * 92f, y), new Vector2(80f, 80f), null, tile, grey);
                // The tile cannot be pressed as built, which agrees with the false given to its
                // LevelInfo below.
                b.interactable = false;
                var lockIcon = UIBuilder.Image(b, "Lock", new Vector2(1f, 0f), new Vector2(-16f, 16f), new Vector2(30f, 30f), Sprite("icon/lock"));
                lockIcon.raycastTarget = false;
                // A level guarded by a boss wears its mask and says so under the tile.
                if (level.Boss != BossKind.None)
                {
                    UIBuilder.Image(b, "Boss Mark", new Vector2(0f, 1f), new Vector2(14f, -12f), new Vector2(36f, 36f), Sprite("icon/boss")).raycastTarget = false;
                    var caption = UIBuilder.Text(b, "Boss Caption", "", new Vector2(0.5f, 0f), new Vector2(0f, -11f), new Vector2(90f, 20f), 17f, UITextAlign.MiddleCenter, new Vector4(1f, 0.45f, 0.38f, 1f));
                    caption.outlineColor = ink;
                    LocalizedText.BindKey(caption, "map_boss");
                }
                // The two lists must grow together. They run area by area, so a position matches
                // the level number only while the table keeps its levels grouped and ordered that
                // way; use the LevelInfo for the number.
                buttons.Add(b);
                infos.Add(new LevelInfo(level.Number, false));
                col++;
            }
        }
        var close = UIBuilder.Button(panel, "Close Map", null, new Vector2(1f, 1f), new Vector2(-50f, -50f), new Vector2(64f, 64f), null, Sprite("icon/close"), Vector4.One);
        var locked = UIBuilder.Text(panel, "Locked Message", "", new Vector2(0.5f, 0f), new Vector2(0f, 34f), new Vector2(900f, 40f), 28f, UITextAlign.MiddleCenter, new Vector4(1f, 0.55f, 0.45f, 1f));
        locked.outlineColor = ink;
        locked.Entity.SetActive(false);
        FocusScope.Add(panel.Entity, close);

        var manager = root.AddComponent<MapLevelManager>(m =>
        {
            m.panelMap = panel.Entity;
            m.lockedText = locked;
            m.levelButtons = buttons;
            m.levelInfos = infos;
            // The same sprite the tiles already wear: a locked tile differs by its grey tint and
            // padlock, not by its picture.
            m.unlocked = Sprite("ui/level_button");
            m.textHome = home;
            m.textMap1 = areaNames[0]; m.textMap2 = areaNames[1]; m.textMap3 = areaNames[2];
            m.textMap4 = areaNames[3]; m.textMap5 = areaNames[4];
        });
        manager.selectAudio = Sound(root, "sfx/page");
        manager.lockedAudio = Sound(root, "sfx/denied");
        close.onClick.AddListener(manager.OffPanelMap);
        // Only the panel is switched off. The manager sits on the root above it and so stays
        // active while the map is closed.
        panel.Entity.SetActive(false);
    }
}
