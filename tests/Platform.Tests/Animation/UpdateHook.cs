namespace YokaiBlade.Platform.Tests.Animation;

/// <summary>Runs a one-off action in Update, so tests act where the game's components do.</summary>
internal sealed class UpdateHook : Component
{
    public Action? onUpdate;

    protected internal override void Update()
    {
        var a = onUpdate;
        onUpdate = null;
        a?.Invoke();
    }
}
