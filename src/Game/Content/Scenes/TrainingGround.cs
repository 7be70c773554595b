using System.Numerics;
using Playermau;
using YokaiBlade.Game.Content.Levels;
using YokaiBlade.Game.Content.Templates;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Content.Scenes;

/// <summary>A development scene: the forest, the hero, and keys to spawn demons and to hurt the hero.</summary>
public static class TrainingGround
{
    public const string Name = "Training Ground";

    public static void Register(Engine engine) => engine.RegisterScene(Name, Build);

    private static void Build(Engine engine)
    {
        Managers.Add(engine);
        engine.PrepareSpareCopies(); // the fight's sparks, numbers, coins and shots, before it starts
        Backdrop.Build(engine, "forest");
        var keys = engine.CreateEntity("Development Keys").AddComponent<DevelopmentKeys>();
        keys.demon = DemonTemplates.For(engine, EnemyKind.ForestDemon);
        keys.demon2 = DemonTemplates.For(engine, EnemyKind.TempleDemon);
        keys.Transform.Position = Vector2.Zero;
    }
}

/// <summary>
/// F8 sends three demons, F7 one of the second area, F6 a crowd of thirty; F9 and F10 hit the hero
/// for 7 and 30; F5 teaches all four skills; F4 shows the closing screen; F3 brings the next boss of
/// the table, worn to a third of its health so that every move is in its rotation; F2 fells every boss.
/// </summary>
public sealed class DevelopmentKeys : Component
{
    public Template? demon;
    public Template? demon2;

    private int nextBoss;
    // Worn down on the frame after it arrives, once its health has filled itself at its start.
    private Enemymau.BossHealthCore? toWear;
    private Entity? brought;

    protected override void Update()
    {
        var input = Engine.Input;
        if (toWear is not null && !toWear.IsDestroyed)
        {
            toWear.currentHealth = toWear.maxHealth / 3;
            toWear = null;
        }
        if (input.GetKeyDown(Key.F8) && demon is not null)
            for (int i = 0; i < 3; i++) Instantiate(demon, new Vector2(i % 2 == 0 ? 7f + i : -7f - i, 0.05f));
        if (input.GetKeyDown(Key.F7) && demon2 is not null) Instantiate(demon2, new Vector2(8f, 0.05f));
        if (input.GetKeyDown(Key.F6) && demon is not null && demon2 is not null)
            for (int i = 0; i < 30; i++) Instantiate(i % 2 == 0 ? demon : demon2, new Vector2(-9f + i * 0.62f, 0.05f));
        if (input.GetKeyDown(Key.F5) && PlayerSingleton.Instance is { } rig)
            for (int skill = 1; skill <= 4; skill++) Hero.Skill.SkillLearning.Learn(rig, skill);
        if (input.GetKeyDown(Key.F4)) FindObjectOfType<UIGame.Ending.ClosingScreen>()?.Open();
        if (input.GetKeyDown(Key.F3)) BringBoss();
        if (input.GetKeyDown(Key.F2))
            foreach (var boss in Engine.FindObjectsOfType<Enemymau.BossHealthCore>()) boss.TakeDamage(boss.currentHealth + 1);
        var hero = PlayerSingleton.Instance?.playerHealth;
        if (hero is null) return;
        if (input.GetKeyDown(Key.F9)) hero.TakeDamage(7);
        if (input.GetKeyDown(Key.F10)) hero.TakeDamage(30);
    }

    private void BringBoss()
    {
        // One at a time: the last one brought goes, with its gauge.
        if (brought is not null && !brought.IsDestroyed)
        {
            var gauge = brought.GetComponent<Enemymau.BossHealthCore>()?.healthBar;
            if (gauge is not null) Destroy(gauge.Entity);
            Destroy(brought);
        }
        var rows = Templates.Bosses.BossTable.Rows;
        var row = rows[nextBoss % rows.Count];
        nextBoss++;
        var boss = BossTemplates.Place(Engine, row.Kind, new Vector2(5f, 0.05f));
        brought = boss;
        toWear = boss?.GetComponent<Enemymau.BossHealthCore>();
    }
}
