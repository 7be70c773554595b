using Playermau;
using YokaiBlade.Game.Persistence;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Hero.Skill;

/// <summary>
/// Which of the four skills the hero has learned, kept in the skill shop's entry flags, and the
/// combat buttons that show for them. The keys fire their skills either way.
/// </summary>
public static class SkillLearning
{
    /// <summary>The shop entry of each skill; the entries between them are the stat upgrades.</summary>
    private static readonly int[] shopEntry = { 1, 3, 5, 6 };

    public static int ShopEntry(int skill)
    {
        if (skill < 1 || skill > 4) throw new ArgumentOutOfRangeException(nameof(skill));
        return shopEntry[skill - 1];
    }

    public static bool IsLearned(PreferenceStore store, int skill) => SaveKeys.SkillLearned(ShopEntry(skill)).ReadFlag(store);

    public static Button? ButtonOf(PlayerSingleton rig, int skill) => skill switch
    {
        1 => rig.skill1Button,
        2 => rig.skill2Button,
        3 => rig.skill3Button,
        4 => rig.skill4Button,
        _ => null,
    };

    /// <summary>Shows the button of every learned skill and hides the others.</summary>
    public static void ShowLearnedButtons(PlayerSingleton rig)
    {
        var store = rig.Engine.Prefs;
        for (int skill = 1; skill <= 4; skill++)
            ButtonOf(rig, skill)?.Entity.SetActive(IsLearned(store, skill));
    }

    /// <summary>What the skill shop calls when the hero learns a skill: stored at once, button shown.</summary>
    public static void Learn(PlayerSingleton rig, int skill)
    {
        rig.Engine.Prefs.SetInt(SaveKeys.SkillLearned(ShopEntry(skill)), 1);
        ButtonOf(rig, skill)?.Entity.SetActive(true);
    }
}
