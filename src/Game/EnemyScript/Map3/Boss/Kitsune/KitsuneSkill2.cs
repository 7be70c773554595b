using System.Collections;
using YokaiBlade.Game.Hero.Skill;
using YokaiBlade.Platform;

namespace Enemymau;

/// <summary>
/// The healing trance: the Kitsune's whole animation set changes to the trance's, it heals once a
/// second for the trance's length, and at the end it is held still while the set changes back.
/// </summary>
public sealed class KitsuneSkill2 : Ability
{
    public const string DeathState = "die";

    public float healthPerSecond = 1f;
    public float skillDuration = 5f;
    public AnimatorController? originalAnimatorController;
    public AnimatorController? healingAnimatorController;
    public float animatorSwitchDelay = 0.6f;
    // Kept in double precision and compared with the clock's own allowance: five one-second heals
    // must all land inside a five-second trance however long the fight has been running.
    private double lastHealTime;
    private Animator? animator;
    private double activationTime;
    public bool isAbilityActive;
    private KitsuneAI? kitsuneAI;
    private KitsuneAIHealth? kitsuneAIHealth;
    public AudioSource? skill2Audio;

    protected override void Start()
    {
        animator = GetComponent<Animator>();
        kitsuneAI = GetComponent<KitsuneAI>();
        kitsuneAIHealth = GetComponent<KitsuneAIHealth>();
        if (healingAnimatorController is not null && healingAnimatorController.FindState(DeathState) is null)
            Log.Warning("The Kitsune's healing animation set has no death state; she falls back to her own set if she dies in the trance.");
    }

    public override void Activate()
    {
        lastHealTime = activationTime = Time.NowPrecise;
        isAbilityActive = true;
        RunCoroutine(SwitchAnimatorControllerAfterDelay(healingAnimatorController, animatorSwitchDelay));
    }

    protected override void Update()
    {
        if (!isAbilityActive || (kitsuneAI is not null && kitsuneAI.IsDead())) return;
        if (Time.HasElapsed(lastHealTime, 1.0))
        {
            lastHealTime = Time.NowPrecise;
            if (kitsuneAIHealth is not null)
            {
                kitsuneAIHealth.Heal(healthPerSecond);
                kitsuneAIHealth.healthBar?.SetHealth(kitsuneAIHealth.currentHealth);
                kitsuneAIHealth.UpdateHealthText();
            }
        }
        if (Time.HasElapsed(activationTime, skillDuration)) Deactivate();
    }

    public override void Deactivate()
    {
        isAbilityActive = false;
        if (kitsuneAI is not null)
        {
            kitsuneAI.isMovingPaused = true;
            kitsuneAI.isInAction = true;
        }
        animator?.SetBool("run", false);
        skill2Audio?.Play();
        animator?.SetTrigger("skill2");
        RunCoroutine(SwitchAnimatorControllerAfterDelay(originalAnimatorController, animatorSwitchDelay));
        RunCoroutine(MovingPaused());
    }

    private IEnumerator SwitchAnimatorControllerAfterDelay(AnimatorController? controller, float delay)
    {
        yield return Wait.Seconds(delay);
        if (animator is null || controller is null) yield break;
        // Fallen meanwhile: a set without a death state would stand her back up.
        if (kitsuneAI is not null && kitsuneAI.IsDead() && controller.FindState(DeathState) is null) yield break;
        animator.runtimeAnimatorController = controller;
    }

    /// <summary>Called at her death: a trance set that cannot show the death gives way to her own set.</summary>
    public void OnOwnerDeath()
    {
        if (animator is null || originalAnimatorController is null) return;
        var shown = animator.runtimeAnimatorController;
        if (shown is not null && shown.FindState(DeathState) is null) animator.runtimeAnimatorController = originalAnimatorController;
    }

    private IEnumerator MovingPaused()
    {
        yield return Wait.Seconds(1.7f);
        if (kitsuneAI is null) yield break;
        kitsuneAI.isMovingPaused = false;
        kitsuneAI.isInAction = false;
    }
}
