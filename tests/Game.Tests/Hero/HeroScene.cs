using Playermau;
using YokaiBlade.Game.Content.Scenes;
using YokaiBlade.Game.Language;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.Hero;

/// <summary>The training ground with the real hero rig, past its first frames.</summary>
public sealed class HeroScene : IDisposable
{
    public HeroScene(int seed = 1)
    {
        T = new TestHost(seed);
        T.Host.LoadScene(TrainingGround.Name);
        T.Host.Step(3);
        Rig = PlayerSingleton.Instance!;
    }

    public TestHost T { get; }
    public HeadlessHost Host => T.Host;
    public Engine Engine => T.Engine;
    public PlayerSingleton Rig { get; }
    public PlayerHealth Health => Rig.playerHealth!;
    public PlayerMovement Movement => Rig.playerMovement!;

    public string Language
    {
        get => LanguageManager.instance!.currentLanguage;
        set => LanguageManager.instance!.currentLanguage = value;
    }

    /// <summary>Names of the sounds played from the given index on.</summary>
    public List<string> SoundsSince(int from)
    {
        var names = new List<string>();
        var played = Host.Sounds.Played;
        for (int i = from; i < played.Count; i++) names.Add(played[i].Clip);
        return names;
    }

    /// <summary>The text of every live floating label of the given kind.</summary>
    public List<string> Shown<T>(Func<T, Text?> label) where T : class
    {
        var list = new List<string>();
        foreach (var f in Host.FindAll<T>())
        {
            var l = label(f);
            if (l is not null) list.Add(l.text);
        }
        return list;
    }

    public void Dispose() => T.Dispose();
}
