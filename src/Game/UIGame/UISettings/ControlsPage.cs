/*
 * Runs a small state machine for rebinding controls. AskKey or AskButton records the control to
 * change and pauses menu focus; Update then polls each frame until a press arrives, passes it to
 * ControlBindings and reports the result in the message line. StopWaiting ends the wait on a
 * press, cancel, close, disable, restore or new request, so menu focus is handed back each time.
 * Refresh redraws the labels from the current bindings and the stored warning flag.
 */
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
    /// <summary>
    /// Slot i of each label array belongs to the control whose enum value is i; Refresh depends on
    /// that order.
    /// </summary>
    public Text[] keyLabels = Array.Empty<Text>();
    public Text[] buttonLabels = Array.Empty<Text>();
    public Text[] actionLabels = Array.Empty<Text>();
    public Text? message;
    public Text? warningsLabel;

    /// <summary>
    /// At most one of the two is set, since Ask clears both before setting one.
    /// </summary>
    private ControlAction? waitingKey, waitingButton;

    public bool Waiting => waitingKey is not null || waitingButton is not null;

    public void Open()
    {
        panel?.SetActive(true);
        // Drops a wait and a message left from an earlier visit before the labels are redrawn.
        StopWaiting();
        Show("", "");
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
                ? LanguageManager.Pick("Large warnings: On", "Cảnh báo lớn: Bật")
                : LanguageManager.Pick("Large warnings: Off", "Cảnh báo lớn: Tắt")) ?? "";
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
            Show("Pause stays on Escape and Start.", "Tạm dừng luôn là Escape và Start.");
            return;
        }
        // Ends an earlier wait first. This can also release menu focus, so the pause has to be set
        // after it, not before.
        StopWaiting();
        if (key) waitingKey = action; else waitingButton = action;
        // The menus must not take the press meant for the control.
        Engine.UI.focusPaused = true;
        var (en, vi) = ControlNames.Of(action);
        if (key) Show("Press a key for " + en + " (Escape: cancel)", "Nhấn một phím cho " + vi + " (Escape: hủy)");
        else Show("Press a gamepad button for " + en + " (Start: cancel)", "Nhấn một nút tay cầm cho " + vi + " (Start: hủy)");
    }

    public void RestoreDefaults()
    {
        StopWaiting();
        ControlBindings.RestoreDefaults(Engine.Prefs);
        Refresh();
        Show("Every control is back on its default.", "Mọi nút đã về mặc định.");
    }

    protected override void Update()
    {
        var waiting = waitingKey ?? waitingButton;
        if (waiting is not { } action) return;
        var input = Engine.Input;
        bool keys = waitingKey is not null;
        // Cancel is tested before the general scan; otherwise Escape or Start would be found there
        // and offered as a new binding. Only the device being waited for is read.
        if (keys ? Take(input, Key.Escape) : Take(input, GamepadButton.Start))
        {
            StopWaiting();
            Show("", "");
            return;
        }
        int pressed = keys ? FirstKeyDown(input) : FirstButtonDown(input);
        if (pressed < 0) return;
        // The wait ends before the outcome is known, so after a refused press the entry has to be
        // chosen again. The control is already copied into action, so clearing the fields does not
        // lose it.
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
        // Starts at 1, so the key numbered 0 is never offered. With several keys down in one frame
        // the lowest number wins, and only that press is consumed.
        for (int i = 1; i < KeyCount; i++) if (Take(input, (Key)i)) return i;
        return -1;
    }

    private static int FirstButtonDown(InputState input)
    {
        for (int i = 0; i < ButtonCount; i++) if (Take(input, (GamepadButton)i)) return i;
        return -1;
    }

    /// <summary>
    /// The counts serve as upper bounds for the two scans, which works only while the enum values
    /// run from 0 without gaps.
    /// </summary>
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private static readonly int ButtonCount = Enum.GetValues<GamepadButton>().Length;

    private void Done(ControlAction action, string what)
    {
        Refresh();
        var (en, vi) = ControlNames.Of(action);
        Show(en + ": " + what, vi + ": " + what);
    }

    private void Refuse(string what, ControlAction? clash)
    {
        // A failed rebind that names no clashing control is reported as an input kept for the
        // menus.
        if (clash is { } other)
        {
            var (en, vi) = ControlNames.Of(other);
            Show(what + " is already used by " + en + ". Change that one first.", what + " đã được dùng cho " + vi + ". Hãy đổi nút đó trước.");
        }
        else Show(what + " is kept for the menus and cannot be used.", what + " dành cho menu, không thể dùng.");
    }

    private void StopWaiting()
    {
        // Waiting must be read before the fields are cleared. When nothing is waiting, focusPaused
        // is left alone, so a pause set elsewhere is not undone.
        if (Waiting) Engine.UI.focusPaused = false;
        waitingKey = waitingButton = null;
    }

    /// <summary>
    /// Covers the page being hidden without Close, which would otherwise leave menu focus paused
    /// with no Update running to end the wait.
    /// </summary>
    protected override void OnDisable() => StopWaiting();

    private void Show(string en, string vi)
    {
        if (message is null) return;
        message.text = LanguageManager.Pick(en, vi) ?? en;
    }
}
