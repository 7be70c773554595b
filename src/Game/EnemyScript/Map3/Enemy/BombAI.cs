using System.Collections;
using YokaiBlade.Platform;

namespace Enemymau;

/// <summary>
/// The walking bomb: it closes in like a melee demon, but its one attack is to blow itself up,
/// hurting the hero if in reach and counting as a kill.
/// </summary>
public class BombAI : MeleeDemonBase
{
    public BombAIHealth? bombAIHealth;
    public AudioSource? explodeAudio;
    /// <summary>The hiss of the fuse, heard with the wind-up: the warning before the blast.</summary>
    public AudioSource? fuseAudio;

    /// <summary>Seconds the smoke of the blast shows before the spent body is removed.</summary>
    public float smokeSeconds = 0.6f;

    protected override bool HealthFrozen => bombAIHealth is not null && bombAIHealth.isFrozen;
    protected override void FindHealth() => bombAIHealth = GetComponent<BombAIHealth>();

    protected override Entity? SpawnWindUp() => SpawnClingingWindUp();

    protected override IEnumerator AttackIfInRange()
    {
        var windUp = SpawnWindUp();
        fuseAudio?.Play();
        yield return Wait.Seconds(DemonTimings.WindUp);
        // Once lit the fuse burns down: a bomb killed in the wind-up still goes off.
        if (windUp is not null) Destroy(windUp, 1f);
        animator?.Play("Enemy-Attack", 0f);
        RunCoroutine(ExplodeAudio());
        isAttacking = true;
        attackInProgress = true;
        nextAttackTime = Time.Now + cooldownTime;
        Invoke("TakeDamage", damageDelay);
        yield return Wait.Seconds(attackDelay);
        bombAIHealth?.ExplodeBomb();
        // The blast leaves nothing to walk or fight; the smoke clears and the body goes.
        Destroy(Entity, smokeSeconds);
    }

    private IEnumerator ExplodeAudio()
    {
        yield return Wait.Seconds(0.5f);
        explodeAudio?.Play();
    }
}
