/*
 * One entry of the level map: a level number, counted from 1, and its unlock flag.
 */
namespace YokaiBlade.Game.UIGame.UIMap;

[Serializable]
public sealed class LevelInfo
{
    public int levelNumber;
    public bool isUnlocked;

    public LevelInfo(int number, bool unlocked)
    {
        levelNumber = number;
        isUnlocked = unlocked;
    }
}
