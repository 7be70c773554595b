using YokaiBlade.Game.Content.Scenes;
using YokaiBlade.Game.Persistence;
using YokaiBlade.Platform;

namespace YokaiBlade.Desktop.Bench;

/// <summary>What a benchmark run plays: "fight", the crowded training-ground fight; "hub", the hub left alone.</summary>
public sealed class BenchScript
{
    public const string Fight = "fight";
    public const string Hub = "hub";

    private readonly CrowdFightScript? fight;

    public BenchScript(string kind)
    {
        fight = kind == Fight ? new CrowdFightScript() : null;
        Scene = fight is not null ? CrowdFightScript.Scene : HubScene.Name;
    }

    public string Scene { get; }

    public static bool IsKind(string kind) => kind is Fight or Hub;

    /// <summary>Before the store is read: the boss warning would pause the clock.</summary>
    public static void Prepare(PreferenceStore prefs) => prefs.SetInt(SaveKeys.TutorialBoss.Name, 1);

    public void Feed(Engine engine, int frame) => fight?.Feed(engine, frame);
}
