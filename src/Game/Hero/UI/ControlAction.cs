namespace YokaiBlade.Game.Hero.UI;

/// <summary>What a player can ask of the hero; each on-screen control does exactly one.</summary>
public enum ControlAction
{
    MoveLeft,
    MoveRight,
    Attack,
    Block,
    Dodge,
    Skill1,
    Skill2,
    Skill3,
    Skill4,
    Talk,
    Potion1,
    Potion2,
    Pause,
}
