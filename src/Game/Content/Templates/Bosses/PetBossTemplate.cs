/*
 * Places the Fire King's pet and prepares the three templates it depends on: the ember it spits,
 * the effect of its change, and Holo, the cat that takes its place. Place registers the templates
 * first, then creates the walking target and the beast, and hands the templates to the PetBoss
 * component. Holo's walk target is a separate tagged entity, so it exists before Holo does.
 */
using System.Numerics;
using Enemymau;
using YokaiBlade.Game.Content.Animation;
using YokaiBlade.Game.Content.Art.Characters;
using YokaiBlade.Game.Content.Scenery;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Content.Templates.Bosses;

/// <summary>
/// The Fire King's pet, a fire-maned beast that spits embers at the hero, and what it turns into
/// when its master weakens: Holo, a little cat freed of the spell, who walks off to the cave's edge.
/// </summary>
public static class PetBossTemplate
{
    public const string Name = "Pet Boss";
    public const string EmberName = "Pet Boss Ember";
    public const string ChangeName = "Pet Boss Change";
    public const string HoloName = "Holo";
    public const string PointName = "Point Move";

    public const string HoloEn = "Holo";
    public const string HoloVi = "Mèo Holo";

    public const int EmberDamage = 6;

    /// <summary>Where Holo walks to: the right edge of the cave, away from the fight.</summary>
    public static readonly Vector2 PointMoveAt = new(9.4f, 0.05f);

    /// <summary>
    /// Returns the beast, not the target point that is created beside it. The warning marker is
    /// only looked up here, so its template has to be registered before this call for the beast to
    /// receive it.
    /// </summary>
    public static Entity Place(Engine engine, Vector2 at, float damageScale)
    {
        // Must come before the GetTemplate calls below, which find the templates by name. The
        // damage is rounded to a whole number, with halves going to the even neighbour: a scale of
        // 1.5 gives 9, while 0.75 gives 4.5 and so 4.
        Register(engine, (int)MathF.Round(EmberDamage * damageScale));
        var point = engine.CreateEntity(PointName);
        // The tag is the one declared by PetBossPrefab, the component that moves Holo, so both
        // sides must keep using the same constant.
        point.Tag = PetBossPrefab.TargetTag;
        point.Transform.Position = PointMoveAt;

        var e = engine.CreateEntity(Name);
        e.Transform.Position = at;
        // Mirrored to face left. Children are mirrored with it, so the ember point at local x 1.4
        // lies 1.4 to the left of the beast.
        e.Transform.LocalScale = new Vector2(-1f, 1f);
        e.AddComponent<Rigidbody2D>(r => { r.bodyType = RigidbodyType2D.Kinematic; r.gravityScale = 0f; });
        // The beast stands at the king's side and is twice his size: it is drawn behind him, so he stays readable.
        e.AddComponent<SpriteRenderer>(r => { r.sortingLayer = Sorting.Characters; r.sortingOrder = -1; });
        e.AddComponent<Animator>(a => a.runtimeAnimatorController = PetBossAnimations.Beast());
        var muzzle = e.CreateChild("Ember Point");
        muzzle.Transform.LocalPosition = new Vector2(1.4f, 1.2f);
        e.AddComponent<PetBoss>(p =>
        {
            p.bulletPrefab = engine.GetTemplate(EmberName);
            p.bulletSpawnPoint = muzzle.Transform;
            p.attackEffectPrefab = engine.GetTemplate(BossTemplates.FollowingWarningMarker);
            p.attackEffectOffset = new Vector3(0f, 2.2f, 0f);
            p.attackCooldown = 2.6f;
            p.enemyPrefab = engine.GetTemplate(HoloName);
            p.effectChange = engine.GetTemplate(ChangeName);
            p.effectOffset = new Vector3(0f, 0.8f, 0f);
            p.enemyOffset = Vector3.Zero;
        });
        ContentLookup.Sound(e, "sfx/fire", 0.6f);
        return e;
    }

    private static void Register(Engine engine, int damage)
    {
        // The ember stands for the whole set: the three templates are registered together, so
        // finding it means the change effect and Holo are there as well. A template added to this
        // method falls under the same check.
        if (engine.GetTemplate(EmberName) is not null) return;
        engine.RegisterTemplate(EmberName, e =>
        {
            e.Transform.LocalScale = new Vector2(0.6f, 0.6f);
            e.AddComponent<Rigidbody2D>(r => { r.bodyType = RigidbodyType2D.Kinematic; r.gravityScale = 0f; });
            e.AddComponent<CircleCollider2D>(c => { c.isTrigger = true; c.radius = 0.3f; });
            e.AddComponent<SpriteRenderer>(r => r.sortingLayer = Sorting.Effects);
            e.AddComponent<Animator>(a => a.runtimeAnimatorController = BossAnimations.Shot(Art.Effects.BossFxArt.Fireball));
            ContentLookup.Sound(e, "sfx/shot", 0.5f).playOnAwake = true;
            // The damage is captured from the registering call, so each ember made from this
            // template carries the same value.
            e.AddComponent<BulletEnemy>(b => { b.damage = damage; b.targetLayer = BossBuild.HeroMask; b.speed = 9f; b.destroyTime = 1.6f; });
        }).Reuse();
        engine.RegisterTemplate(ChangeName, e =>
        {
            e.AddComponent<SpriteRenderer>(r => r.sortingLayer = Sorting.Effects);
            var c = EffectTemplates.Controller(NekoArt.Change, 12f, false);
            // Without a controller the Animator is left out and the effect still has its renderer
            // and its sound.
            if (c is not null) e.AddComponent<Animator>(a => a.runtimeAnimatorController = c);
            ContentLookup.Sound(e, "sfx/revive", 0.8f).playOnAwake = true;
        }).Reuse();
        engine.RegisterTemplate(HoloName, e =>
        {
            e.AddComponent<SpriteRenderer>(r => r.sortingLayer = Sorting.Characters);
            e.AddComponent<Animator>(a => a.runtimeAnimatorController = PetBossAnimations.Holo());
            e.AddComponent<PetBossPrefab>(w => w.moveSpeed = 2.5f);
            var canvas = UIBuilder.WorldCanvas(e.Engine, "Holo Name", Vector2.Zero, new Vector2(2f, 0.4f), 4);
            // Parented without keeping the world position, then placed in local space, so the name
            // sits 1.1 above Holo wherever the copy appears.
            canvas.Transform.SetParent(e.Transform, false);
            canvas.Transform.LocalPosition = new Vector2(0f, 1.1f);
            canvas.Entity.AddComponent<CounterFlip>();
            var label = UIBuilder.Text(canvas, "Name", HoloEn, 0.3f, UITextAlign.MiddleCenter, new Vector4(1f, 0.86f, 0.55f, 1f));
            label.outlineColor = new Vector4(0.07f, 0.05f, 0.08f, 1f);
            // Added last because it needs the label built above. The label starts with the English
            // name, and Holo receives both languages to choose from.
            e.AddComponent<Holo>(h => { h.textName = label; h.nameEn = HoloEn; h.nameVi = HoloVi; });
        }).Reuse();
    }
}
