using System.Collections;
using YokaiBlade.Platform;

namespace Enemymau;

/// <summary>
/// Nekochan's health: the boss rules with her coins in a row close under her; four seconds after her
/// death her next form rises where she fell, and her body goes right after it.
/// </summary>
public class NekoAIHealth : BossAIHealth
{
    public NekoAI? nekoAI;
    public Template? enemyPrefab;

    /// <summary>From her death to the next form, and to the removal of her body.</summary>
    public const float RiseSeconds = 4f;
    public const float BodyRemovedSeconds = 4.02f;

    public NekoAIHealth() : base(new BossDropRow(0.5f, -0.45f, 0.4f, -0.35f)) { }

    public override float BodySeconds => BodyRemovedSeconds;

    /// <summary>The form that rose from this body, once it has.</summary>
    public Entity? NextForm { get; private set; }

    protected override void FindBehaviour()
    {
        base.FindBehaviour();
        nekoAI = GetComponent<NekoAI>();
    }

    protected override void StopBehaviour() => nekoAI?.EnemyDead();

    // The body is removed by the rising routine itself, only after the next form is out, so the
    // form appears whatever the length of the frames around the fourth second.
    protected override bool RemovesBody => false;

    protected override void OnFallen()
    {
        base.OnFallen();
        AfterFall();
    }

    /// <summary>What follows her fall: the first form rises again as the next.</summary>
    protected virtual void AfterFall() => RunCoroutine(Rise());

    private IEnumerator Rise()
    {
        yield return Wait.Seconds(RiseSeconds);
        if (enemyPrefab is not null) NextForm = Instantiate(enemyPrefab, Transform.Position);
        Destroy(Entity, BodyRemovedSeconds - RiseSeconds);
    }
}
