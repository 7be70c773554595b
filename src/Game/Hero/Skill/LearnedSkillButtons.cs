using Playermau;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Hero.Skill;

/// <summary>On the rig: before the first frame, shows the buttons of the skills already learned.</summary>
public sealed class LearnedSkillButtons : Component
{
    public PlayerSingleton? rig;

    protected override void Start()
    {
        rig ??= GetComponent<PlayerSingleton>();
        if (rig is not null) SkillLearning.ShowLearnedButtons(rig);
    }
}
