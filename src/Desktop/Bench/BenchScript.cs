using YokaiBlade.Game.Content.Scenes;
using YokaiBlade.Game.Persistence;
using YokaiBlade.Platform;

namespace YokaiBlade.Desktop.Bench;

/// <summary>
/// What a benchmark run plays: "fight", the crowded training-ground fight; "final", the last level's
/// three bosses among a crowd; "hub", the hub left alone;
/// "boot", the game's start up to its first drawn frame; "empty", the same for a bare MonoGame window.
/// </summary>
public sealed class BenchScript
{
    public const string Fight = "fight";
    public const string Final = "final";
    public const string Hub = "hub";
    public const string Boot = "boot";
    public const string Empty = "empty";

    private readonly CrowdFightScript? fight;
    private readonly FinalFightScript? final;

    public BenchScript(string kind)
    {
        fight = kind == Fight ? new CrowdFightScript() : null;
        final = kind == Final ? new FinalFightScript() : null;
        Scene = kind switch
        {
            Fight => CrowdFightScript.Scene,
            Final => FinalFightScript.Scene,
            Hub => HubScene.Name,
            _ => YokaiBlade.Game.Content.GameSetup.FirstScene,
        };
    }

    public string Scene { get; }

    public static bool IsKind(string kind) => kind is Fight or Final or Hub or Boot or Empty or HeadlessBench.Kind;

    /// <summary>Before the store is read: the boss warning would pause the clock.</summary>
    public static void Prepare(PreferenceStore prefs) => prefs.SetInt(SaveKeys.TutorialBoss.Name, 1);

    public void Feed(Engine engine, int frame)
    {
        fight?.Feed(engine, frame);
        final?.Feed(engine, frame);
    }
}
