using Enemymau;
using YokaiBlade.Game.Content.Levels;
using YokaiBlade.Game.Tests.EnemyScript.Boss.Core;

namespace YokaiBlade.Game.Tests.EnemyScript.Boss.IceGirl;

/// <summary>The shared boss arena with the Ice Girl, and a tally of the moves she starts frame by frame.</summary>
public sealed class IceGirlArena : IDisposable
{
    public IceGirlArena(float bossX = 2.3f, Action<Platform.Entity>? before = null)
    {
        A = new BossArena(BossKind.IceGirl, bossX, before: before);
        AI = A.Boss.GetComponent<BossAI>()!;
        Blow = A.Boss.GetComponents<KeyDamageSkill>().First(k => k is not SkillFreeze);
        Frost = A.Boss.GetComponent<SkillFreeze>()!;
        Volley = A.Boss.GetComponent<BossSkillBullet>()!;
    }

    public BossArena A { get; }
    public BossAI AI { get; }
    public KeyDamageSkill Blow { get; }
    public SkillFreeze Frost { get; }
    public BossSkillBullet Volley { get; }

    public int Blows, Freezes, Bullets;
    private bool blowWas, frostWas;
    private readonly HashSet<long> seen = new();

    /// <summary>No move falls due unless a test asks for it.</summary>
    public void Quiet()
    {
        AI.NextAttackTime = 1e6f;
        AI.NextSpecialAttackTime = 1e6f;
        AI.NextSpecialSkillTime = 1e6f;
        AI.NextSpecialAttackTime2 = 1e6f;
    }

    /// <summary>Steps frame by frame, counting each move as it starts.</summary>
    public void Watch(float seconds)
    {
        int frames = (int)MathF.Round(seconds * 60f);
        for (int i = 0; i < frames; i++)
        {
            A.T.Host.Step();
            if (Blow.isAttacking && !blowWas) Blows++;
            if (Frost.isAttacking && !frostWas) Freezes++;
            blowWas = Blow.isAttacking;
            frostWas = Frost.isAttacking;
            foreach (var b in A.T.Host.FindAll<BossBullet>()) if (seen.Add(b.Entity.CreationNumber)) Bullets++;
        }
    }

    public void Dispose() => A.Dispose();
}
