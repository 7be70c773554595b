using System.Numerics;
using Enemymau;
using Playermau;
using YokaiBlade.Game.Content.Levels;
using YokaiBlade.Game.EnemyScript.EnemySpawn;
using YokaiBlade.Game.Hero.Skill;
using YokaiBlade.Game.Persistence;
using YokaiBlade.Game.UIGame.UIMap;

namespace YokaiBlade.Game.Tests.EnemyScript.Boss;

/// <summary>
/// A boss level played through: the hero stands at the boss and fights it with the attack key and
/// the four skill keys, the level's demons are cut down as they come, and the fight is watched.
/// </summary>
internal sealed class LevelFight : IDisposable
{
    private static readonly string[] SkillKeys = { "Q", "W", "E", "R" };

    public LevelFight(int level)
    {
        T = new TestHost();
        // The boss warning panel would pause the clock; this player has read it.
        T.Prefs.SetInt(SaveKeys.TutorialBoss.Name, 1);
        T.Host.LoadScene(LevelTable.SceneName(level));
        T.Host.Step(3);
        Rig = PlayerSingleton.Instance!;
        for (int s = 1; s <= 4; s++) SkillLearning.Learn(Rig, s);
        Rig.playerHealth!.invincible = true;
        Boss = T.Host.FindAll<IBossActor>().Single();
        Health = Boss.Behaviour.GetComponent<BossHealthCore>()!;
        Spawner = T.Host.Find<EnemySpawner>()!;
    }

    public TestHost T { get; }
    public PlayerSingleton Rig { get; }
    public IBossActor Boss { get; }
    public BossHealthCore Health { get; }
    public EnemySpawner Spawner { get; }
    public int SkillsUsed { get; private set; }
    public int Swings { get; private set; }

    /// <summary>One beat of the fight: the hero closes on the boss, swings, and now and then casts a skill.</summary>
    public void Beat(int frame)
    {
        CutDownDemons();
        var hero = Rig.playerMovement!;
        float bx = Boss.Behaviour.Transform.Position.X;
        float side = hero.Transform.Position.X <= bx ? -1f : 1f;
        var at = new Vector2(bx + side * 1.5f, hero.Transform.Position.Y);
        hero.Transform.Position = at;
        if (hero.rigidBody is not null) { hero.rigidBody.position = at; hero.rigidBody.velocity = Vector2.Zero; }
        hero.Transform.LocalEulerAngles = new Vector3(0f, side < 0f ? 0f : 180f, 0f);
        Rig.playerHealth!.currentMana = Rig.playerHealth.baseMaxMana;
        if (frame % 90 == 45)
        {
            T.Host.TapKey(SkillKeys[SkillsUsed % 4]);
            SkillsUsed++;
        }
        else if (frame % 12 == 0)
        {
            T.Host.TapKey("J");
            Swings++;
        }
        else T.Host.Step();
    }

    /// <summary>Every regular demon is struck down as it comes; only the boss is fought.</summary>
    public void CutDownDemons()
    {
        foreach (var demon in T.Host.FindAll<MeleeHealthBase>()) demon.TakeDamage(9999);
    }

    public bool LevelComplete => SceneChanger.instance?.levelComplete?.ActiveSelf == true;

    /// <summary>Runs on after the boss falls until the quota is met and the completion panel shows.</summary>
    public void FinishLevel(float seconds = 120f)
    {
        for (int frame = 0; frame < 60 * seconds && !LevelComplete; frame++)
        {
            CutDownDemons();
            T.Host.Step();
        }
    }

    public void Dispose() => T.Dispose();
}
