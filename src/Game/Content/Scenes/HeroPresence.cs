using Playermau;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Content.Scenes;

/// <summary>Marks a scene the hero sits out (the title and loading screens).</summary>
public sealed class HeroFreeScene : Component
{
}

/// <summary>
/// Shows the persisting hero and its display only in scenes where it plays, so it neither stands
/// on the title screen nor falls through a loading screen that has no ground.
/// </summary>
public sealed class HeroPresence : Component
{
    public Entity? body;
    public Entity? hud;

    protected override void Awake() => Engine.SceneLoaded += OnSceneLoaded;

    protected override void OnDestroy() => Engine.SceneLoaded -= OnSceneLoaded;

    private void OnSceneLoaded(string scene)
    {
        if (PlayerSingleton.Instance != GetComponent<PlayerSingleton>()) return;
        bool present = Engine.FindObjectOfType<HeroFreeScene>() is null;
        body?.SetActive(present);
        hud?.SetActive(present);
    }
}
