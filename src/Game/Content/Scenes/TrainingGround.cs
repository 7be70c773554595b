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
        Backdrop.Build(engine, "forest");
        var keys = engine.CreateEntity("Development Keys").AddComponent<DevelopmentKeys>();
        keys.demon = DemonTemplates.For(engine, EnemyKind.ForestDemon);
        keys.demon2 = DemonTemplates.For(engine, EnemyKind.TempleDemon);
        keys.Transform.Position = Vector2.Zero;
    }
}

/// <summary>F8 sends three demons, F7 one of the second area, F6 a crowd of thirty; F9 and F10 hit the hero for 7 and 30; F5 teaches all four skills.</summary>
public sealed class DevelopmentKeys : Component
{
    public Template? demon;
    public Template? demon2;

    protected override void Update()
    {
        var input = Engine.Input;
        if (input.GetKeyDown(Key.F8) && demon is not null)
            for (int i = 0; i < 3; i++) Instantiate(demon, new Vector2(i % 2 == 0 ? 7f + i : -7f - i, 0.05f));
        if (input.GetKeyDown(Key.F7) && demon2 is not null) Instantiate(demon2, new Vector2(8f, 0.05f));
        if (input.GetKeyDown(Key.F6) && demon is not null && demon2 is not null)
            for (int i = 0; i < 30; i++) Instantiate(i % 2 == 0 ? demon : demon2, new Vector2(-9f + i * 0.62f, 0.05f));
        if (input.GetKeyDown(Key.F5) && PlayerSingleton.Instance is { } rig)
            for (int skill = 1; skill <= 4; skill++) Hero.Skill.SkillLearning.Learn(rig, skill);
        var hero = PlayerSingleton.Instance?.playerHealth;
        if (hero is null) return;
        if (input.GetKeyDown(Key.F9)) hero.TakeDamage(7);
        if (input.GetKeyDown(Key.F10)) hero.TakeDamage(30);
    }
}
