using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.EnemyScript.EnemySpawn;

/// <summary>Stands in for an enemy: remembers which kind it was spawned as.</summary>
public sealed class SpawnMarker : Component
{
    public string kind = "";
}
