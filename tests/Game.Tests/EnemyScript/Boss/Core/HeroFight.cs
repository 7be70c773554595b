using Enemymau;
using Playermau;
using YokaiBlade.Game.Content.Levels;
using YokaiBlade.Game.EnemyScript.EnemySpawn;
using YokaiBlade.Game.Persistence;
using YokaiBlade.Game.UIGame.UIMap;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.EnemyScript.Boss.Core;

/// <summary>
/// A boss level played through the hero's own controls: it walks to the boss, swings its blade and
/// casts its four skills while the demons of the waves are cut down as they come.
/// </summary>
public sealed class HeroFight
{
    public HeroFight(TestHost t, int level, int heroDamage)
    {
        T = t;
        t.Prefs.SetInt(SaveKeys.TutorialBoss, 1);
        t.Host.LoadScene(LevelTable.SceneName(level));
        t.Host.Step(3);
        Rig = PlayerSingleton.Instance!;
        for (int s = 1; s <= 4; s++) YokaiBlade.Game.Hero.Skill.SkillLearning.Learn(Rig, s);
        Rig.playerAttack!.baseDamage = heroDamage;
        Rig.playerAttack.criticalHitChance = 0f;
        // The hero never falls: the fight is about the boss's moves and the hero's blows.
        Rig.playerHealth!.invincible = true;
        Boss = t.Host.Find<BossHealthCore>()!;
        Spawner = t.Host.Find<EnemySpawner>()!;
    }

    public TestHost T { get; }
    public PlayerSingleton Rig { get; }
    public BossHealthCore Boss { get; }
    public EnemySpawner Spawner { get; }
    public int SkillsCast;

    /// <summary>Fights until the boss falls or the time runs out; true when it fell.</summary>
    public bool Fight(float seconds)
    {
        var move = Rig.playerMovement!;
        var attack = Rig.playerAttack!;
        int frames = (int)(seconds * 60f);
        for (int f = 0; f < frames && !Boss.isDead; f++)
        {
            foreach (var demon in T.Host.FindAll<MeleeHealthBase>()) demon.TakeDamage(9999);
            float dx = Boss.Transform.Position.X - move.Transform.Position.X;
            if (MathF.Abs(dx) > 1.6f) { if (dx > 0) move.OnRightButton(); else move.OnLeftButton(); }
            else
            {
                move.OffMoveButton();
                // Face the boss, then swing.
                move.Transform.LocalEulerAngles = new System.Numerics.Vector3(0f, dx >= 0 ? 0f : 180f, 0f);
                attack.OnAttackButton();
            }
            Rig.playerHealth!.currentMana = Rig.playerHealth.baseMaxMana;
            if (f % 150 == 75)
            {
                int before = Rig.playerHealth.currentMana;
                switch (f / 150 % 4)
                {
                    case 0: Rig.skill1!.Activate(); break;
                    case 1: Rig.skill2!.Activate(); break;
                    case 2: Rig.skill3!.Activate(); break;
                    default: Rig.skill4!.Activate(); break;
                }
                if (Rig.playerHealth.currentMana < before) SkillsCast++;
            }
            T.Host.Step();
        }
        move.OffMoveButton();
        return Boss.isDead;
    }

    /// <summary>Cuts down what is left of the waves and waits for the level's end.</summary>
    public bool Complete(float seconds)
    {
        for (int f = 0; f < seconds * 60f && !SceneChanger.instance!.levelComplete!.ActiveSelf; f++)
        {
            foreach (var demon in T.Host.FindAll<MeleeHealthBase>()) demon.TakeDamage(9999);
            T.Host.Step();
        }
        return SceneChanger.instance!.levelComplete!.ActiveSelf;
    }
}
