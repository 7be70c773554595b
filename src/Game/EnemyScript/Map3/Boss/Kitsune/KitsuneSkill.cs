using System.Collections;
using YokaiBlade.Game.Hero.Skill;
using YokaiBlade.Platform;

namespace Enemymau;

/// <summary>
/// The Kitsune's two summonings: an area of fox-fire that opens under the hero a moment after the
/// skill starts (skill 1), and a second kind that opens on the hero's body part (skill 3).
/// A hero who moves in that moment escapes it.
/// </summary>
public sealed class KitsuneSkill : Ability
{
    public Template? effectPrefab;
    public Template? effectPrefab2;
    public float effectDelay = 0.3f;
    public Animator? animator;
    public bool isAttacking { get; private set; }
    public bool isKitsune;
    public KitsuneAI? kitsuneAI;
    public Transform? playerTransform;
    public Transform? player;

    private KitsuneAI? owner;

    protected override void Start()
    {
        var hero = Engine.FindWithTag("Player");
        playerTransform = hero?.Transform;
        player = hero?.Transform;
        if (isKitsune) kitsuneAI = GetComponent<KitsuneAI>();
        // Kept whatever the flag: a fallen Kitsune must not open an area after its death.
        owner = GetComponent<KitsuneAI>();
    }

    public override void Activate() => Begin(EffectSkill());

    public void Activate2() => Begin(EffectSkill2());

    private void Begin(IEnumerator effect)
    {
        if (isKitsune) return;
        isAttacking = true;
        RunCoroutine(effect);
        RunCoroutine(DeactivateAfterAnimation());
    }

    private IEnumerator EffectSkill()
    {
        yield return Wait.Seconds(effectDelay);
        if (Fallen || player is null) yield break;
        Spawn(effectPrefab, player);
    }

    private IEnumerator EffectSkill2()
    {
        yield return Wait.Seconds(effectDelay);
        if (Fallen || player is null) yield break;
        var part = player.ChildCount > 0 ? player.GetChild(0) : player;
        Spawn(effectPrefab2, part);
    }

    private bool Fallen => owner is not null && owner.IsDead();

    private void Spawn(Template? prefab, Transform at)
    {
        if (prefab is null) return;
        Instantiate(prefab, at.Position, at.EulerAngles);
    }

    private IEnumerator DeactivateAfterAnimation()
    {
        var a = animator ?? GetComponent<Animator>();
        float length = a is not null ? a.GetCurrentAnimatorStateInfo(0).length : 0f;
        yield return Wait.Seconds(length);
        Deactivate();
    }

    public override void Deactivate() => isAttacking = false;

    public void TakeDamage(int damage) { }
}
