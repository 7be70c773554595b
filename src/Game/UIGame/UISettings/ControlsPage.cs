using YokaiBlade.Game.Hero.UI;
using YokaiBlade.Game.Language;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.UIGame.UISettings;

/// <summary>
/// The pause menu's controls page: every control with its key and gamepad button. Pressing a key
/// or button entry waits for the next key (or pad button) and gives it to the control, unless
/// another control has it; Escape (or Start) stops the wait. "Restore defaults" puts every control back.
/// </summary>
public sealed class ControlsPage : Component
{
    public Entity? panel;
    public Text[] keyLabels = Array.Empty<Text>();
    public Text[] buttonLabels = Array.Empty<Text>();
    public Text[] actionLabels = Array.Empty<Text>();
    public Text? message;
    public Text? warningsLabel;

    private ControlAction? waitingKey, waitingButton;

    public bool Waiting => waitingKey is not null || waitingButton is not null;

    public void Open()
    {
        panel?.SetActive(true);
        StopWaiting();
        Clear();
        Refresh();
    }

    public void Close()
    {
        StopWaiting();
        panel?.SetActive(false);
    }

    /// <summary>Bigger attack warnings from the next one shown; the choice is kept.</summary>
    public void ToggleLargeWarnings()
    {
        bool large = !Persistence.SaveKeys.LargeWarnings.ReadFlag(Engine.Prefs);
        Engine.Prefs.SetInt(Persistence.SaveKeys.LargeWarnings, large ? 1 : 0);
        Refresh();
    }

    public void Refresh()
    {
        if (warningsLabel is not null)
            warningsLabel.text = (Persistence.SaveKeys.LargeWarnings.ReadFlag(Engine.Prefs)
                ? LanguageManager.Text("controls_largeWarningsOn")
                : LanguageManager.Text("controls_largeWarningsOff")) ?? "";
        for (int i = 0; i < actionLabels.Length; i++) actionLabels[i].text = ControlNames.Action((ControlAction)i);
        for (int i = 0; i < keyLabels.Length; i++) keyLabels[i].text = ControlNames.Key(ControlBindings.KeyOf((ControlAction)i));
        for (int i = 0; i < buttonLabels.Length; i++) buttonLabels[i].text = ControlNames.Button(ControlBindings.ButtonOf((ControlAction)i));
    }

    public void AskKey(ControlAction action) => Ask(action, key: true);

    public void AskButton(ControlAction action) => Ask(action, key: false);

    private void Ask(ControlAction action, bool key)
    {
        if (!ControlBindings.Rebindable(action))
        {
            Show(LanguageManager.Text("controls_pauseFixed"));
            return;
        }
        StopWaiting();
        if (key) waitingKey = action; else waitingButton = action;
        // The menus must not take the press meant for the control.
        Engine.UI.focusPaused = true;
        var name = ControlNames.Action(action);
        Show(key ? LanguageManager.Format("controls_pressKey", name) : LanguageManager.Format("controls_pressButton", name));
    }

    public void RestoreDefaults()
    {
        StopWaiting();
        ControlBindings.RestoreDefaults(Engine.Prefs);
        Refresh();
        Show(LanguageManager.Text("controls_restored"));
    }

    protected override void Update()
    {
        var waiting = waitingKey ?? waitingButton;
        if (waiting is not { } action) return;
        var input = Engine.Input;
        bool keys = waitingKey is not null;
        if (keys ? Take(input, Key.Escape) : Take(input, GamepadButton.Start))
        {
            StopWaiting();
            Clear();
            return;
        }
        int pressed = keys ? FirstKeyDown(input) : FirstButtonDown(input);
        if (pressed < 0) return;
        StopWaiting();
        ControlAction? clash;
        bool ok = keys
            ? ControlBindings.TryRebindKey(Engine.Prefs, action, (Key)pressed, out clash)
            : ControlBindings.TryRebindButton(Engine.Prefs, action, (GamepadButton)pressed, out clash);
        string name = keys ? ControlNames.Key((Key)pressed) : ControlNames.Button((GamepadButton)pressed);
        if (ok) Done(action, name);
        else Refuse(name, clash);
    }

    private static bool Take(InputState input, Key k)
    {
        if (!input.GetKeyDown(k)) return false;
        input.ConsumeKeyDown(k);
        return true;
    }

    private static bool Take(InputState input, GamepadButton b)
    {
        if (!input.GetButtonDown(b)) return false;
        input.ConsumeButtonDown(b);
        return true;
    }

    private static int FirstKeyDown(InputState input)
    {
        for (int i = 1; i < KeyCount; i++) if (Take(input, (Key)i)) return i;
        return -1;
    }

    private static int FirstButtonDown(InputState input)
    {
        for (int i = 0; i < ButtonCount; i++) if (Take(input, (GamepadButton)i)) return i;
        return -1;
    }

    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private static readonly int ButtonCount = Enum.GetValues<GamepadButton>().Length;

    private void Done(ControlAction action, string what)
    {
        Refresh();
        Show(ControlNames.Action(action) + ": " + what);
    }

    private void Refuse(string what, ControlAction? clash)
    {
        if (clash is { } other) Show(LanguageManager.Format("controls_clash", what, ControlNames.Action(other)));
        else Show(LanguageManager.Format("controls_menuKey", what));
    }

    private void StopWaiting()
    {
        if (Waiting) Engine.UI.focusPaused = false;
        waitingKey = waitingButton = null;
    }

    protected override void OnDisable() => StopWaiting();

    /// <summary>Puts a message under the list; null (a language without words) leaves the last one.</summary>
    private void Show(string? text)
    {
        if (message is not null && text is not null) message.text = text;
    }

    private void Clear() => Show("");
}
