namespace Enemymau;

/// <summary>The Fire King's lunge: the Fox's lunge, started only through <see cref="FoxSkill.Activate2"/>, with no cooldown of its own.</summary>
public sealed class FireKingSkill2 : FoxSkill
{
    public override void Activate() { }
}
