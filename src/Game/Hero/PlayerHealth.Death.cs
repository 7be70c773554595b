/*
 * Carries the hero from a fatal hit back to life. Death stops his movement, records where he fell,
 * sets isDead and opens the panel three seconds later. From there Respawn revives him on the spot
 * with full health and mana, either through a rewarded ad or OnRespawn, while OnRespawnHome
 * revives him without counting a respawn. Both ways clear isDead and grant a spell of
 * invincibility whose routine also removes its effect. isDead is the shared guard: delayed steps
 * check it again before acting.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using YokaiBlade.Game.Hero.UI;
using YokaiBlade.Game.Language;
using YokaiBlade.Game.UIGame.Ending;
using YokaiBlade.Platform;

namespace Playermau;

// Death, the death panel and the two ways back: a rewarded revive in place or the return home.
public sealed partial class PlayerHealth
{
    public const int MaxRespawns = 2;

    public int respawnCount;
    public Text? respawnText;
    public Entity? panelRespawn;
    public Text? textRevenge;
    public Text? textDie;
    public string adUnitId = "yokai-revive";
    public RewardedAd? rewardedAd;

    /// <summary>
    /// True from a load request until its callback, so repeated presses on the revive button don't
    /// start a second load.
    /// </summary>
    private bool adLoading;

    /// <summary>
    /// Loads an ad ahead of the first death, since loading finishes in a callback and the button
    /// needs one ready.
    /// </summary>
    private void StartDeathServices() => LoadRewardedAd();

    /// <summary>The death sequence, run once when a hit brings health to 0 or below.</summary>
    private void Death()
    {
        dieAudio?.Play();
        if (playerMovement is not null)
        {
            playerMovement.Enabled = false;
            playerMovement.SetAlive(false);
        }
        RaiseDeath();
        CampaignRecord.HeroDied(Engine);
        PlayerDied();
        Die();
        if (animator is not null)
        {
            // Die has just switched the animator off; it must be on again for the death animation
            // to play.
            animator.Enabled = true;
            animator.SetTrigger("die");
        }
        RunCoroutine(OnPanelRespawn());
        UpdateRespawnText();
    }

    public void Die()
    {
        isDead = true;
        if (animator is not null) animator.Enabled = false;
    }

    public void PlayerDied()
    {
        var p = Transform.Position;
        lastDeathPosition = new Vector3(p.X, p.Y, 0f);
    }

    private IEnumerator OnPanelRespawn()
    {
        yield return Wait.Seconds(3f);
        // Brought home in the meantime: the panel would stay up over a living hero.
        if (!isDead) yield break;
        panelRespawn?.SetActive(true);
        var title = LanguageManager.Pick("You Died", "Bạn đã chết");
        if (textDie is not null && title is not null) textDie.text = title;
    }

    public void UpdateRespawnText()
    {
        // Reads "1/2" after one revive. The 2 is written out here, so a change to MaxRespawns has
        // to be made here as well.
        if (respawnText is not null) respawnText.text = respawnCount.ToString(CultureInfo.InvariantCulture) + "/" + "2";
    }

    public void ShowRewardedAd()
    {
        if (respawnCount < MaxRespawns)
        {
            var ads = Engine.Ads;
            if (rewardedAd is not null && ads.CanShow(rewardedAd))
            {
                // The reward arrives later, when the hero may already have been brought home;
                // without the check he would be revived a second time and lose a turn.
                ads.Show(rewardedAd, _ => { if (isDead) Respawn(); });
            }
            else if (!adLoading)
            {
                // A failed or used video would leave the button dead for the rest of the run.
                Log.Debug("No rewarded ad ready; loading another.");
                LoadRewardedAd();
            }
            return;
        }
        var msg = LanguageManager.Pick(
            "You have run out of resurrection turns, train stronger to come back for revenge",
            "Bạn đã hết lượt hồi sinh,Hãy tập luyện mạnh hơn để quay trở lại trả thù");
        if (msg is not null) ShowTextRevenge(msg);
    }

    public void ShowTextRevenge(string message)
    {
        if (textRevenge is null) return;
        textRevenge.text = message;
        textRevenge.Entity.SetActive(true);
        RunCoroutine(HideTextRevenge());
    }

    private IEnumerator HideTextRevenge()
    {
        yield return Wait.Seconds(2f);
        textRevenge?.Entity.SetActive(false);
    }

    public void Respawn()
    {
        respawnAudio?.Play();
        // Counted here, whichever way the revive came; the limit itself is tested in
        // ShowRewardedAd.
        respawnCount += 1;
        RaiseRespawn();
        // Back to the spot stored by PlayerDied, even if the body has moved since.
        Transform.Position = new Vector2(lastDeathPosition.X, lastDeathPosition.Y);
        if (animator is not null) animator.Enabled = true;
        if (playerMovement is not null) playerMovement.Enabled = true;
        healthBar?.ResetHealthBar();
        manaBar?.ResetManaBar();
        currentHealth = baseMaxHealth;
        currentMana = baseMaxMana;
        UpdateHealthText();
        UpdateManaText();
        isDead = false;
        animator?.SetTrigger("respawn");
        playerMovement?.SetAlive(true);
        SetInvincible(true);
        RunCoroutine(InvincibleAfterRespawn());
        panelRespawn?.SetActive(false);
        UpdateRespawnText();
        // Discards the old ad and fetches one for the next death.
        LoadRewardedAd();
    }

    public void OnRespawn()
    {
        if (isDead) Respawn();
    }

    public void OnRespawnHome()
    {
        // Unlike Respawn, nothing here moves the hero, refills health and mana or adds to
        // respawnCount.
        RaiseRespawn();
        if (animator is not null) animator.Enabled = true;
        if (playerMovement is not null) playerMovement.Enabled = true;
        isDead = false;
        animator?.SetTrigger("respawn");
        playerMovement?.SetAlive(true);
        SetInvincible(true);
        RunCoroutine(InvincibleAfterRespawn2());
        panelRespawn?.SetActive(false);
    }

    public void SetInvincible(bool value)
    {
        invincible = value;
        if (value && invincibilityEffectPrefab is not null)
        {
            var at = Transform.Position + new Vector2(invincibilityEffectOffset.X, invincibilityEffectOffset.Y);
            // Made as a child of the hero, so it follows him; the reference is kept for blinking
            // and for removal.
            invincibilityEffectInstance = Instantiate(invincibilityEffectPrefab, at, default, Transform);
        }
        else if (!value && invincibilityEffectInstance is not null)
        {
            Destroy(invincibilityEffectInstance);
            invincibilityEffectInstance = null;
        }
    }

    private IEnumerator InvincibleAfterRespawn()
    {
        try
        {
            // The last three seconds blink. A time of 5 gives 2 steady and 3 blinking; a time
            // below 3 still gives the full 3.
            yield return Wait.Seconds(Math.Max(invincibleTimeAfterRespawn - 3f, 0f));
            // Runs alongside this routine, which keeps its own three-second wait and ends the
            // spell.
            RunCoroutine(BlinkingEffect(3f));
            yield return Wait.Seconds(3f);
        }
        finally
        {
            SetInvincible(false); // also when cut short: the spell never outlives its routine
        }
    }

    private IEnumerator InvincibleAfterRespawn2()
    {
        try
        {
            yield return Wait.Seconds(3f);
        }
        finally
        {
            SetInvincible(false);
        }
    }

    private IEnumerator BlinkingEffect(float blinkingTime)
    {
        float elapsed = 0f, nextBlink = 0f;
        while (elapsed < blinkingTime)
        {
            elapsed += Time.DeltaTime;
            // nextBlink starts at 0, so the first pass hides the effect at once; later toggles
            // come at least 0.1 seconds apart.
            if (elapsed >= nextBlink)
            {
                var fx = invincibilityEffectInstance;
                // The spell can end before the blinking does, and its effect is then gone.
                if (fx is null || fx == null) yield break;
                fx.SetActive(!fx.ActiveSelf);
                nextBlink = elapsed + 0.1f;
            }
            yield return null;
        }
        // An odd number of toggles would leave the effect hidden.
        var last = invincibilityEffectInstance;
        if (last is not null && !(last == null)) last.SetActive(true);
    }

    public void LoadRewardedAd()
    {
        var ads = Engine.Ads;
        if (rewardedAd is not null)
        {
            ads.Destroy(rewardedAd);
            rewardedAd = null;
        }
        Log.Debug("Loading the rewarded ad.");
        // Set before the request, so a callback that comes back at once is not overwritten.
        adLoading = true;
        ads.Load(adUnitId, ads.CreateRequest(), (ad, error) =>
        {
            // Cleared on failure too, with rewardedAd left null, so the next press on the revive
            // button can ask again.
            adLoading = false;
            if (ad is null || error is not null)
            {
                Log.Error("Rewarded ad failed to load an ad with error : " + (error?.GetMessage() ?? "no ad"));
                return;
            }
            Log.Debug("Rewarded ad loaded with response : " + ad.GetResponseInfo());
            rewardedAd = ad;
        });
    }
}
