using System.Collections;
using System.Numerics;
using YokaiBlade.Game.EnemyScript.EnemySpawn;
using YokaiBlade.Game.Hero.Skill;
using YokaiBlade.Platform;

namespace Enemymau;

/// <summary>The Ice King's summoning: a swirl of snow at each summon point, then a fresh demon out of each.</summary>
public sealed class SkillSummon : Ability
{
    public Template? enemyPrefab;
    public Vector3 summonOffset;
    public List<Transform> attackPoints = new();
    public float summonDelay = 1f;
    public Template? summonEffectPrefab;
    public Vector3 summonEffectOffset;
    public Animator? animator;
    public bool isAttacking { get; private set; }
    public bool isIceKing;
    public IceKingAI? iceKingAI;

    /// <summary>Seconds from the swirls to the demons stepping out of them.</summary>
    public const float SwirlSeconds = 1.68f;

    protected override void Start()
    {
        if (isIceKing) iceKingAI = GetComponent<IceKingAI>();
    }

    public override void Activate()
    {
        if (isIceKing && iceKingAI is not null && iceKingAI.IsBlocking()) return;
        isAttacking = true;
        RunCoroutine(SummonEnemiesAtPoints());
        RunCoroutine(DeactivateAnimation());
    }

    public override void Deactivate() => isAttacking = false;

    public IEnumerator SummonEnemiesAtPoints()
    {
        yield return Wait.Seconds(summonDelay);
        var offset = new Vector2(summonOffset.X, summonOffset.Y);
        var fxOffset = new Vector2(summonEffectOffset.X, summonEffectOffset.Y);
        for (int i = 0; i < attackPoints.Count; i++) ShowSummonEffect(attackPoints[i].Position + offset + fxOffset);
        yield return Wait.Seconds(SwirlSeconds);
        // The summon offset counts twice for the demon itself.
        for (int i = 0; i < attackPoints.Count; i++) SummonEnemy(attackPoints[i].Position + offset + offset);
    }

    public void ShowSummonEffect(Vector2 position)
    {
        if (summonEffectPrefab is null) return;
        Destroy(Instantiate(summonEffectPrefab, position), 1.7f);
    }

    public void SummonEnemy(Vector2 position)
    {
        if (enemyPrefab is null) return;
        Instantiate(enemyPrefab, position);
        // A summoned demon counts for the level like any other, and raises the count to reach by
        // one, so the level still ends only when the Ice King has fallen; it is one of the spawned,
        // so the waves bring no extra demon for it.
        var spawner = FindObjectOfType<EnemySpawner>();
        if (spawner is null) return;
        spawner.enemiesToDefeat++;
        spawner.enemiesSpawned++;
        if (spawner.enemyDefeatSlider is not null) spawner.enemyDefeatSlider.maxValue = spawner.enemiesToDefeat;
    }

    public IEnumerator DeactivateAnimation()
    {
        float length = animator is not null ? animator.GetCurrentAnimatorStateInfo(0).length : 0f;
        yield return Wait.Seconds(length);
        Deactivate();
    }
}
