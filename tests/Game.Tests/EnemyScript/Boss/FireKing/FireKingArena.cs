using Enemymau;
using YokaiBlade.Game.Content.Levels;
using YokaiBlade.Game.Tests.EnemyScript.Boss.Core;

namespace YokaiBlade.Game.Tests.EnemyScript.Boss.FireKing;

/// <summary>The shared boss arena with the Fire King, and a tally of the moves he starts frame by frame.</summary>
public sealed class FireKingArena : IDisposable
{
    public FireKingArena(float bossX = 2.5f, Action<Platform.Entity>? before = null)
    {
        A = new BossArena(BossKind.FireKing, bossX, before: before);
        AI = A.Boss.GetComponent<FireKingAI>()!;
        Health = A.Boss.GetComponent<FireKingAIHealth>()!;
        Fists = A.Boss.GetComponent<FireKingSkill>()!;
        Lunger = A.Boss.GetComponent<FireKingSkill2>()!;
        Volley = A.Boss.GetComponent<FireKingSkill4>()!;
    }

    public BossArena A { get; }
    public FireKingAI AI { get; }
    public FireKingAIHealth Health { get; }
    public FireKingSkill Fists { get; }
    public FireKingSkill2 Lunger { get; }
    public FireKingSkill4 Volley { get; }

    public int Punches, Lunges, Blasts, Bullets, Guards;

    /// <summary>Bursts fired: each is four volleys from three fire points.</summary>
    public int Volleys => Bullets / 12;
    private bool punchWas, blastWas, lungeWas, guardWas;
    private readonly HashSet<long> seen = new();

    /// <summary>No move falls due unless a test asks for it.</summary>
    public void Quiet()
    {
        AI.NextAttackTime = 1e6f;
        AI.NextSpecialAttackTime = 1e6f;
        AI.NextSpecialSkillTime = 1e6f;
        AI.NextSpecialAttackTime2 = 1e6f;
        AI.NextSpecialAttackTime4 = 1e6f;
        AI.NextBlockTime = 1e6f;
    }

    /// <summary>Steps frame by frame, counting each move as it starts , with an optional step before each frame.</summary>
    public void Watch(float seconds, Action<int>? each = null)
    {
        int frames = (int)MathF.Round(seconds * 60f);
        for (int i = 0; i < frames; i++)
        {
            each?.Invoke(i);
            A.T.Host.Step();
            bool punch = Fists.IsInvoking("ApplyPunsh"), blast = Fists.IsInvoking("ApplyBurn");
            if (punch && !punchWas) Punches++;
            if (blast && !blastWas) Blasts++;
            if (Lunger.isAttacking && !lungeWas) Lunges++;
            if (AI.isBlocking && !guardWas) Guards++;
            punchWas = punch; blastWas = blast; lungeWas = Lunger.isAttacking; guardWas = AI.isBlocking;
            foreach (var b in A.T.Host.FindAll<BossBullet>()) if (seen.Add(b.Entity.CreationNumber)) Bullets++;
        }
    }

    public void Dispose() => A.Dispose();
}
