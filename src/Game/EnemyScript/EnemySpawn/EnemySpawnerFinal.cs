using YokaiBlade.Game.UIGame.UIMap;

namespace YokaiBlade.Game.EnemyScript.EnemySpawn;

/// <summary>The last level's spawner: completes the game, and its kills do not count for tasks.</summary>
public sealed class EnemySpawnerFinal : EnemySpawner
{
    public override void EnemyDefeated()
    {
        CountKill();
        if (enemiesDefeated >= enemiesToDefeat)
        {
            MapLevelManager.instance?.UnlockLevel(levelToUnlock);
            SceneChanger.instance?.OnCompleteGame();
        }
    }
}
