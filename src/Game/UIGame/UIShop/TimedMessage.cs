using System.Collections;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.UIGame.UIShop;

/// <summary>
/// A shop's message label shown for a time. A newer message restarts the timer, so an older one
/// cannot hide it early.
/// </summary>
public sealed class TimedMessage
{
    private Coroutine? hide;

    /// <summary>Shows <paramref name="text"/> for <paramref name="seconds"/>; a missing text (a language with no message) or label shows nothing.</summary>
    public void Show(Component owner, Text? label, string? text, float seconds)
    {
        if (text is null || label is null) return;
        label.text = text;
        Reveal(owner, label, seconds);
    }

    /// <summary>Shows the label with whatever it holds for <paramref name="seconds"/>.</summary>
    public void Reveal(Component owner, Text label, float seconds)
    {
        owner.StopCoroutine(hide);
        label.Entity.SetActive(true);
        hide = owner.StartCoroutine(HideLater(label, seconds));
    }

    /// <summary>Hides the label at once.</summary>
    public void Cancel(Component owner, Text label)
    {
        owner.StopCoroutine(hide);
        hide = null;
        label.Entity.SetActive(false);
    }

    private static IEnumerator HideLater(Text label, float seconds)
    {
        yield return Wait.Seconds(seconds);
        label.Entity.SetActive(false);
    }
}
