namespace Enemymau;

/// <summary>Nekochan's claw blow: a blow timed by her "skill" animation, which calls <see cref="KeyDamageSkill.ApplyDamageSkill"/> on its frame of impact.</summary>
public sealed class NekoSkill1 : KeyDamageSkill
{
}
