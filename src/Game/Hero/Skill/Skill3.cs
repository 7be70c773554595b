namespace YokaiBlade.Game.Hero.Skill;

/// <summary>A volley skill. Its running state is read by movement, blocking and the melee attack; its shots arrive with the skills.</summary>
public sealed class Skill3 : Ability
{
    public bool isAbilityActive;

    public override void Activate() => Log.Debug("Skill 3 is not learned yet.");
    public override void Deactivate() => isAbilityActive = false;
}
