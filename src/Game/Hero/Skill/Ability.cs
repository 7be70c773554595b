using YokaiBlade.Platform;

namespace YokaiBlade.Game.Hero.Skill;

/// <summary>Base of the hero's active skills: something that can be switched on and off.</summary>
public abstract class Ability : Component
{
    public abstract void Activate();
    public abstract void Deactivate();
}
