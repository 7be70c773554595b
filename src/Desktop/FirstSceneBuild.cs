using YokaiBlade.Platform;

namespace YokaiBlade.Desktop;

/// <summary>
/// The first scene, built on a thread of its own while the window opens: neither needs the other
/// before the first frame, which joins it. Until then the window leaves the engine alone.
/// </summary>
public sealed class FirstSceneBuild
{
    private Task? building;

    public FirstSceneBuild(Action build) => building = Task.Run(build);

    /// <summary>Waits for the scene the first time (later calls return at once) and rethrows what building it threw.</summary>
    public void Join()
    {
        var b = building;
        building = null;
        b?.GetAwaiter().GetResult();
    }

    /// <summary>Joins on a way out, where a failure can only be logged.</summary>
    public void Settle(Log log)
    {
        try { Join(); }
        catch (Exception ex) { log.Error($"The first scene could not be built: {ex}"); }
    }
}
