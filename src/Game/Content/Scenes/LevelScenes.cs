/*
 * Registers one scene for each row of the level table and assembles the level when that scene's
 * callback runs. Register only stores the callbacks; Build does the work, starting with the
 * managers and the backdrop, then the name and kill count at the top of the screen, then the boss,
 * and then the spawner. The order matters because the spawner is handed the kill bar, the name
 * text and the boss's share of the count. PlaceOf gives the one word that selects both the
 * backdrop and the ambience sound.
 */
using System.Numerics;
using YokaiBlade.Game.Content.Levels;
using YokaiBlade.Game.Content.Templates;
using YokaiBlade.Game.EnemyScript.EnemySpawn;
using YokaiBlade.Platform;
using static YokaiBlade.Game.Content.Templates.ContentLookup;

namespace YokaiBlade.Game.Content.Scenes;

/// <summary>Builds every combat level from its row of the level table.</summary>
public static class LevelScenes
{
    public static void Register(Engine engine)
    {
        foreach (var level in LevelTable.All)
        {
            var def = level;
            engine.RegisterScene(def.Scene, e => Build(e, def));
        }
    }

    /// <summary>
    /// Volcano is the fallback arm, so an Area value without an arm of its own gets the volcano
    /// backdrop and sound rather than an error.
    /// </summary>
    public static string PlaceOf(Area area) => area switch
    {
        Area.Forest => "forest",
        Area.Temple => "temple",
        Area.Bamboo => "bamboo",
        Area.Snow => "snow",
        _ => "volcano",
    };

    /// <summary>Where a level's boss stands when the level opens.</summary>
    public static readonly Vector2 BossPoint = new(7f, 0.05f);

    private static void Build(Engine engine, LevelDefinition def)
    {
        Managers.Add(engine);
        engine.PrepareSpareCopies(); // the fight's sparks, numbers, coins and shots, before it starts
        string place = PlaceOf(def.Area);
        Backdrop.Build(engine, place);

        var canvas = UIBuilder.Canvas(engine, "Level Canvas", sortingOrder: 12);
        var gold = new Vector4(0.98f, 0.8f, 0.3f, 1f);
        var name = UIBuilder.Text(canvas, "Level Name", def.NameEn, new Vector2(0.5f, 1f), new Vector2(0f, -34f), new Vector2(700f, 44f), 32f, UITextAlign.MiddleCenter, gold);
        name.outlineColor = new Vector4(0.07f, 0.05f, 0.08f, 1f);
        var kills = UIBuilder.Slider(canvas, "Kill Count", new Vector2(0.5f, 1f), new Vector2(0f, -72f), new Vector2(360f, 14f), 0f, def.Quota, 0f, new Vector4(0.85f, 0.22f, 0.2f, 1f));
        kills.interactable = false;
        // The bar alone does not say how many are left; the count beside it does.
        var count = UIBuilder.Text(canvas, "Kill Count Text", "0/" + def.Quota.ToString(System.Globalization.CultureInfo.InvariantCulture),
            new Vector2(0.5f, 1f), new Vector2(238f, -72f), new Vector2(100f, 30f), 22f, UITextAlign.MiddleLeft);
        count.outlineColor = new Vector4(0.07f, 0.05f, 0.08f, 1f);
        // Runs only when the value changes, so the text made above supplies the opening "0/quota".
        // The slider works in floats and the casts cut them to whole numbers: 12 kills of a quota
        // of 30 reach the label as 12 and 30.
        kills.onValueChanged.AddListener(v => count.text = Scenery.CountLabel.Format((int)v, (int)kills.maxValue));

        // The boss guards the far side; it is one of the level's quota, so the level ends only with it.
        var (boss, bossKills) = BossTemplates.PlaceForLevel(engine, def.Boss, BossPoint, def.BossHealthScale, def.BossDamageScale);
        var root = engine.CreateEntity("EnemySpawner");
        // A wave whose PerWave is zero or less gets null instead of a template, though its count
        // and interval are still copied. For level 3 the tag passed to the lookup is "L3".
        Template? T(WaveKind k) => k.PerWave > 0 ? DemonTemplates.For(engine, k.Kind, def.HealthScale, def.DamageScale, "L" + def.Number, def.Area) : null;
        void Configure(EnemySpawner s)
        {
            s.enemyPrefab = T(def.First);
            s.enemyPrefab2 = T(def.Second);
            s.enemyPrefab3 = T(def.Third);
            s.enemiesPerSpawn = def.First.PerWave;
            s.enemiesPerSpawn2 = def.Second.PerWave;
            s.enemiesPerSpawn3 = def.Third.PerWave;
            s.spawnInterval = def.First.Interval;
            s.spawnInterval2 = def.Second.Interval;
            s.spawnInterval3 = def.Third.Interval;
            s.enemiesToDefeat = def.Quota;
            // The count starts at what the boss already uses up rather than at zero: with a quota
            // of 30 and bossKills of 1, it opens at 1 of 30.
            s.enemiesSpawned = bossKills;
            // Each table point is raised by 0.05, the height BossPoint also uses, so (3, 0)
            // becomes (3, 0.05).
            foreach (var p in def.SpawnPoints) s.spawnPoints.Add(new SpawnPoint(p + new Vector2(0f, 0.05f), Vector3.Zero));
            s.spawnOffsets1.AddRange(def.Offsets);
            s.spawnOffsets2.AddRange(def.Offsets);
            s.spawnOffsets3.AddRange(def.Offsets);
            s.levelToUnlock = def.LevelToUnlock;
            s.enemyDefeatSlider = kills;
            s.textNameMap = name;
            s.nameEn = def.NameEn;
            s.nameVi = def.NameVi;
        }
        // Configure takes an EnemySpawner, and EnemySpawnerFinal derives from it, so the final
        // level is set up by the same code and differs only in its component.
        if (def.IsFinal) root.AddComponent<EnemySpawnerFinal>(Configure);
        else root.AddComponent<EnemySpawner>(Configure);
        root.AddComponent<Enemymau.ArenaBounds>(b => b.enemyLayer = Layers.EnemyMask);

        // Every boss level holds the warning; only the first one the player reaches shows it.
        if (def.Boss != BossKind.None) UIGame.UISettings.BossWarningBuilder.Build(engine, Sprite("ui/panel"), Sprite("ui/button"));

        var ambience = Sound(root, "amb/" + place, 0.45f);
        ambience.loop = true;
        ambience.playOnAwake = true;
    }
}
