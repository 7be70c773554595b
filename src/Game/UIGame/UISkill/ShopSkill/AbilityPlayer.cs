/*
 * Runs the skill shop around one index, `selectedSkill`, which picks the entry to show, learn or
 * upgrade. `Start` binds the hero's parts, loads saved progress and sets the combat buttons to
 * match. `LearnSkill` checks coins and hero level, charges, then grants the entry's first benefit;
 * `UpgradeSkill` checks coins, parts and level cap, applies one step, charges, raises the price
 * and saves. The entry constants tie list positions to the switches below, so the list order and
 * those switches must agree.
 */
using System.Collections;
using Playermau;
using YokaiBlade.Game.Common;
using YokaiBlade.Game.Hero.Skill;
using YokaiBlade.Game.Language;
using YokaiBlade.Game.Persistence;
using YokaiBlade.Game.UIGame.UIMoney;
using YokaiBlade.Platform;
using YokaiBlade.Game.UIGame.UIShop;

namespace YokaiBlade.Game.UIGame.UISkill;

/// <summary>
/// The sword master's shop: seven entries (health, skill 1, mana, skill 2, damage, skill 3, skill 4)
/// learned once for coins at a hero level, then upgraded level by level at rising prices.
/// </summary>
public sealed partial class AbilityPlayer : Component
{
    /// <summary>
    /// These are positions in `skills`, and the saved learned flags use the same positions. Moving
    /// an entry means changing the list, the constants and the meaning of existing saves together.
    /// </summary>
    public const int HealthEntry = 0, Skill1Entry = 1, ManaEntry = 2, Skill2Entry = 3, DamageEntry = 4, Skill3Entry = 5, Skill4Entry = 6;
    public const float MessageSeconds = 2f;
    /// <summary>
    /// Added to health or mana once on learning and again with each upgrade, so learning plus two
    /// upgrades gives 60.
    /// </summary>
    public const int StatBonus = 20;
    public const int DamageBonus = 5;

    public List<SkillData> skills = new();
    public int selectedSkill;
    /// <summary>
    /// The entry that was selected when the shop started; `ResetSkill` goes back to it by
    /// reference, wherever it then stands in the list.
    /// </summary>
    public SkillData? initialSkill;
    public Entity? skillManager;
    public Image? uiSkill;
    public Text? skillNameText, skillInfoText, learnText, skillPriceText, skillLevelText, moneyMessageText;
    public MoneyManager? moneyManager;
    public PlayerHealth? playerHealth;
    public PlayerAttack? playerAttack;
    public Button? learnSkill, upgradeSkill;

    public Text? levelSkill1Text, damageSkill1Text, criticalSkill1Text, manaCostSkill1Text, cooldownSkill1Text, upgradePriceText;
    /// <summary>
    /// Coins for the next upgrade of skill 1, not a running total. The scene value holds until a
    /// stored one replaces it, and `RaisePrice` lifts it after each purchase.
    /// </summary>
    public int upgradePrice;
    public Text? levelSkill2Text, damageSkill2Text, criticalSkill2Text, manaCostSkill2Text, cooldownSkill2Text, upgradePriceText2;
    public int upgradePrice2;
    public Text? levelSkill3Text, damageSkill3Text, criticalSkill3Text, manaCostSkill3Text, cooldownSkill3Text, upgradePriceText3;
    public int upgradePrice3;
    public Text? levelSkill4Text, damageSkill4Text, criticalSkill4Text, manaCostSkill4Text, cooldownSkill4Text, upgradePriceText4;
    public int upgradePrice4;

    public Text? hpLevelText, upgradeHPText;
    public int upgradeHP;
    public Text? mpLevelText, upgradeMPText;
    public int upgradeMP;
    public Text? damageLevelText, upgradeDamageText;
    public int upgradeDamage;

    public Button? skill1Button, skill2Button, skill3Button, skill4Button;
    public Skill1? skill1;
    public Skill2? skill2;
    public Skill3? skill3;
    public Skill4? skill4;
    public Skill5? skill5;
    public Image? iconCoins;
    public AudioSource? selectAudio, offPanelAudio, isLearn, isUpgrade, isNotMoney;
    /// <summary>Letters per line of the description; 0 leaves it on one line.</summary>
    public int infoLineLetters;

    private PlayerSingleton? rig;
    private readonly TimedMessage message = new();

    protected override void Start()
    {
        // The rig must be bound before loading, because `LoadUpgradeState` skips skills that are
        // null. When a rig is found, its references replace the ones set on this component.
        rig = PlayerSingleton.Find(this);
        if (rig is not null)
        {
            playerHealth = rig.playerHealth;
            playerAttack = rig.playerAttack;
            skill1Button = rig.skill1Button; skill2Button = rig.skill2Button;
            skill3Button = rig.skill3Button; skill4Button = rig.skill4Button;
            skill1 = rig.skill1; skill2 = rig.skill2; skill3 = rig.skill3; skill4 = rig.skill4; skill5 = rig.skill5;
        }
        LoadSkills();
        LoadUpgradeState();
        // Runs after `LoadSkills` so the flags are current. It hides unlearned skills as well as
        // showing learned ones; stat entries have no button and are passed over.
        for (int i = 0; i < skills.Count; i++)
            if (ButtonFor(i) is { } b) b.Entity.SetActive(skills[i].isLearn);
        initialSkill = selectedSkill >= 0 && selectedSkill < skills.Count ? skills[selectedSkill] : null;
        // `LearnSkill` and `UpgradeSkill` contain no redraw call of their own, so these listeners
        // refresh the panel on a click.
        learnSkill?.onClick.AddListener(UpdateSkillInfo);
        upgradeSkill?.onClick.AddListener(UpdateSkillInfo);
        UpdateSkillInfo();
    }

    /// <summary>
    /// Null for an empty list or an index outside it, which lets callers leave early instead of
    /// failing on the lookup.
    /// </summary>
    private SkillData? Selected => selectedSkill >= 0 && selectedSkill < skills.Count ? skills[selectedSkill] : null;

    public void NextOption()
    {
        // An empty list would make the remainder below divide by zero.
        if (skills.Count == 0) return;
        selectAudio?.Play();
        // Wraps past the end: with seven entries, 6 becomes 7 % 7 = 0.
        selectedSkill = (selectedSkill + 1) % skills.Count;
        UpdateSkillInfo();
    }

    public void BackOption()
    {
        if (skills.Count == 0) return;
        selectAudio?.Play();
        // The count is added first because C# keeps the sign of a negative remainder. From 0 with
        // seven entries this gives 6 % 7 = 6, where -1 % 7 would stay -1.
        selectedSkill = (selectedSkill - 1 + skills.Count) % skills.Count;
        UpdateSkillInfo();
    }

    public void OnSkillManager()
    {
        UpdateSkillInfo();
        ShopPanel.Open(skillManager, selectAudio);
    }

    public void OffSkillManager()
    {
        ShopPanel.Close(skillManager, offPanelAudio);
        // Zero is the fallback: `ResetSkill` overrides it only if the initial entry is still in
        // the list.
        selectedSkill = 0;
        ResetSkill();
    }

    public void ResetSkill()
    {
        int at = initialSkill is null ? -1 : skills.IndexOf(initialSkill);
        if (at >= 0) selectedSkill = at;
        UpdateSkillInfo();
    }

    public void LearnSkill()
    {
        var e = Selected;
        if (e is null) return;
        // The button hides once learned; a second press through any other path must not charge or stack the bonus.
        if (e.isLearn) return;
        var wallet = Singleton.Live(MoneyManager.instance, Engine);
        // Coins are tested before the level, so a player short of both sees the coin message.
        // Holding exactly the price is enough.
        if (wallet is null || wallet.moneyAmount < e.price)
        {
            ShowMoneyMessage(LanguageManager.Pick("Not enough Coins!", "Không đủ xu!"));
            isNotMoney?.Play();
            return;
        }
        // A missing player is treated like too low a level, with an extra log entry. Passing this
        // test also guarantees `playerHealth` for the rest of the method.
        if (playerHealth is null || playerHealth.level < e.requiredLevel)
        {
            if (playerHealth is null) Log.Error("Player not found in the scene!");
            ShowMoneyMessage(LanguageManager.Pick("Not enough Level!", "Không đủ cấp độ!"));
            isNotMoney?.Play();
            return;
        }
        wallet.DecreaseMoney(e.price);
        // Must be set before `UpdateButtonSkill`, which does nothing for an entry that is not
        // learned.
        e.isLearn = true;
        isLearn?.Play();
        UpdateButtonSkill();
        // Only the stat entries need a case; the active skills get their benefit from the button
        // shown just above.
        switch (selectedSkill)
        {
            case HealthEntry: RaiseHealth(); break;
            case ManaEntry: RaiseMana(); break;
            case DamageEntry:
                playerAttack?.IncreaseBaseDamage(DamageBonus);
                playerHealth.UpdateHealthManaBar();
                break;
        }
        SaveSkills();
    }

    public void UpgradeSkill()
    {
        var e = Selected;
        if (e is null) return;
        // Read before `RaisePrice` changes it, so the player pays the price that was checked. At
        // 10000 for skill 1, 10000 is charged and the next level costs 14500.
        int p = GetUpgradePriceForSelectedSkill();
        var wallet = Singleton.Live(MoneyManager.instance, Engine);
        if (wallet is null || wallet.moneyAmount < p)
        {
            ShowMoneyMessage(LanguageManager.Pick("Not enough Coins!", "Không đủ xu!"));
            isNotMoney?.Play();
            return;
        }
        // Comes before the sound, the step and the charge, so a refused upgrade costs nothing and
        // changes nothing.
        if (!CanUpgrade(selectedSkill)) return;
        isUpgrade?.Play();
        ApplyUpgrade(selectedSkill);
        wallet.DecreaseMoney(p);
        RaisePrice(selectedSkill);
        SaveUpgradeState();
    }

    /// <summary>Below its maximum level and with the parts the step changes; otherwise nothing is charged.</summary>
    private bool CanUpgrade(int entry)
    {
        // Lists the parts `ApplyUpgrade` dereferences without a check, so a new use there needs a
        // matching condition here. An index outside the seven entries counts as not present.
        bool present = entry switch
        {
            HealthEntry or ManaEntry => skill5 is not null && playerHealth is not null,
            DamageEntry => skill5 is not null && playerAttack is not null,
            Skill1Entry => skill1 is not null,
            Skill2Entry => skill2 is not null,
            Skill3Entry => skill3 is not null,
            Skill4Entry => skill4 is not null,
            _ => false,
        };
        if (!present)
        {
            Log.Error("not found");
            return false;
        }
        var (level, max) = LevelOf(entry);
        // Strictly below the cap: with a maximum of 10, level 9 may still rise to 10, and level 10
        // is refused.
        return level < max;
    }

    /// <summary>
    /// Call only after `CanUpgrade` has returned true for the same entry; the `!` operators rely on
    /// it and check nothing at run time.
    /// </summary>
    private void ApplyUpgrade(int entry)
    {
        switch (entry)
        {
            case HealthEntry: skill5!.hpLevel++; RaiseHealth(); break;
            case ManaEntry: skill5!.mpLevel++; RaiseMana(); break;
            case DamageEntry:
                skill5!.damageLevel++;
                playerAttack!.IncreaseBaseDamage(DamageBonus);
                // `CanUpgrade` does not require `playerHealth` for damage, hence the
                // null-conditional call.
                playerHealth?.UpdateHealthManaBar();
                break;
            case Skill1Entry:
                skill1!.level++;
                // Steps are flat, not percentages: 100 damage, 20 mana, 0.10 critical and 8
                // seconds become 140, 17, 0.15 and 7.
                skill1.damage += 40;
                skill1.manaCost = Cheaper(skill1.manaCost);
                skill1.criticalHitChance = Sharper(skill1.criticalHitChance);
                skill1.cooldown = Quicker(skill1.cooldown);
                break;
            case Skill2Entry:
                skill2!.level++;
                skill2.skill2Damage += 50;
                skill2.manaCost = Cheaper(skill2.manaCost);
                skill2.criticalHitChance = Sharper(skill2.criticalHitChance);
                skill2.cooldown = Quicker(skill2.cooldown);
                break;
            case Skill3Entry:
                skill3!.level++;
                skill3.skill3Damage += 370;
                skill3.manaCost = Cheaper(skill3.manaCost);
                skill3.criticalHitChance = Sharper(skill3.criticalHitChance);
                skill3.cooldown = Quicker(skill3.cooldown);
                break;
            case Skill4Entry:
                skill4!.level++;
                skill4.burnDamagePerSecond += 150f;
                skill4.criticalHitChance = Sharper(skill4.criticalHitChance);
                skill4.manaCost = Cheaper(skill4.manaCost);
                skill4.cooldown = Quicker(skill4.cooldown);
                break;
        }
    }

    // A skill must never pay mana back or fire with no cooldown at all, whatever its start values.
    private static int Cheaper(int manaCost) => Math.Max(0, manaCost - 3);
    /// <summary>
    /// Stops at zero: a cooldown of 0.5 becomes 0, not -0.5.
    /// </summary>
    private static float Quicker(float cooldown) => Math.Max(0f, cooldown - 1f);
    /// <summary>
    /// Adds five percentage points and caps at certainty, so 0.98 becomes 1.
    /// </summary>
    private static float Sharper(float chance) => Math.Min(1f, chance + 0.05f);

    /// <summary>
    /// Adds a fixed amount, so prices grow in a straight line. The entry-to-field pairing must
    /// match `GetUpgradePriceForSelectedSkill`, or one entry would be charged while another rises.
    /// </summary>
    private void RaisePrice(int entry)
    {
        switch (entry)
        {
            case HealthEntry: upgradeHP += 3500; break;
            case Skill1Entry: upgradePrice += 4500; break;
            case ManaEntry: upgradeMP += 3500; break;
            case Skill2Entry: upgradePrice2 += 5500; break;
            case DamageEntry: upgradeDamage += 4500; break;
            case Skill3Entry: upgradePrice3 += 7500; break;
            case Skill4Entry: upgradePrice4 += 10500; break;
        }
    }

    private void RaiseHealth()
    {
        if (playerHealth is null) return;
        playerHealth.IncreaseHealth(StatBonus);
        // Read after the increase, so the refill uses the maximum as it then stands; a wounded
        // hero leaves the purchase at full health.
        playerHealth.currentHealth = playerHealth.baseMaxHealth;
        playerHealth.UpdateHealthManaBar();
    }

    private void RaiseMana()
    {
        if (playerHealth is null) return;
        playerHealth.IncreaseMana(StatBonus);
        // Mana gets the same refill, and the bar is redrawn last so that it shows the final
        // values.
        playerHealth.currentMana = playerHealth.baseMaxMana;
        playerHealth.UpdateHealthManaBar();
    }

    public int GetUpgradePriceForSelectedSkill() => selectedSkill switch
    {
        HealthEntry => upgradeHP,
        Skill1Entry => upgradePrice,
        ManaEntry => upgradeMP,
        Skill2Entry => upgradePrice2,
        DamageEntry => upgradeDamage,
        Skill3Entry => upgradePrice3,
        Skill4Entry => upgradePrice4,
        _ => 0,
    };

    /// <summary>Shows the combat button of the selected entry when it is a learned skill.</summary>
    public void UpdateButtonSkill()
    {
        int skill = SkillOf(selectedSkill);
        var e = Selected;
        if (skill == 0 || e is null || !e.isLearn) return;
        // `is not null` tests the bare reference, while `==` goes through any operator the type
        // defines; the rig must pass both. Otherwise the button is switched on directly.
        if (rig is not null && !(rig == null)) SkillLearning.Learn(rig, skill);
        else ButtonFor(selectedSkill)?.Entity.SetActive(true);
    }

    /// <summary>The active skill (1 to 4) an entry teaches; 0 for the stat upgrades.</summary>
    public static int SkillOf(int entry) => entry switch
    {
        Skill1Entry => 1,
        Skill2Entry => 2,
        Skill3Entry => 3,
        Skill4Entry => 4,
        _ => 0,
    };

    /// <summary>
    /// Goes through `SkillOf`, so stat entries map to 0 and yield null, which callers must allow
    /// for.
    /// </summary>
    private Button? ButtonFor(int entry) => SkillOf(entry) switch
    {
        1 => skill1Button,
        2 => skill2Button,
        3 => skill3Button,
        4 => skill4Button,
        _ => null,
    };

    /// <summary>
    /// Coin and level refusals share this one message object and label.
    /// </summary>
    public void ShowMoneyMessage(string? text) => message.Show(this, moneyMessageText, text, MessageSeconds);
}
