/*
 * Runs scene changes one at a time. Level and ChangeScene both end in BeginChange, which starts a
 * coroutine that darkens the screen, loads the scene, places the hero and clears the screen again.
 * A change asked during a fade either redirects it through fadeTarget or waits in queuedScene,
 * depending on fadeLoaded. The completion panels run as separate delayed coroutines, and a
 * starting fade cancels those still waiting.
 */
using System.Collections;
using System.Numerics;
using Playermau;
using YokaiBlade.Game.Common;
using YokaiBlade.Game.Language;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.UIGame.UIMap;

/// <summary>Moves the player between the hub and the levels behind fades, and shows the completion panels.</summary>
public sealed class SceneChanger : Component
{
    public const string HubScene = "Waiting Hall";
    public const int LevelCount = 46;

    public Image? fadeImage;
    public Entity? levelComplete;
    public Text? textComplete;
    public Entity? completeGame;
    public Text? textCompleteGame;
    public static SceneChanger? instance;
    /// <summary>
    /// Added to this entity's own position to give the hero's place after a load; only X and Y are
    /// used.
    /// </summary>
    public Vector3 offset;
    public PlayerHealth? playerHealth;
    public List<string> levelScenes = new();

    // Every completion still waiting; kills past the quota start one each.
    private readonly List<Coroutine> completions = new();
    private Coroutine? fade;

    /// <summary>A change already under way; a second one asked during its fade must neither load twice nor be lost.</summary>
    private bool Changing => fade is { IsDone: false };

    // The scene the running fade will load; a change asked before it loads takes the fade over.
    private string? fadeTarget;
    private bool fadeLoaded;
    // A change asked after the running fade loaded its scene: it runs as soon as that fade ends.
    private string? queuedScene;

    private void BeginChange(string sceneName)
    {
        if (Changing)
        {
            if (!fadeLoaded)
            {
                // The last request wins: level 3 and then the hub, both asked before the load,
                // load the hub alone.
                fadeTarget = sceneName;
                Log.Debug("The fade under way now goes to " + sceneName + ".");
            }
            else
            {
                // There is one slot, so a later request replaces the one already waiting.
                queuedScene = sceneName;
                Log.Debug("Going to " + sceneName + " once the fade under way ends.");
            }
            return;
        }
        fadeTarget = sceneName;
        fadeLoaded = false;
        fade = StartCoroutine(FadeOutAndLoadScene(sceneName));
    }

    /// <summary>
    /// Called as the fade's last step, while its coroutine still counts as running. Going through
    /// BeginChange here would find Changing true and only queue the scene again, so the next fade
    /// is started directly.
    /// </summary>
    private void RunQueuedChange()
    {
        if (queuedScene is not { } next) return;
        // Emptied before the next fade starts, or that fade would find the same scene at its end
        // and load it again.
        queuedScene = null;
        fadeTarget = next;
        fadeLoaded = false;
        fade = StartCoroutine(FadeOutAndLoadScene(next));
    }

    protected override void Awake() => Singleton.Claim(this, ref instance);

    protected override void Start()
    {
        var rig = PlayerSingleton.Find(this);
        if (rig is not null) playerHealth = rig.playerHealth;
        fadeImage?.Entity.SetActive(false);
        levelComplete?.SetActive(false);
        completeGame?.SetActive(false);
    }

    public void Level(int levelNumber)
    {
        // Both limits are needed: the scene list is filled separately and may be shorter than
        // LevelCount.
        if (levelNumber < 1 || levelNumber > LevelCount || levelNumber > levelScenes.Count)
        {
            Log.Error("Level " + levelNumber + " is out of range.");
            return;
        }
        BeginChange(levelScenes[levelNumber - 1]);
        var h = playerHealth;
        // Only a living hero is refilled here; reviving a dead one is left to StartRespawn on the
        // way to the hub.
        if (h is not null && !h.IsDead())
        {
            h.respawnCount = 0;
            h.currentHealth = h.baseMaxHealth;
            h.currentMana = h.baseMaxMana;
            h.UpdateHealthManaBar();
        }
    }

    public void ChangeScene()
    {
        levelComplete?.SetActive(false);
        completeGame?.SetActive(false);
        BeginChange(HubScene);
        RunCoroutine(StartRespawn());
    }

    private IEnumerator StartRespawn()
    {
        // Shorter than the 1 second a new fade takes to darken, so with a fade image the refill
        // comes before the hub loads.
        yield return Wait.Seconds(0.7f);
        var h = playerHealth;
        if (h is null) yield break;
        h.respawnCount = 0;
        h.currentHealth = h.baseMaxHealth;
        h.currentMana = h.baseMaxMana;
        h.UpdateHealthManaBar();
        if (h.isDead) h.OnRespawnHome();
    }

    public void NextLevel()
    {
        levelComplete?.SetActive(false);
        // The map manager checks that the next level is unlocked and then comes back through
        // Level.
        MapLevelManager.instance?.LoadNextLevel();
    }

    public void ReplayLevel()
    {
        levelComplete?.SetActive(false);
        completeGame?.SetActive(false);
        MapLevelManager.instance?.ReloadCurrentLevel();
    }

    public void OnLevelComplete() => completions.Add(StartCoroutine(OnComplete()));

    public void OnCompleteGame() => completions.Add(StartCoroutine(CompleteGame()));

    public void OffLevelComplete() => levelComplete?.SetActive(false);

    public void OffCompleteGame() => completeGame?.SetActive(false);

    private IEnumerator FadeOutAndLoadScene(string sceneName)
    {
        // A panel still waiting from the level being left would open in the next scene.
        for (int i = 0; i < completions.Count; i++) StopCoroutine(completions[i]);
        completions.Clear();
        if (fadeImage is null)
        {
            LoadAndPlace(fadeTarget ?? sceneName);
            fadeLoaded = true;
            RunQueuedChange();
            yield break;
        }
        fadeImage.Entity.SetActive(true);
        var start = fadeImage.color;
        // An alpha of 2 lies past full opacity: starting from 0, it reaches 1 halfway through the
        // second, so the screen is already covered well before the load.
        var end = new Vector4(start.X, start.Y, start.Z, 2f);
        float elapsed = 0f;
        const float duration = 1f;
        // The frame is yielded before the test, so the darkest colour gets a frame of its own
        // before the scene loads. Capping the ratio at 1 keeps a long frame from overshooting.
        while (true)
        {
            elapsed += Time.DeltaTime;
            fadeImage.color = start + (end - start) * Math.Min(1f, elapsed / duration);
            yield return null;
            if (elapsed >= duration) break;
        }
        fadeImage.color = end;
        // The target is read only now, which is what lets a request made during the darkening
        // redirect this fade. Once fadeLoaded is set, requests queue instead.
        LoadAndPlace(fadeTarget ?? sceneName);
        fadeLoaded = true;
        start = end;
        end = new Vector4(start.X, start.Y, start.Z, 0f);
        elapsed = 0f;
        while (true)
        {
            elapsed += Time.DeltaTime;
            fadeImage.color = start + (end - start) * Math.Min(1f, elapsed / duration);
            if (elapsed >= duration) break;
            yield return null;
        }
        fadeImage.color = end;
        fadeImage.Entity.SetActive(false);
        RunQueuedChange();
    }

    private void LoadAndPlace(string sceneName)
    {
        Engine.LoadScene(sceneName);
        MapLevelManager.instance?.OffPanelMap();
        // Searched after the load, so the hero found is the one present in the new scene; without
        // one, nothing is placed.
        var hero = Engine.FindWithTag("Player");
        if (hero is null) return;
        var at = Transform.Position + new Vector2(offset.X, offset.Y);
        hero.Transform.Position = at;
        var body = hero.GetComponent<Rigidbody2D>();
        // The body is moved along with the transform so the two agree, and its speed is cleared so
        // a fall or run from the old scene does not carry on.
        if (body is not null) { body.position = at; body.velocity = Vector2.Zero; }
    }

    private IEnumerator OnComplete()
    {
        yield return Wait.Seconds(5f);
        levelComplete?.SetActive(true);
        var t = LanguageManager.Pick("Complete", "Hoàn thành");
        if (textComplete is not null && t is not null) textComplete.text = t;
        // The earnings are worked out now, not when the level was won, so coins picked up during
        // the 5 seconds count as well.
        GetComponent<LevelEarnings>()?.Show();
    }

    /// <summary>
    /// Waits like OnComplete, and is dropped in the same way if a fade starts within the 5 seconds.
    /// </summary>
    private IEnumerator CompleteGame()
    {
        yield return Wait.Seconds(5f);
        completeGame?.SetActive(true);
        var t = LanguageManager.Pick(
            "Congratulations, You have defeated the final boss and completed the game",
            "Xin chúc mừng, Bạn đã đánh bại trùm cuối và hoàn thành trò chơi");
        if (textCompleteGame is not null && t is not null) textCompleteGame.text = t;
    }

    internal static void ResetStatics() => instance = null;
}
