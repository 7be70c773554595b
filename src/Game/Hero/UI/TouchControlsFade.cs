using YokaiBlade.Game.Persistence;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Hero.UI;

/// <summary>
/// The on-screen combat controls answer the mouse like a finger, but they cover the fight. Once the
/// player uses the keyboard or a gamepad they fade to a faint outline, and come back as soon as the
/// pointer is used again; a setting hides them altogether.
/// </summary>
public sealed class TouchControlsFade : Component
{
    public List<CanvasGroup> groups = new();
    public float fadedAlpha = 0.18f;
    /// <summary>Alpha change per second of real time, so the controls settle also while the game is paused.</summary>
    public float fadeSpeed = 5f;
    public bool hidden;

    private float alpha = 1f;

    protected override void Start()
    {
        hidden = SaveKeys.HideTouchControls.ReadInt(Engine.Prefs) == 1;
        alpha = Target;
        Apply();
    }

    /// <summary>The menu's setting: hidden controls neither show nor take the pointer.</summary>
    public void SetHidden(bool hide)
    {
        hidden = hide;
        Engine.Prefs.SetInt(SaveKeys.HideTouchControls, hide ? 1 : 0);
        Apply();
    }

    private float Target => hidden ? 0f : Engine.Input.LastDevice == InputDevice.Pointer ? 1f : fadedAlpha;

    protected override void Update()
    {
        float target = Target;
        if (alpha == target) return;
        float step = fadeSpeed * Time.UnscaledDeltaTime;
        alpha = alpha < target ? Math.Min(target, alpha + step) : Math.Max(target, alpha - step);
        Apply();
    }

    public float Alpha => alpha;

    private void Apply()
    {
        for (int i = 0; i < groups.Count; i++)
        {
            var g = groups[i];
            g.alpha = alpha;
            g.blocksRaycasts = !hidden;
            g.interactable = !hidden;
        }
    }
}
