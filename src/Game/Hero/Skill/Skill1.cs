namespace YokaiBlade.Game.Hero.Skill;

/// <summary>The dash strike. Its running state is read by movement, blocking and the melee attack; its move arrives with the skills.</summary>
public sealed class Skill1 : Ability
{
    public bool isAttacking;

    public override void Activate() => Log.Debug("Skill 1 is not learned yet.");
    public override void Deactivate() => isAttacking = false;
}
