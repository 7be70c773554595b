namespace YokaiBlade.Platform;

/// <summary>
/// A button shown in play (a talk prompt, a shop door, the map gate) that keys and the gamepad reach
/// while no panel is open: Up / Down or the d-pad's up / down pick among the prompts on screen, and
/// Enter or A press the picked one.
/// </summary>
public sealed class FocusPrompt : Component
{
    internal Button? button;

    protected internal override void Awake() => button = GetComponent<Button>();

    protected internal override void OnEnable() => Engine.UI.ShowPrompt(this);

    protected internal override void OnDisable() => Engine.UI.HidePrompt(this);

    public static FocusPrompt Add(Button button) =>
        button.Entity.GetComponent<FocusPrompt>() ?? button.Entity.AddComponent<FocusPrompt>();
}
