using YokaiBlade.Game.Hero.UI;
using Playermau;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Hero.Skill;

/// <summary>
/// What the three volley skills share: the start guard with its mana notice, the start (sound, mana,
/// dial), the burst of shots from every fire point and the end of the running flag. Each skill keeps its
/// own fields and passes them in.
/// </summary>
public static class Volley
{
    /// <summary>
    /// Before the first frame: an empty dial, the hero's parts from the rig and the saved values; returns the
    /// saved damage (the skill keeps it in its own field) when the skill's values were ever saved.
    /// </summary>
    public static float? Prepare(Component skill, int number, Image? fill, ref PlayerMovement? movement, ref PlayerHealth? health,
        ref int level, ref int manaCost, ref float criticalHitChance, ref float cooldown)
    {
        if (fill is not null) fill.fillAmount = 0f;
        var rig = PlayerSingleton.Find(skill);
        if (rig is not null)
        {
            movement = rig.playerMovement;
            health = rig.playerHealth;
        }
        if (SkillRules.Saved(skill.Engine, number) is not { } s) return null;
        level = s.Level;
        manaCost = s.ManaCost;
        criticalHitChance = s.CriticalHit;
        cooldown = s.Cooldown;
        return s.Damage;
    }

    /// <summary>The skill's key fires it; a stopped clock (the pause menu) takes no combat keys.</summary>
    public static void KeyFires(Ability skill, ControlAction action)
    {
        if (skill.Time.TimeScale == 0f) return;
        if (ControlBindings.KeyPressed(skill.Engine.Input, action)) skill.Activate();
    }

    /// <summary>The common start guard; a refusal for missing mana shows the notice.</summary>
    public static bool CanStart(Component skill, bool frozen, bool ready, PlayerHealth? health, PlayerMovement? movement,
        int manaCost, bool anotherRunning, Template? notice)
    {
        if (!frozen && ready && SkillRules.HeroReady(health, movement, manaCost) && !anotherRunning) return true;
        if (SkillRules.ManaShort(health, manaCost)) SkillRules.ShowNoMana(skill, notice);
        return false;
    }

    /// <summary>The sound half a second in, the mana paid and the cooldown dial started.</summary>
    public static void Begin(Component skill, AudioSource? audio, PlayerHealth health, int manaCost, float cooldown, Text? cooldownText, Image? fill)
    {
        SkillRules.DelayAudio(skill, audio);
        health.TakeMana(manaCost);
        skill.RunCoroutine(CooldownDial.Take(skill.Time, cooldownText, fill, cooldown));
    }

    /// <summary>One shot from every fire point per beat, the first after <paramref name="delay"/>.</summary>
    public static void Burst(Component skill, Template? bullet, List<Transform> firePoints, float speed, int bullets, float delay, float between)
    {
        for (int i = 0; i < bullets; i++)
            skill.RunCoroutine(VolleyShot.Take(skill, bullet, firePoints, speed, delay + between * i));
    }

    /// <summary>Ends the running flag after the delay, and also when the wait is cut short, so the hero is never held for good.</summary>
    public static void EndAfter(Component skill, float delay, Action end) => skill.RunCoroutine(VolleyEnd.Take(delay, end));
}
