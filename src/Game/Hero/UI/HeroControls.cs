using Playermau;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Hero.UI;

/// <summary>
/// Keyboard and gamepad for the on-screen controls: each binding calls the same operation as its
/// button. Lives on the rig, so it persists with the hero.
/// </summary>
public sealed class HeroControls : Component
{
    public PlayerMovement? movement;
    public PlayerAttack? attack;
    public PlayerHealth? health;
    public ButtonSkill1? skill1Button;
    public Hero.Skill.Skill2? skill2;
    public Hero.Skill.Skill3? skill3;
    public Hero.Skill.Skill4? skill4;

    /// <summary>Potion slots and the pause menu register here when they exist.</summary>
    public Action? potion1;
    public Action? potion2;
    public Action? pause;

    private bool stickLeft, stickRight;

    protected override void Update()
    {
        var input = Engine.Input;
        if (input.FocusLost)
        {
            // Keys released while the window was away never send their release.
            movement?.OffMoveButton();
            health?.OffBlockButton();
            stickLeft = stickRight = false;
            return;
        }
        // A page waiting for a key to bind takes every press, the pause key too.
        if (Engine.UI.focusPaused) return;
        if (Engine.UI.PanelOpen)
        {
            // An open panel takes the keys and the pad; the hero stops and waits for it to close.
            if (stickLeft || stickRight) movement?.OffMoveButton();
            stickLeft = stickRight = false;
            if (ControlBindings.Released(input, ControlAction.Block)) health?.OffBlockButton();
            if (ControlBindings.Pressed(input, ControlAction.Pause)) pause?.Invoke();
            return;
        }
        if (Time.TimeScale == 0f)
        {
            // A stopped clock (the pause menu) takes no combat input; a block let go meanwhile still ends.
            if (ControlBindings.Released(input, ControlAction.Block)) health?.OffBlockButton();
            if (ControlBindings.Pressed(input, ControlAction.Pause)) pause?.Invoke();
            return;
        }
        Steer(input);
        if (ControlBindings.Pressed(input, ControlAction.Attack)) attack?.OnAttackButton();
        if (ControlBindings.Pressed(input, ControlAction.Block)) health?.OnBlockButton();
        if (ControlBindings.Released(input, ControlAction.Block)) health?.OffBlockButton();
        if (ControlBindings.Pressed(input, ControlAction.Dodge)) movement?.Dodge();
        if (ControlBindings.Pressed(input, ControlAction.Skill1)) skill1Button?.OnButtonClick();
        // W, E and R are read by the skills themselves; the gamepad reaches them here.
        if (ControlBindings.PadPressed(input, ControlAction.Skill2)) skill2?.Activate();
        if (ControlBindings.PadPressed(input, ControlAction.Skill3)) skill3?.Activate();
        if (ControlBindings.PadPressed(input, ControlAction.Skill4)) skill4?.Activate();
        if (ControlBindings.Pressed(input, ControlAction.Potion1)) potion1?.Invoke();
        if (ControlBindings.Pressed(input, ControlAction.Potion2)) potion2?.Invoke();
        if (ControlBindings.Pressed(input, ControlAction.Pause)) pause?.Invoke();
    }

    private void Steer(InputState input)
    {
        if (movement is null) return;
        bool left = ControlBindings.Held(input, ControlAction.MoveLeft);
        bool right = ControlBindings.Held(input, ControlAction.MoveRight);
        // Only changes are sent, so the on-screen joystick keeps working beside the keys.
        if (left == stickLeft && right == stickRight) return;
        if (left && !stickLeft) movement.OnLeftButton();
        else if (right && !stickRight) movement.OnRightButton();
        else if (left) movement.OnLeftButton();
        else if (right) movement.OnRightButton();
        else movement.OffMoveButton();
        stickLeft = left;
        stickRight = right;
    }
}
