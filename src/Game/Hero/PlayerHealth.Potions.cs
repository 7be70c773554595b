/*
 * Runs the hero's health and mana potions as coroutines. The six OverTime methods pick a strength
 * and an image and hand them to Heal or Restore, which add the amount once a second while a label
 * counts down. isHealing and isManaling stay true for that time, but neither loop tests its flag
 * on entry, so a caller has to look at IsHealing or IsManaling before starting another potion. The
 * DecreaseFillAmount methods start Sweep, a separate coroutine that animates the same images and
 * touches no stats.
 */
using System.Collections;
using System.Globalization;
using YokaiBlade.Game.UIGame.UIShop;
using YokaiBlade.Platform;

namespace Playermau;

/// <summary>Potions that restore a fixed amount each second for three seconds, with a countdown and a sweeping image.</summary>
public sealed partial class PlayerHealth
{
    /// <summary>
    /// Points per one-second tick, not per potion: over three ticks a small potion gives up to 3 x
    /// 85 = 255, a medium one 510 and a big one 795. Mana potions use the same amounts.
    /// </summary>
    public const int SmallPotion = 85;
    public const int MediumPotion = 170;
    public const int BigPotion = 265;

    public Inventory inventory = new();

    public bool isHealing;
    public float healingDuration = 3f;
    public float healingTime;
    public Text? healingTimeText;
    public AudioSource? audioHealing;
    public Image? healingEffectImage;
    public Image? healingEffectImage2;
    public Image? healingEffectImage3;
    /// <summary>
    /// Share of the whole image removed per second, so 0.25 would empty a full image in about 4
    /// seconds.
    /// </summary>
    public float fillAmountChangeSpeed = 0.25f;

    public bool isManaling;
    public float manalingDuration = 3f;
    public float manalingTime;
    public Text? manalingTimeText;
    public Image? manalingEffectImage;
    public Image? manalingEffectImage2;
    public Image? manalingEffectImage3;
    public float fillAmountChangeSpeed2 = 0.25f;

    // The countdown only ever shows a few whole seconds: their texts are made once.
    private static readonly string[] Seconds = { "0", "1", "2", "3", "4", "5", "6", "7", "8", "9" };

    public bool IsHealing => isHealing;
    public bool IsManaling => isManaling;

    public IEnumerator HealOverTime() => Heal(SmallPotion, healingEffectImage);
    public IEnumerator HealOverTime2() => Heal(MediumPotion, healingEffectImage2);
    public IEnumerator HealOverTime3() => Heal(BigPotion, healingEffectImage3);
    public IEnumerator ManaOverTime() => Restore(SmallPotion, manalingEffectImage);
    public IEnumerator ManaOverTime2() => Restore(MediumPotion, manalingEffectImage2);
    public IEnumerator ManaOverTime3() => Restore(BigPotion, manalingEffectImage3);

    public IEnumerator DecreaseFillAmount() => Sweep(healingEffectImage, fillAmountChangeSpeed);
    public IEnumerator DecreaseFillAmount2() => Sweep(healingEffectImage2, fillAmountChangeSpeed);
    public IEnumerator DecreaseFillAmount3() => Sweep(healingEffectImage3, fillAmountChangeSpeed);
    public IEnumerator DecreaseFillAmount4() => Sweep(manalingEffectImage, fillAmountChangeSpeed2);
    public IEnumerator DecreaseFillAmount5() => Sweep(manalingEffectImage2, fillAmountChangeSpeed2);
    public IEnumerator DecreaseFillAmount6() => Sweep(manalingEffectImage3, fillAmountChangeSpeed2);

    /// <summary>
    /// Called by name through Invoke shortly after a potion ends, which leaves the final "0" on
    /// screen for a moment.
    /// </summary>
    public void ClearHealingTimeText()
    {
        if (healingTimeText is not null) healingTimeText.text = "";
    }

    public void ClearManalingTimeText()
    {
        if (manalingTimeText is not null) manalingTimeText.text = "";
    }

    /// <summary>
    /// Ticks at 1, 2 and 3 seconds with the default duration. Nothing is added at the moment of
    /// drinking, because the wait comes first in the loop.
    /// </summary>
    private IEnumerator Heal(int amount, Image? image)
    {
        ShowImage(image, true);
        isHealing = true;
        audioHealing?.Play();
        StartCountdown(healingTimeText, healingDuration);
        healingTime = 0f;
        try
        {
            while (healingTime < healingDuration)
            {
                yield return Wait.Seconds(1f);
                // Tested after the wait because the hero may have died during that second, and a
                // potion must not lift a dead hero back above zero. This break still runs the
                // closing steps after the finally block; a stopped coroutine does not reach them.
                if (currentHealth < 1) break;
                // Health already above the maximum is left as it is, not cut down. Otherwise the
                // sum is capped: 40 + 85 with a maximum of 100 gives 100.
                if (currentHealth < baseMaxHealth) currentHealth = Math.Clamp(currentHealth + amount, 0, baseMaxHealth);
                healingTime += 1f;
                UpdateHealthManaBar();
                SetCountdown(healingTimeText, healingDuration - healingTime, healingDuration);
            }
        }
        finally
        {
            // Also when the potion is cut short (the hero hidden): the next one can be drunk.
            isHealing = false;
        }
        if (healingTimeText is not null) healingTimeText.text = "0";
        Invoke(nameof(ClearHealingTimeText), 0.3f);
        ShowImage(image, false);
    }

    /// <summary>
    /// The mana twin of Heal, with its own flag, clock and label, so one potion of each kind can
    /// run side by side. The sound source is shared by both.
    /// </summary>
    private IEnumerator Restore(int amount, Image? image)
    {
        ShowImage(image, true);
        isManaling = true;
        audioHealing?.Play();
        StartCountdown(manalingTimeText, manalingDuration);
        manalingTime = 0f;
        try
        {
            while (manalingTime < manalingDuration)
            {
                yield return Wait.Seconds(1f);
                // A dead hero stops drinking, whichever pool the potion fills.
                if (currentHealth < 1) break;
                if (currentMana < baseMaxMana) currentMana = Math.Clamp(currentMana + amount, 0, baseMaxMana);
                manalingTime += 1f;
                UpdateHealthManaBar();
                SetCountdown(manalingTimeText, manalingDuration - manalingTime, manalingDuration);
            }
        }
        finally
        {
            isManaling = false; // also when cut short
        }
        if (manalingTimeText is not null) manalingTimeText.text = "0";
        Invoke(nameof(ClearManalingTimeText), 0.3f);
        ShowImage(image, false);
    }

    /// <summary>
    /// Takes the image's fill on entry as the end point, then drops from full down to it. With a
    /// fill of 0.25 and a speed of 0.25 that takes about 3 seconds; a fill of 1 or more skips the
    /// loop.
    /// </summary>
    private IEnumerator Sweep(Image? image, float speed)
    {
        if (image is null) yield break;
        float target = image.fillAmount;
        float current = 1f;
        // A speed of zero or less would never reach the target and the sweep would run for ever.
        if (speed > 0f)
        {
            while (target < current)
            {
                current -= speed * Time.DeltaTime;
                image.fillAmount = current;
                yield return null;
            }
        }
        // The last step can overshoot, so the exact starting fill is put back, ready to be read by
        // the next sweep.
        image.fillAmount = target;
    }

    private static void ShowImage(Image? image, bool on)
    {
        if (image is not null) image.Entity.SetActive(on);
    }

    private static void StartCountdown(Text? label, float duration)
    {
        if (label is null) return;
        label.Entity.SetActive(true);
        SetCountdown(label, duration, duration);
    }

    /// <summary>
    /// Rounds the time left down to whole seconds. A duration of 2.5 shows 2, 1, 0 and then 0
    /// again, since the third tick leaves -0.5, which the clamp raises to 0.
    /// </summary>
    private static void SetCountdown(Text? label, float left, float duration)
    {
        if (label is null) return;
        int whole = (int)MathF.Floor(duration);
        // The inner Max keeps the upper bound from falling below 0, because Math.Clamp throws when
        // its bounds are reversed.
        int n = Math.Clamp((int)MathF.Floor(left), 0, Math.Max(whole, 0));
        label.text = n < Seconds.Length ? Seconds[n] : n.ToString(CultureInfo.InvariantCulture);
    }
}
