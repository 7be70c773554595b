/*
 * Holds the call log and a private method that Caller inherits.
 */
namespace YokaiBlade.Platform.Tests.Time;

internal abstract class CallerBase : Component
{
    public readonly List<string> calls = new();

    private void Inherited() => calls.Add("Inherited@" + Time.FrameCount);
}
