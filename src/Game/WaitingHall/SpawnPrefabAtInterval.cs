/*
 * Adds up frame time and, once spawnInterval is reached, places a copy at the spawn point and
 * schedules its removal. With timer starting at 0, the first copy appears only after a full
 * interval.
 */
using YokaiBlade.Platform;

namespace YokaiBlade.Game.WaitingHall;

/// <summary>Releases a decorative effect (the hall's falling petals) every few seconds and clears each one away later.</summary>
public sealed class SpawnPrefabAtInterval : Component
{
    public const string NotAssigned = "SpawnPrefabAtInterval: the effect template or spawn point is not assigned.";

    public Template? prefabToSpawn;
    public Transform? spawnPoint;
    public float spawnInterval = 30f;
    public float destroyDelay = 5f;
    public float timer;

    protected override void Update()
    {
        timer += Time.DeltaTime;
        if (timer < spawnInterval) return;
        // Reset before the check below, so a missing template or spawn point warns once per
        // interval instead of every frame.
        timer = 0f;
        if (prefabToSpawn is null || spawnPoint is null || spawnPoint.Entity == null)
        {
            Log.Warning(NotAssigned);
            return;
        }
        var copy = Instantiate(prefabToSpawn, spawnPoint.Position);
        Destroy(copy, destroyDelay);
    }
}
