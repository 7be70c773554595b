/*
 * Draws the skill panel for the entry numbered selectedSkill, reading levels, prices and the
 * learned state without changing them. UpdateSkillInfo is the full redraw: it writes title, text
 * and picture, calls ShowSkillInfo for the numbers, then sets the buttons and finally the
 * maximum-level labels. That order matters, because ShowSkillInfo rewrites the same price and
 * level labels with plain numbers. LevelOf, PriceLabelOf and LevelLabelOf translate an entry
 * number into its levels and labels, so the rest need not know which skill or stat it stands for.
 */
using System.Globalization;
using Playermau;
using YokaiBlade.Game.Language;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.UIGame.UISkill;

public sealed partial class AbilityPlayer
{
    /// <summary>
    /// The invariant culture keeps a decimal point on every system, so 0.5 never reads "0,5", and
    /// gives the dialogue keys plain digits.
    /// </summary>
    private static string N(int v) => v.ToString(CultureInfo.InvariantCulture);
    private static string N(float v) => v.ToString(CultureInfo.InvariantCulture);

    /// <summary>Redraws the panel for the selected entry: title, text, picture, level line, buttons and price labels.</summary>
    public void UpdateSkillInfo()
    {
        var e = Selected;
        if (e is null) return;
        int i = selectedSkill;
        var language = Common.Singleton.Live(LanguageManager.instance, Engine);
        if (language is not null)
        {
            // Keys carry the entry number, such as "skillName_2" for entry 2. A title missing from
            // the table falls back to the entry's own name.
            string title = language.GetDialogue("skillName_" + N(i));
            SetText(skillNameText, title == LanguageManager.KeyNotFound ? e.name : title);
            SetText(skillInfoText, Wrapped(language.GetDialogue("infoSkill_" + N(i))));
        }
        else
        {
            SetText(skillNameText, e.name);
            SetText(skillInfoText, Wrapped(e.info));
        }
        if (uiSkill is not null) uiSkill.sprite = e.sprite;
        SetText(skillPriceText, e.priceText);
        // Has to run before the maximum-level step below, as it would overwrite the "Max" texts
        // with numbers.
        ShowSkillInfo();

        // Without a hero the level counts as 1. Reaching the required level is enough: for a
        // requirement of 5, level 4 shows the requirement and level 5 the text that it can be
        // learned.
        int heroLevel = playerHealth?.level ?? 1;
        SetText(skillLevelText, heroLevel < e.requiredLevel
            ? LanguageManager.Pick("Required is Level: " + N(e.requiredLevel), "Cấp độ yêu cầu: " + N(e.requiredLevel))
            : LanguageManager.Pick("This skill can learned", "Kỹ năng này có thể học"));

        // Replaces the level line written just above when the entry is learned. The hero's level
        // affects that line alone; the learn button is shown for any entry not yet learned.
        if (e.isLearn)
        {
            Show(learnSkill, false);
            Show(learnText, false);
            Show(skillPriceText, false);
            Show(upgradeSkill, true);
            SetText(skillLevelText, LanguageManager.Pick("Already is learned", "Đã được học"));
        }
        else
        {
            Show(learnSkill, true);
            Show(learnText, true);
            SetText(learnText, LanguageManager.Pick("Learn", "Học"));
            Show(upgradeSkill, false);
            Show(skillPriceText, true);
        }

        // A learned entry at 4 of 5 keeps its coin icon and upgrade button; at 5 of 5 both go and
        // its labels read as maximum. A missing holder gives (0, 0), which is not below the
        // maximum and takes the same path. An entry not learned keeps the coins, since its
        // learning price is on show.
        var (level, max) = LevelOf(i);
        if (level < max) Show(iconCoins, true);
        else if (e.isLearn)
        {
            Show(iconCoins, false);
            Show(upgradeSkill, false);
            SetText(PriceLabelOf(i), "Max");
            SetText(LevelLabelOf(i), LanguageManager.Pick("Level.Max", "Cấp.Max"));
        }
        else Show(iconCoins, true);
    }

    /// <summary>Fills every entry's labels, then shows only the selected entry's.</summary>
    public void ShowSkillInfo()
    {
        // With no live language manager the labels are filled in English. With a code other than
        // "en" or "vi" the skill and level labels keep their text, while the prices below are
        // still written.
        string? code = Common.Singleton.Live(LanguageManager.instance, Engine)?.currentLanguage ?? "en";
        bool en = code == "en", vi = code == "vi";
        if (en || vi)
        {
            string lv = en ? "Level. " : "Cấp. ";
            if (skill1 is { } a) SkillLabels(en, lv, a.level, (en ? "Damage: " : "Sát thương: ") + N(a.damage), a.criticalHitChance, a.manaCost, a.cooldown,
                levelSkill1Text, damageSkill1Text, criticalSkill1Text, manaCostSkill1Text, cooldownSkill1Text);
            if (skill2 is { } b) SkillLabels(en, lv, b.level, (en ? "Damage: " : "Sát thương: ") + N(b.skill2Damage), b.criticalHitChance, b.manaCost, b.cooldown,
                levelSkill2Text, damageSkill2Text, criticalSkill2Text, manaCostSkill2Text, cooldownSkill2Text);
            if (skill3 is { } c) SkillLabels(en, lv, c.level, (en ? "Damage: " : "Sát thương: ") + N(c.skill3Damage), c.criticalHitChance, c.manaCost, c.cooldown,
                levelSkill3Text, damageSkill3Text, criticalSkill3Text, manaCostSkill3Text, cooldownSkill3Text);
            // The fourth skill shows its burn damage per second where the others show the damage
            // of a hit.
            if (skill4 is { } d) SkillLabels(en, lv, d.level, (en ? "Burn Damage: " : "Sát thương cháy: ") + N(d.burnDamagePerSecond), d.criticalHitChance, d.manaCost, d.cooldown,
                levelSkill4Text, damageSkill4Text, criticalSkill4Text, manaCostSkill4Text, cooldownSkill4Text);
            // This holder carries the levels of the three stat entries, so it fills three level
            // labels and has no damage, mana or cooldown group.
            if (skill5 is { } s)
            {
                SetText(hpLevelText, lv + N(s.hpLevel));
                SetText(mpLevelText, lv + N(s.mpLevel));
                SetText(damageLevelText, lv + N(s.damageLevel));
            }
        }
        // Writes the upgrade prices of all seven entries, even those at maximum. Calling this
        // method alone therefore replaces a "Max" label with a number until UpdateSkillInfo runs.
        SetText(upgradeHPText, "x" + N(upgradeHP));
        SetText(upgradePriceText, "x" + N(upgradePrice));
        SetText(upgradeMPText, "x" + N(upgradeMP));
        SetText(upgradePriceText2, "x" + N(upgradePrice2));
        SetText(upgradeDamageText, "x" + N(upgradeDamage));
        SetText(upgradePriceText3, "x" + N(upgradePrice3));
        SetText(upgradePriceText4, "x" + N(upgradePrice4));

        int at = selectedSkill;
        ShowGroup(at == Skill1Entry, levelSkill1Text, damageSkill1Text, criticalSkill1Text, manaCostSkill1Text, cooldownSkill1Text);
        ShowGroup(at == Skill2Entry, levelSkill2Text, damageSkill2Text, criticalSkill2Text, manaCostSkill2Text, cooldownSkill2Text);
        ShowGroup(at == Skill3Entry, levelSkill3Text, damageSkill3Text, criticalSkill3Text, manaCostSkill3Text, cooldownSkill3Text);
        ShowGroup(at == Skill4Entry, levelSkill4Text, damageSkill4Text, criticalSkill4Text, manaCostSkill4Text, cooldownSkill4Text);
        Show(hpLevelText, at == HealthEntry);
        Show(mpLevelText, at == ManaEntry);
        Show(damageLevelText, at == DamageEntry);
        // An upgrade price appears once the entry is learned; before that UpdateSkillInfo shows
        // the learning price in skillPriceText instead.
        bool learned = Selected?.isLearn ?? false;
        for (int i = 0; i < 7; i++) Show(PriceLabelOf(i), i == at && learned);
    }

    /// <summary>
    /// Fills the five labels of one skill. A false en means Vietnamese, as the caller lets no other
    /// language through.
    /// </summary>
    private static void SkillLabels(bool en, string lv, int level, string damage, float chance, int mana, float cooldown,
        Text? levelText, Text? damageText, Text? criticalText, Text? manaText, Text? cooldownText)
    {
        SetText(levelText, lv + N(level));
        SetText(damageText, damage);
        // The chance is a fraction, so 0.25 is shown as 25%.
        SetText(criticalText, (en ? "CriticalHit: " : "Chí mạng: ") + N(Stats.RoundHalfEven(chance * 100f)) + "%");
        SetText(manaText, (en ? "Mana Cost: " : "Tốn Mana: ") + N(mana));
        SetText(cooldownText, (en ? "Cool Down: " : "Hồi chiêu: ") + N(cooldown) + "s");
    }

    /// <summary>The entry's level and maximum: the upgrade holder's for the stats, the skill's own for the skills.</summary>
    public (int level, int max) LevelOf(int entry) => entry switch
    {
        HealthEntry => skill5 is { } a ? (a.hpLevel, a.hpMaxLevel) : (0, 0),
        ManaEntry => skill5 is { } b ? (b.mpLevel, b.mpMaxLevel) : (0, 0),
        DamageEntry => skill5 is { } c ? (c.damageLevel, c.damageMaxLevel) : (0, 0),
        Skill1Entry => skill1 is { } d ? (d.level, d.maxLevel) : (0, 0),
        Skill2Entry => skill2 is { } f ? (f.level, f.maxLevel) : (0, 0),
        Skill3Entry => skill3 is { } g ? (g.level, g.maxLevel) : (0, 0),
        Skill4Entry => skill4 is { } h ? (h.level, h.maxLevel) : (0, 0),
        _ => (0, 0),
    };

    /// <summary>
    /// Gives the label holding an entry's upgrade price. The number in a label's name is not the
    /// entry number, so go through this method. An unknown entry gives null, which SetText and Show
    /// ignore.
    /// </summary>
    public Text? PriceLabelOf(int entry) => entry switch
    {
        HealthEntry => upgradeHPText,
        Skill1Entry => upgradePriceText,
        ManaEntry => upgradeMPText,
        Skill2Entry => upgradePriceText2,
        DamageEntry => upgradeDamageText,
        Skill3Entry => upgradePriceText3,
        Skill4Entry => upgradePriceText4,
        _ => null,
    };

    /// <summary>
    /// Must name the same level labels that ShowSkillInfo fills, because UpdateSkillInfo writes the
    /// maximum-level text over them through this method.
    /// </summary>
    public Text? LevelLabelOf(int entry) => entry switch
    {
        HealthEntry => hpLevelText,
        Skill1Entry => levelSkill1Text,
        ManaEntry => mpLevelText,
        Skill2Entry => levelSkill2Text,
        DamageEntry => damageLevelText,
        Skill3Entry => levelSkill3Text,
        Skill4Entry => levelSkill4Text,
        _ => null,
    };

    public void ClearLevelText()
    {
        // The seven covers entries 0 to 6; another entry would need this bound raised, along with
        // those in ClearPriceText and ShowSkillInfo.
        for (int i = 0; i < 7; i++) SetText(LevelLabelOf(i), "");
    }

    /// <summary>
    /// Blanks the upgrade prices without hiding their labels; the next ShowSkillInfo fills them
    /// again.
    /// </summary>
    public void ClearPriceText()
    {
        for (int i = 0; i < 7; i++) SetText(PriceLabelOf(i), "");
    }

    /// <summary>
    /// A letter limit of zero or less turns wrapping off and returns the text unchanged.
    /// </summary>
    private string Wrapped(string text) => infoLineLetters > 0 ? UISettings.LineWrap.Wrap(text, infoLineLetters) : text;

    private static void SetText(Text? label, string? text)
    {
        // Null is a language without literals: the label keeps what it had.
        if (label is not null && text is not null) label.text = text;
    }

    /// <summary>
    /// Switches the whole entity rather than the component, so anything else on it or below it goes
    /// too.
    /// </summary>
    private static void Show(Component? c, bool on) => c?.Entity.SetActive(on);

    private static void ShowGroup(bool on, Text? a, Text? b, Text? c, Text? d, Text? e)
    {
        Show(a, on); Show(b, on); Show(c, on); Show(d, on); Show(e, on);
    }
}
