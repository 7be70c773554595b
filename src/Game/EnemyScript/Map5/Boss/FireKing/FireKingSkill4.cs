namespace Enemymau;

/// <summary>The Fire King's volleys of fire bullets, below half health.</summary>
public sealed class FireKingSkill4 : BossSkillBullet
{
}
