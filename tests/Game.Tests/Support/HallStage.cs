using System.Numerics;
using Playermau;
using YokaiBlade.Game.Content.Scenes;
using YokaiBlade.Game.Language;
using YokaiBlade.Game.Persistence;
using YokaiBlade.Game.UIGame.UIMoney;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.Support;

/// <summary>
/// The hall with its tutorial seen, in a chosen language, as every shop's checks start it; the
/// helpers a shop check needs (walking up to a keeper, pressing its button, the sounds played,
/// what reached the disk) live here once.
/// </summary>
public sealed class HallStage : IDisposable
{
    public HallStage(string language = "en", int seed = 1, TestHost? host = null, Action<PreferenceStore>? before = null)
    {
        T = host ?? new TestHost(seed);
        T.Prefs.SetInt(SaveKeys.TutorialShown, 1);
        T.Prefs.SetString(SaveKeys.CurrentLanguage, language);
        before?.Invoke(T.Prefs);
        Enter();
    }

    public TestHost T { get; private set; }
    public MoneyManager Wallet => MoneyManager.instance!;
    public PlayerSingleton Rig => PlayerSingleton.Instance!;
    public PlayerHealth Health => Rig.playerHealth!;
    public PlayerAttack Attack => Rig.playerAttack!;
    public PlayerMovement Movement => Rig.playerMovement!;
    public Entity Hero => T.Engine.FindWithTag("Player")!;

    public string Language
    {
        get => LanguageManager.instance!.currentLanguage;
        set => LanguageManager.instance!.currentLanguage = value;
    }

    private void Enter()
    {
        T.Host.LoadScene(HubScene.Name);
        T.Host.Step(3);
    }

    /// <summary>Saves, closes the run and opens the hall again on the same data folder.</summary>
    public void Restart()
    {
        T.Prefs.Flush();
        T = T.Restart();
        Enter();
    }

    public void WalkTo(float x)
    {
        Hero.Transform.Position = new Vector2(x, Hero.Transform.Position.Y);
        T.Host.Step(3);
    }

    /// <summary>Walks up to a keeper and presses the shop button that shows, as a player does.</summary>
    public void OpenShop(Transform keeper, string button)
    {
        WalkTo(keeper.Position.X);
        Assert.True(T.Host.Click(button), button);
        T.Host.Step(2);
    }

    public int SoundMark => T.Host.Sounds.Played.Count;

    public List<string> SoundsSince(int from)
    {
        var names = new List<string>();
        var played = T.Host.Sounds.Played;
        for (int i = from; i < played.Count; i++) names.Add(played[i].Clip);
        return names;
    }

    /// <summary>The integer the data file on disk holds for a key (what survives a kill of the process).</summary>
    public int OnDisk(string key)
    {
        T.Prefs.WaitForSaves(); // saves already started reach the disk a moment later, off the game's thread
        var copy = Path.Combine(T.Folder, "copy-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(copy);
        File.Copy(Path.Combine(T.Folder, "prefs.json"), Path.Combine(copy, "prefs.json"));
        using var disk = PreferenceStore.Open(copy, new Log());
        return disk.HasKey(key) ? disk.GetInt(key) : int.MinValue;
    }

    public void Dispose() => T.Dispose();
}
