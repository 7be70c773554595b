namespace YokaiBlade.Platform.Tests.Hosting;

/// <summary>Notes, per frame, what the game would read of one key.</summary>
internal sealed class KeyReader : Component
{
    public Key key;
    public readonly List<string> frames = new();

    protected internal override void Update()
    {
        var input = Engine.Input;
        if (input.GetKeyDown(key)) frames.Add($"down@{Time.FrameCount}");
        if (input.GetKey(key)) frames.Add($"held@{Time.FrameCount}");
        if (input.GetKeyUp(key)) frames.Add($"up@{Time.FrameCount}");
    }
}
