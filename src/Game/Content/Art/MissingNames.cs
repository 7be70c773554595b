using YokaiBlade.Platform;

namespace YokaiBlade.Game.Content.Art;

/// <summary>
/// Names of pictures or sounds that were asked for but never defined. Each is logged once as an
/// error, so a misspelt asset name fails the smoke tests instead of showing nothing in silence.
/// </summary>
public sealed class MissingNames
{
    private readonly string kind;
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);
    private Log? log;

    public MissingNames(string kind) => this.kind = kind;

    /// <summary>Reports to a new engine's log; names are reported again for it.</summary>
    public void ReportTo(Log engineLog)
    {
        log = engineLog;
        reported.Clear();
    }

    public void Report(string name)
    {
        if (reported.Add(name)) log?.Error($"No {kind} named '{name}'.");
    }
}
