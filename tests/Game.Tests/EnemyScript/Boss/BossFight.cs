using Enemymau;
using Playermau;
using YokaiBlade.Game.Content.Levels;
using YokaiBlade.Game.EnemyScript.EnemySpawn;
using YokaiBlade.Game.Hero.Skill;
using YokaiBlade.Game.Persistence;
using YokaiBlade.Game.UIGame.UIMap;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.EnemyScript.Boss;

/// <summary>
/// A boss level played by the keys: the hero, as strong as a player who got this far, walks up to
/// the boss and cuts it down with the blade and the four skills while the level's demons are cut
/// down as they come. Records which of his blows hurt the boss.
/// </summary>
public sealed class BossFight : IDisposable
{
    /// <summary>Demons of this kind are left to the fight itself (a boss's companion).</summary>
    public Func<EnemyHealthCore, bool> Spare { get; set; } = _ => false;

    public BossFight(int level, int heroDamage = 30)
    {
        T = new TestHost();
        // A returning player: the boss warning was read long ago.
        T.Prefs.SetInt(SaveKeys.TutorialBoss, 1);
        T.Prefs.SetInt(SaveKeys.BaseDamage, heroDamage);
        T.Host.LoadScene(LevelTable.SceneName(level));
        T.Host.Step(3);
        Rig = PlayerSingleton.Instance!;
        Hero = Rig.playerHealth!;
        // Unkillable, so the fight always runs to its end.
        Hero.invincible = true;
        Spawner = T.Host.Find<EnemySpawner>()!;
    }

    public TestHost T { get; }
    public PlayerSingleton Rig { get; }
    public PlayerHealth Hero { get; }
    public EnemySpawner Spawner { get; }
    public HeadlessHost Host => T.Host;
    public int MeleeDamage { get; private set; }
    public int SkillDamage { get; private set; }
    public int DemonsCut { get; private set; }

    private static readonly string[] SkillKeys = { "Q", "W", "E", "R" };

    /// <summary>
    /// Plays until the boss falls or the time runs out. The hero keeps to <paramref name="reach"/>
    /// of the boss, swings, and fires a skill in turn whenever one is ready.
    /// </summary>
    public void Beat(BossHealthCore boss, float reach = 1.2f, float limit = 240f, Action? eachFrame = null)
    {
        float start = Host.Time;
        int frame = 0, nextSkill = 0;
        int health = boss.currentHealth;
        while (!boss.isDead && Host.Time - start < limit)
        {
            CutDownDemons(boss);
            Hero.currentMana = 1000;
            float dx = boss.Transform.Position.X - Rig.playerMovement!.Transform.Position.X;
            bool far = MathF.Abs(dx) > reach;
            Steer(far ? MathF.Sign(dx) : 0f, dx);
            if (!far && frame % 20 == 0) Host.PressKey("J");
            else Host.ReleaseKey("J");
            if (!far && frame % 90 == 45)
            {
                Host.PressKey(SkillKeys[nextSkill]);
                nextSkill = (nextSkill + 1) % SkillKeys.Length;
            }
            else foreach (var k in SkillKeys) Host.ReleaseKey(k);
            bool skillsOut = SkillsOut();
            Host.Step();
            eachFrame?.Invoke();
            int now = boss.currentHealth;
            if (now < health)
            {
                if (skillsOut || SkillsOut()) SkillDamage += health - now;
                else MeleeDamage += health - now;
            }
            health = now;
            frame++;
        }
        Steer(0f, 0f);
        Host.ReleaseKey("J");
    }

    /// <summary>Cuts down the level's demons until its quota is met, then waits for the level's end.</summary>
    public void FinishLevel(BossHealthCore boss, float limit = 120f)
    {
        float start = Host.Time;
        while (Spawner.enemiesDefeated < Spawner.enemiesToDefeat && Host.Time - start < limit)
        {
            CutDownDemons(boss);
            Host.Step();
        }
        Host.RunFor(5.5f);
    }

    public bool LevelComplete => SceneChanger.instance?.levelComplete?.ActiveSelf == true;

    public IEnumerable<string> Errors => Host.Log.Where(l => l.StartsWith("Error: ", StringComparison.Ordinal));

    private bool SkillsOut()
        => Rig.skill1!.isAttacking || Host.FindAll<BulletSkill1>().Count > 0 || Host.FindAll<BulletSkill2>().Count > 0 || Host.FindAll<BulletSkill3>().Count > 0;

    private void Steer(float direction, float dx)
    {
        if (direction > 0f) { Host.ReleaseKey("A"); Host.PressKey("D"); }
        else if (direction < 0f) { Host.ReleaseKey("D"); Host.PressKey("A"); }
        else
        {
            Host.ReleaseKey("A");
            Host.ReleaseKey("D");
            // Standing: a tap toward the boss turns him to face it.
            var move = Rig.playerMovement!;
            move.Transform.LocalEulerAngles = new System.Numerics.Vector3(0f, dx >= 0f ? 0f : 180f, 0f);
        }
    }

    private void CutDownDemons(BossHealthCore boss)
    {
        foreach (var demon in Host.FindAll<EnemyHealthCore>())
            if (!ReferenceEquals(demon, boss) && demon is not BossHealthCore && !demon.isDead && !Spare(demon))
            {
                demon.TakeDamage(99999);
                DemonsCut++;
            }
    }

    public void Dispose() => T.Dispose();
}
