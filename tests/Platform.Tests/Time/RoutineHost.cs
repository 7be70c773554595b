using System.Collections;

namespace YokaiBlade.Platform.Tests.Time;

/// <summary>Starts a routine from its own Update on a chosen frame, as game code does.</summary>
internal sealed class RoutineHost : Component
{
    public Func<IEnumerator>? routine;
    public int atFrame = 1;
    public Coroutine? handle;

    protected internal override void Update()
    {
        if (routine is null || Engine.Time.FrameCount != atFrame) return;
        handle = StartCoroutine(routine());
    }
}
