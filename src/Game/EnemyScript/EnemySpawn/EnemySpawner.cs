/*
 * Runs a level from its first wave to its completion. Start hooks the hero's death and respawn
 * events and launches one coroutine, which places enemies until enemiesSpawned reaches
 * enemiesToDefeat. Kills come in separately through EnemyDefeated, which counts them and, at the
 * same quota, unlocks the next level and reports completion. Spawning and winning thus share one
 * limit but keep two counters. A subclass can replace the ending by overriding EnemyDefeated and
 * still reuse CountKill.
 */
using System.Collections;
using System.Numerics;
using Playermau;
using YokaiBlade.Game.Language;
using YokaiBlade.Game.UIGame.UIMap;
using YokaiBlade.Game.UIGame.UITaskList;
using YokaiBlade.Game.UIGame.Ending;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.EnemyScript.EnemySpawn;

/// <summary>A spawn point: where a wave member appears and which way it faces.</summary>
public readonly record struct SpawnPoint(Vector2 Position, Vector3 EulerAngles);

/// <summary>The level's waves of up to three enemy kinds, its kill quota and its completion.</summary>
public class EnemySpawner : Component
{
    public Template? enemyPrefab;
    public Template? enemyPrefab2;
    public Template? enemyPrefab3;
    public float spawnInterval = 0.5f;
    public float spawnInterval2 = 1f;
    public float spawnInterval3 = 1.5f;
    public int enemiesPerSpawn = 2;
    public int enemiesPerSpawn2 = 1;
    public int enemiesPerSpawn3 = 1;
    public int enemiesToDefeat = 10;
    public List<SpawnPoint> spawnPoints = new();
    public List<Vector3> spawnOffsets1 = new();
    public List<Vector3> spawnOffsets2 = new();
    public List<Vector3> spawnOffsets3 = new();
    public PlayerHealth? playerHealth;
    public int enemiesDefeated;
    public int enemiesSpawned;
    public bool isPlayerAlive = true;
    public int levelToUnlock = 1;
    public Slider? enemyDefeatSlider;
    public Text? textNameMap;
    public string nameEn = "";
    public string nameVi = "";

    protected override void Start()
    {
        var rig = PlayerSingleton.Find(this);
        // With no rig found, a playerHealth assigned beforehand stays in use; if that is null too,
        // isPlayerAlive keeps its value and waves run without pausing.
        if (rig is not null) playerHealth = rig.playerHealth;
        if (enemyDefeatSlider is not null)
        {
            enemyDefeatSlider.maxValue = enemiesToDefeat;
            enemyDefeatSlider.value = 0;
        }
        RunCoroutine(SpawnEnemies());
        if (playerHealth is not null)
        {
            playerHealth.OnPlayerDeath += OnPlayerDeath;
            playerHealth.OnPlayerRespawn += OnPlayerRespawn;
        }
        UINameMap();
    }

    protected override void OnDestroy()
    {
        // The hero outlives every level; a left level's spawner must not stay subscribed.
        if (playerHealth is not null && !(playerHealth == null))
        {
            playerHealth.OnPlayerDeath -= OnPlayerDeath;
            playerHealth.OnPlayerRespawn -= OnPlayerRespawn;
        }
    }

    public void UINameMap()
    {
        var name = LanguageManager.Pick(nameEn, nameVi);
        if (textNameMap is not null && name is not null) textNameMap.text = name;
    }

    public void OnPlayerDeath() => isPlayerAlive = false;
    public void OnPlayerRespawn() => isPlayerAlive = true;

    private IEnumerator SpawnEnemies()
    {
        // With the default numbers a full pass lasts 0.5 + 1 + 1.5 = 3 seconds and places 2 + 1 +
        // 1 = 4 enemies. A quota of 10 is therefore met in the third pass, after 4 and 8.
        while (enemiesSpawned < enemiesToDefeat)
        {
            // Read only at the top of a pass: a hero who dies midway still gets the rest of that
            // pass, and afterwards the loop polls once a second until the respawn.
            if (isPlayerAlive)
            {
                yield return Wait.Seconds(spawnInterval);
                SpawnEnemiesOfType(enemyPrefab, enemiesPerSpawn, spawnOffsets1);
                yield return Wait.Seconds(spawnInterval2);
                SpawnEnemiesOfType(enemyPrefab2, enemiesPerSpawn2, spawnOffsets2);
                yield return Wait.Seconds(spawnInterval3);
                SpawnEnemiesOfType(enemyPrefab3, enemiesPerSpawn3, spawnOffsets3);
            }
            else yield return Wait.Seconds(1f);
        }
    }

    public void SpawnEnemiesOfType(Template? enemyType, int numberOfEnemies, List<Vector3> spawnOffsets)
    {
        if (numberOfEnemies <= 0) return;
        if (enemyType is null || spawnPoints.Count == 0 || spawnOffsets.Count == 0)
        {
            // An empty list cannot be drawn from; the kind is skipped rather than stopping the waves.
            Log.Error("Enemy kind skipped: its template, spawn points or offsets are missing.");
            return;
        }
        // The quota is tested again for each enemy because a pass can reach it partway: at 8 of
        // 10, the first kind's two fill it and the other kinds add none.
        for (int i = 0; i < numberOfEnemies && enemiesSpawned < enemiesToDefeat; i++)
        {
            // Point and offset are drawn independently, so any offset can go with any point, and
            // two enemies may land on the same spot.
            var point = spawnPoints[Engine.Random.Range(0, spawnPoints.Count)];
            var off = spawnOffsets[Engine.Random.Range(0, spawnOffsets.Count)];
            Instantiate(enemyType, point.Position + new Vector2(off.X, off.Y), point.EulerAngles);
            enemiesSpawned += 1;
        }
    }

    public virtual void EnemyDefeated()
    {
        CountKill();
        var tasks = TaskList.instance;
        // The second test catches a task list that was destroyed while the static reference to it
        // remained.
        if (tasks is not null && !(tasks == null)) tasks.TaskEnemyDefeated();
        else Log.Warning("TaskList not found; the kill is not counted for tasks.");
        if (enemiesDefeated >= enemiesToDefeat)
        {
            MapLevelManager.instance?.UnlockLevel(levelToUnlock);
            SceneChanger.instance?.OnLevelComplete();
        }
    }

    protected void CountKill()
    {
        // Raised before EnemyDefeated compares it with the quota, so the last kill completes the
        // level itself.
        enemiesDefeated += 1;
        CampaignRecord.DemonSlain(Engine);
        if (enemyDefeatSlider is not null) enemyDefeatSlider.value = enemiesDefeated;
    }
}
