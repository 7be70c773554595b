namespace YokaiBlade.Game.UIGame.UITaskList;

/// <summary>What a task counts: slain demons, drunk potions or the hero's level.</summary>
public enum TaskFamily
{
    Demons,
    Potions,
    Level,
}
