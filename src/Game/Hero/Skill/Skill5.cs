using YokaiBlade.Platform;

namespace YokaiBlade.Game.Hero.Skill;

/// <summary>Holds the levels of the health, mana and damage upgrades.</summary>
public sealed class Skill5 : Component
{
    public int hpLevel = 1;
    public int hpMaxLevel = 6;
    public int mpLevel = 1;
    public int mpMaxLevel = 6;
    public int damageLevel = 1;
    public int damageMaxLevel = 6;
}
