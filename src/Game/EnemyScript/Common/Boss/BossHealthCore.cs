using System.Globalization;
using System.Numerics;
using YokaiBlade.Game.EnemyScript.UI;
using YokaiBlade.Game.UIGame.Ending;
using YokaiBlade.Platform;

namespace Enemymau;

/// <summary>
/// A boss's health: the screen gauge with its "current/max" text (never below 0), every coin drop
/// and a 31 % special drop laid out in a row under the body, and a body that stays 30.5 seconds.
/// A boss's class states its row and anything else its kind does differently.
/// </summary>
public abstract class BossHealthCore : EnemyHealthCore
{
    public BossHealthBar? healthBar;
    public Text? healthText;
    /// <summary>Height above the feet that the rows of drops are measured from, so they land on the ground and not under it.</summary>
    public float dropLift;

    private readonly BossDropRow row;

    protected BossHealthCore(BossDropRow row) => this.row = row;

    public override int CoinChance => 100;
    public override int SpecialChance => 30;
    public override float BodySeconds => 30.5f;

    /// <summary>Every fallen boss counts for the closing screen; a kind that overrides this calls it too.</summary>
    protected override void OnFallen() => CampaignRecord.BossBeaten(Engine);

    public int GetMaxHealth() => maxHealth;
    public int GetCurrentHealth() => currentHealth;

    protected override void ShowMaxHealth()
    {
        healthBar?.SetMaxHealth(maxHealth);
        UpdateHealthText();
    }

    protected override void ShowHealth()
    {
        healthBar?.SetHealth(currentHealth);
        UpdateHealthText();
    }

    protected void UpdateHealthText()
    {
        if (healthText is null) return;
        var inv = CultureInfo.InvariantCulture;
        healthText.text = Math.Max(currentHealth, 0).ToString(inv) + "/" + maxHealth.ToString(inv);
    }

    /// <summary>
    /// A hit on a boss that can guard: behind the guard it costs half (the remainder dropped), clangs
    /// and shows the block effect instead of a flash; otherwise it is a plain hit. The kill is reported.
    /// </summary>
    protected void TakeGuardedHit(int damage, bool guarding, AudioSource? blockAudio, Template? blockEffect, Vector3 effectOffset)
    {
        if (isDead) return;
        if (guarding)
        {
            int half = damage / 2;
            currentHealth -= half;
            blockAudio?.Play();
            ShowHit(half);
            if (blockEffect is not null) Destroy(Instantiate(blockEffect, Transform.Position + new Vector2(effectOffset.X, effectOffset.Y)), 1f);
        }
        else
        {
            currentHealth -= damage;
            if (hurtAudio is not null) { hurtAudio.Stop(); hurtAudio.Play(); }
            ShowHit(damage);
            RunCoroutine(Flashing());
        }
        ShowHealth();
        if (currentHealth > 0) return;
        Die();
        ReportKill();
    }

    protected override Vector2 DropPoint(int i, bool special)
    {
        var at = Transform.Position + new Vector2(0f, dropLift);
        return special ? at + new Vector2(i * row.SpecialStep, row.SpecialBelow) : at + new Vector2(i * row.CoinStep, row.CoinBelow);
    }
}
