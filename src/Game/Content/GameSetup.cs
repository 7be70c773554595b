using YokaiBlade.Game.Content.Scenes;
using YokaiBlade.Game.Content.Templates;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Content;

/// <summary>Registers every scene and template of the game with an engine.</summary>
public static class GameSetup
{
    public const string FirstScene = BootScenes.LanguageSelect;

    public static void Register(Engine engine)
    {
        ResetStatics();
        Hero.UI.ControlBindings.Load(engine.Prefs);
        engine.Resources.AddEmbedded(typeof(GameSetup).Assembly);
        Layers.Configure(engine.Physics);
        Art.SpriteBank.Shared.ReportTo(engine.Log);
        Audio.SoundBank.Shared.ReportTo(engine.Log);
        engine.UI.clickSound = Audio.SoundBank.Shared.Find("sfx/click");
        FloatingTextTemplates.Register(engine);
        EffectTemplates.Register(engine);
        PickupTemplates.Register(engine);
        PetTemplates.Register(engine);
        HeroRigTemplate.Register(engine);
        DummyTemplate.Register(engine);
        BootScenes.Register(engine);
        HubScene.Register(engine);
        TrainingGround.Register(engine);
        LevelScenes.Register(engine);
    }

    /// <summary>Single instances belong to one run; a new engine starts without them.</summary>
    private static void ResetStatics()
    {
        Language.LanguageManager.ResetStatics();
        Playermau.PlayerSingleton.ResetStatics();
        UIGame.UIMap.SceneChanger.ResetStatics();
        UIGame.UIMap.MapLevelManager.ResetStatics();
        UIGame.UITaskList.TaskList.ResetStatics();
        UIGame.UIMoney.MoneyManager.ResetStatics();
        UIGame.UISettings.MenuManager.ResetStatics();
        UIGame.UIShop.Inventory_UI.ResetStatics();
        UIGame.UIShop.PetPerks.ResetFollowers();
    }

    /// <summary>A windowless game on the given data folder, with every scene and template registered.</summary>
    public static HeadlessHost CreateHeadlessHost(string dataFolder, int seed) => new(dataFolder, seed, Register);
}
