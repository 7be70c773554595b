/*
 * Assembles the player's whole rig under one root entity: the body with its skills, movement,
 * attack and health, a camera that follows it, and the display. Build creates the skills first and
 * links them afterwards, because they refer to each other, then fills PlayerSingleton, which
 * HeroHud reads. The floating-text and effect templates it asks for by name are registered
 * elsewhere and have to be there before the rig is built.
 */
using System.Numerics;
using Playermau;
using YokaiBlade.Game.Content.Animation;
using YokaiBlade.Game.Content.Art.Characters;
using YokaiBlade.Game.Hero.Skill;
using YokaiBlade.Game.Hero.UI;
using YokaiBlade.Game.Persistence;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Content.Templates;

/// <summary>
/// The hero rig: body, camera and heads-up display under one root, so that everything the registry
/// points to persists with it.
/// </summary>
public static class HeroRigTemplate
{
    public const string Name = "Hero Rig";

    /// <summary>
    /// Skill templates go first so that the ones Build asks for are already known.
    /// </summary>
    public static void Register(Engine engine)
    {
        SkillTemplates.Register(engine);
        engine.RegisterTemplate(Name, Build);
    }

    private static void Build(Entity root)
    {
        var engine = root.Engine;
        // Added before the rest, but its references to the body's parts are filled in near the end
        // of Build.
        var rig = root.AddComponent<PlayerSingleton>();
        // The rig lives for the whole run, so its clock counts every scene the hero plays in.
        root.AddComponent<YokaiBlade.Game.UIGame.Ending.PlayClock>();
        var body = root.CreateChild("Player");
        body.Tag = "Player";
        body.Layer = Layers.Player;
        var rb = body.AddComponent<Rigidbody2D>(r => { r.freezeRotation = true; r.gravityScale = 3f; });
        // Half the height as offset keeps the box's lower edge at the body's origin, so the origin
        // is where the hero's feet are.
        body.AddComponent<BoxCollider2D>(c => { c.size = new Vector2(0.7f, 1.6f); c.offset = new Vector2(0f, 0.8f); });
        var sprite = body.AddComponent<SpriteRenderer>(s => { s.sortingLayer = Sorting.Hero; });
        // The saved choice of outfit picks the animations here and the portrait's picture at the
        // end.
        int skin = SaveKeys.ReadSelectedSkin(engine.Prefs, HeroArt.SkinCount);
        var animator = body.AddComponent<Animator>(a => a.runtimeAnimatorController = CharacterAnimations.Hero(skin));
        // The points are children of the body, so their offsets are measured from its origin and
        // move with it.
        var attackPoint = body.CreateChild("AttackPoint");
        attackPoint.Transform.LocalPosition = new Vector2(1.1f, 0.9f);
        var damagePoint = body.CreateChild("PointShowDamage");
        damagePoint.Transform.LocalPosition = new Vector2(0f, 2.1f);

        var skillPoint = body.CreateChild("SkillPoint");
        skillPoint.Transform.LocalPosition = new Vector2(0.9f, 0.9f);
        // One muzzle serves skills 2, 3 and 4: each adds this same transform to its firePoints.
        var firePoint = body.CreateChild("FirePoint");
        firePoint.Transform.LocalPosition = new Vector2(0.8f, 1.05f);
        var notice = engine.GetTemplate(FloatingTextTemplates.Notice);
        var s1 = body.AddComponent<Skill1>(s =>
        {
            s.attackPoint = skillPoint.Transform; s.enemyLayer = Layers.EnemyMask; s.animator = animator;
            s.floatingNoticePrefab = notice; s.dashEffectPrefab = engine.GetTemplate(SkillTemplates.DashTrail);
        });
        s1.skillAudio = ContentLookup.Sound(body, "sfx/skill_dash");
        var s2 = body.AddComponent<Skill2>(s =>
        {
            s.bulletPrefab = engine.GetTemplate(SkillTemplates.WindBlade); s.firePoints.Add(firePoint.Transform);
            s.animator = animator; s.floatingNoticePrefab = notice; s.skill2Damage = 25;
        });
        s2.skill2Audio = ContentLookup.Sound(body, "sfx/shot");
        var s3 = body.AddComponent<Skill3>(s =>
        {
            s.bulletPrefab = engine.GetTemplate(SkillTemplates.IceShard); s.firePoints.Add(firePoint.Transform);
            s.animator = animator; s.floatingNoticePrefab = notice; s.skill3Damage = 45;
        });
        s3.skill3Audio = ContentLookup.Sound(body, "sfx/ice");
        var s4 = body.AddComponent<Skill4>(s =>
        {
            s.bulletPrefab = engine.GetTemplate(SkillTemplates.FireBolt); s.firePoints.Add(firePoint.Transform);
            s.animator = animator; s.floatingNoticePrefab = notice;
        });
        s4.skill4Audio = ContentLookup.Sound(body, "sfx/fire");
        // Each skill holds the other three, so this can be done only once all four exist. Adding
        // another skill to the group means extending each row, and the movement, attack and health
        // links below.
        s1.skill2 = s2; s1.skill3 = s3; s1.skill4 = s4;
        s2.skill1 = s1; s2.skill3 = s3; s2.skill4 = s4;
        s3.skill1 = s1; s3.skill2 = s2; s3.skill4 = s4;
        s4.skill1 = s1; s4.skill2 = s2; s4.skill3 = s3;
        // Skill5 stays outside those links; the rig alone gets a reference to it.
        var s5 = body.AddComponent<Skill5>();
        var movement = body.AddComponent<PlayerMovement>(m =>
        {
            m.skill1 = s1; m.skill2 = s2; m.skill3 = s3; m.skill4 = s4;
            m.floatingNoticePrefab = engine.GetTemplate(FloatingTextTemplates.Notice);
        });
        movement.dodgeAudio = ContentLookup.Sound(body, "sfx/dodge");
        var attack = body.AddComponent<PlayerAttack>(a =>
        {
            // With the point 1.1 ahead, a range of 0.8 taken as a radius spans x from 0.3 to 1.9.
            a.animator = animator; a.attackPoint = attackPoint.Transform; a.enemyLayer = Layers.EnemyMask;
            // The blade reaches from just before the hero to where a demon stops to strike.
            a.attackRange = 0.8f;
            a.skill1 = s1; a.skill2 = s2; a.skill3 = s3; a.skill4 = s4;
        });
        attack.swingAudio = ContentLookup.Sound(body, "sfx/swing1", 0.8f);
        var health = body.AddComponent<PlayerHealth>(h =>
        {
            h.skill1 = s1; h.skill2 = s2; h.skill3 = s3; h.skill4 = s4;
            // This point is 2.1 above the origin, clear of a collider 1.6 tall, so numbers shown
            // there do not cover the hero.
            h.pointShowDamage = damagePoint.Transform;
            h.floatingDamagePrefab = engine.GetTemplate(FloatingTextTemplates.Damage);
            h.floatingNoticePrefab = engine.GetTemplate(FloatingTextTemplates.Notice);
            h.floatinglevelPrefab = engine.GetTemplate(FloatingTextTemplates.LevelUp);
            h.blockEffectPrefab = engine.GetTemplate(EffectTemplates.Guard);
            h.invincibilityEffectPrefab = engine.GetTemplate(EffectTemplates.Aura);
            h.invincibilityEffectOffset = new Vector3(0f, 0.9f, 0f);
        });
        health.hurtAudio = ContentLookup.Sound(body, "sfx/hurt");
        health.blockAudio = ContentLookup.Sound(body, "sfx/block");
        health.dieAudio = ContentLookup.Sound(body, "sfx/death");
        health.respawnAudio = ContentLookup.Sound(body, "sfx/revive");
        health.levelUpAudio = ContentLookup.Sound(body, "sfx/levelup");
        body.AddComponent<PlayerFreeze>();
        body.AddComponent<BurnEffectController>(b =>
        {
            // Channel 1 (fire bullets) licks the body; channel 2 (the Fire King's blast and volleys) engulfs it.
            b.burnEffectPrefab = engine.GetTemplate(EffectTemplates.HeroBurn);
            b.burnEffectOffset = new Vector3(0f, 0.95f, 0f);
            b.burnEffectScale = new Vector3(0.9f, 0.9f, 1f);
            b.burnEffectPrefab2 = engine.GetTemplate(EffectTemplates.HeroBurn2);
            b.burnEffectOffset2 = new Vector3(0f, 1.3f, 0f);
            b.burnEffectScale2 = new Vector3(1.05f, 1.05f, 1f);
        });

        // A child of the root rather than the body, so the body's moves do not drag it;
        // CameraFollow moves it instead.
        var cameraEntity = root.CreateChild("Main Camera");
        cameraEntity.Tag = "MainCamera";
        cameraEntity.AddComponent<Camera>();
        var follow = cameraEntity.AddComponent<CameraFollow>(f => { f.target = body.Transform; f.offset = new Vector3(0f, 2.4f, 0f); });
        // Matches the follow offset, so the camera starts in its place over a body at the root's
        // origin.
        cameraEntity.Transform.LocalPosition = new Vector2(0f, 2.4f);

        // Three fields hold the same transform; if the body were ever replaced, all three would
        // have to change.
        rig.playerTransform = body.Transform;
        rig.player = body.Transform;
        rig.target = body.Transform;
        rig.playerHealth = health;
        rig.playerMovement = movement;
        rig.playerAttack = attack;
        rig.playerAnimator = animator;
        rig.cameraFollow = follow;
        // Must come before HeroHud.Build, which makes cooldown dials and controls from these
        // fields.
        rig.skill1 = s1; rig.skill2 = s2; rig.skill3 = s3; rig.skill4 = s4; rig.skill5 = s5;
        _ = sprite;
        _ = rb;

        // Comes after the wiring: it writes buttons, labels and bars into the components made
        // above and sets rig.avatarIcon, which the next step reads.
        HeroHud.Build(root, rig, health, movement, attack);
        // The portrait shows the outfit worn from the first frame, in every scene.
        if (rig.avatarIcon is not null) rig.avatarIcon.sprite = ContentLookup.Sprite(HeroArt.Clip(skin, "idle") + "/0");
    }
}
