using YokaiBlade.Game.Content.Scenes;
using YokaiBlade.Game.Persistence;
using YokaiBlade.Platform;

namespace YokaiBlade.Desktop.Bench;

/// <summary>
/// What a benchmark run plays: "fight", the crowded training-ground fight; "hub", the hub left alone;
/// "boot", the game's start up to its first drawn frame; "empty", the same for a bare MonoGame window.
/// </summary>
public sealed class BenchScript
{
    public const string Fight = "fight";
    public const string Hub = "hub";
    public const string Boot = "boot";
    public const string Empty = "empty";

    private readonly CrowdFightScript? fight;

    public BenchScript(string kind)
    {
        fight = kind == Fight ? new CrowdFightScript() : null;
        Scene = fight is not null ? CrowdFightScript.Scene : kind == Hub ? HubScene.Name : YokaiBlade.Game.Content.GameSetup.FirstScene;
    }

    public string Scene { get; }

    public static bool IsKind(string kind) => kind is Fight or Hub or Boot or Empty or HeadlessBench.Kind;

    /// <summary>Before the store is read: the boss warning would pause the clock.</summary>
    public static void Prepare(PreferenceStore prefs) => prefs.SetInt(SaveKeys.TutorialBoss.Name, 1);

    public void Feed(Engine engine, int frame) => fight?.Feed(engine, frame);
}
