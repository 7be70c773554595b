using YokaiBlade.Platform;

namespace YokaiBlade.Game.UIGame.UIShop;

/// <summary>One outfit on the tailor's rail: its look, price and the bonuses it gives while worn.</summary>
public sealed class SkinData
{
    /// <summary>Shown only when the dialogue table has no name for the outfit.</summary>
    public string name = "";
    public Sprite? sprite;
    /// <summary>In special coins.</summary>
    public int price;
    public string priceText = "";
    public bool purchased;
    /// <summary>The picture placed in the hero's portrait while this outfit is worn.</summary>
    public Template? avatarPrefab;
    public int baseDamage;
    /// <summary>A fraction: 0.02 is two percent.</summary>
    public float criticalHitChance;
    public float speed;
    public int maxHealth;
    public int maxMana;
    public string baseDamageText = "";
    public string criticalHitChanceText = "";
    public string speedText = "";
    public string maxHealthText = "";
    public string maxManaText = "";
    /// <summary>The preview clip; its name is the preview state played.</summary>
    public AnimationClip? animation;
    public AnimatorController? animatorController;
}
