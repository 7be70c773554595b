using YokaiBlade.Platform;

namespace YokaiBlade.Game.Content;

/// <summary>Registers every scene and template of the game with an engine.</summary>
public static class GameSetup
{
    public const string FirstScene = "Training Ground";

    public static void Register(Engine engine)
    {
        ResetStatics();
        engine.Resources.AddEmbedded(typeof(GameSetup).Assembly);
        engine.RegisterScene("Training Ground", e => { _ = e; });
    }

    /// <summary>Single instances belong to one run; a new engine starts without them.</summary>
    private static void ResetStatics()
    {
        Language.LanguageManager.ResetStatics();
        Playermau.PlayerSingleton.ResetStatics();
        UIGame.UIMap.SceneChanger.ResetStatics();
        UIGame.UIMap.MapLevelManager.ResetStatics();
        UIGame.UITaskList.TaskList.ResetStatics();
    }

    /// <summary>A windowless game on the given data folder, with every scene registered.</summary>
    public static HeadlessHost CreateHeadlessHost(string dataFolder, int seed = 0) => new(dataFolder, seed, Register);
}
