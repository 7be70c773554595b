using System.Numerics;
using YokaiBlade.Game.Content.Levels;
using YokaiBlade.Game.Content.Templates.Bosses;
using YokaiBlade.Game.EnemyScript.UI;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Content.Templates;

/// <summary>Places the boss a level's slot names, from its row of the boss table, with its screen gauge.</summary>
public static class BossTemplates
{
    public const string WarningMarker = "Boss Warning";
    public const string SpecialMarker = "Boss Warning Special";
    public const string FollowingWarningMarker = "Boss Warning Following";
    public const string FollowingSpecialMarker = "Boss Warning Special Following";

    /// <summary>The Oni's gauge offset (kept for the Oni's own checks).</summary>
    public static Vector2 GaugeOffset => OniBoss.Row.GaugeOffset;

    /// <summary>The warning logged for a boss slot whose boss is not built yet, followed by the slot's name.</summary>
    public const string NotBuiltWarning = "No boss is built for the slot ";

    /// <summary>Places the level's boss at a point, or logs the warning and places nothing for a slot whose boss is not built.</summary>
    public static Entity? Place(Engine engine, BossKind kind, Vector2 at, float healthScale = 1f, float damageScale = 1f)
        => PlaceForLevel(engine, kind, at, healthScale, damageScale).boss;

    /// <summary>Places a level's boss slot; also says how many of the level's kills its bosses bring.</summary>
    public static (Entity? boss, int kills) PlaceForLevel(Engine engine, BossKind kind, Vector2 at, float healthScale = 1f, float damageScale = 1f)
    {
        if (kind == BossKind.FireKingAndNekochan) return FinalBattle.Place(engine, at, healthScale, damageScale);
        var boss = PlaceOne(engine, kind, at, healthScale, damageScale);
        return (boss, boss is null ? 0 : 1);
    }

    private static Entity? PlaceOne(Engine engine, BossKind kind, Vector2 at, float healthScale, float damageScale)
    {
        if (kind == BossKind.None) return null;
        var row = BossTable.Find(kind);
        if (row is null)
        {
            engine.Log.Warning(NotBuiltWarning + kind);
            return null;
        }
        Markers(engine);
        var boss = engine.CreateEntity(row.Name);
        boss.Transform.Position = at;
        // It walks in from the right, so it faces left from the first frame.
        boss.Transform.LocalScale = new Vector2(-1f, 1f);
        int health = (int)MathF.Round(row.Health * healthScale);
        boss.Layer = Layers.Enemy;
        boss.AddComponent<Rigidbody2D>(r => { r.freezeRotation = true; r.gravityScale = 3f; r.mass = row.Mass; });
        boss.AddComponent<BoxCollider2D>(c => { c.size = row.BodySize; c.offset = new Vector2(0f, row.BodySize.Y / 2f); });
        boss.AddComponent<SpriteRenderer>(r => r.sortingLayer = Sorting.Characters);
        var animator = boss.AddComponent<Animator>(a => a.runtimeAnimatorController = row.Animations());
        var gauge = BossGauge.Build(engine, health, row.GaugeOffset, row.NameEn);
        row.Build(new BossBuild(boss, row, health, damageScale, animator, gauge));
        gauge.Bar.enemy = boss.Transform;
        return boss;
    }

    private static void Markers(Engine engine)
    {
        if (engine.GetTemplate(WarningMarker) is not null) return;
        // Bigger than a demon's, and drifting up a little, so they read over the huge body.
        engine.RegisterTemplate(WarningMarker, e => Marker(e, false).AddComponent<WaringMove>(m => { m.movementSpeed = 0.6f; m.movementDuration = 0.6f; })).Reuse(prepared: 2);
        engine.RegisterTemplate(SpecialMarker, e => Marker(e, true).AddComponent<WaringMove>(m => { m.movementSpeed = 0.6f; m.movementDuration = 0.6f; })).Reuse(prepared: 2);
        // The ones that travel with their boss: the boss sets their target when it spawns them.
        engine.RegisterTemplate(FollowingWarningMarker, e => Marker(e, false).AddComponent<AttackEffectMovement>(m => m.movementSpeed = 12f)).Reuse(prepared: 2);
        engine.RegisterTemplate(FollowingSpecialMarker, e => Marker(e, true).AddComponent<AttackEffectMovement>(m => m.movementSpeed = 12f)).Reuse(prepared: 2);
    }

    /// <summary>The yellow ring of a regular attack with its tick, or the red spiked star of a special move with its horn.</summary>
    private static Entity Marker(Entity e, bool special)
    {
        e.Transform.LocalScale = new Vector2(1.7f, 1.7f);
        e.AddComponent<SpriteRenderer>(s => s.sortingLayer = Sorting.Effects);
        var c = EffectTemplates.Controller(special ? "fx/warning_special" : "fx/windup", 14f, true);
        if (c is not null) e.AddComponent<Animator>(a => a.runtimeAnimatorController = c);
        ContentLookup.Sound(e, special ? "sfx/boss_horn" : "sfx/boss_warn", special ? 0.8f : 0.6f).playOnAwake = true;
        EnemyScript.UI.WarningLook.Add(e, special);
        return e;
    }
}
