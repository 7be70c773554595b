/*
 * Shows a hint panel while a collider tagged "Player" is inside this entity's trigger and hides it
 * on leaving; both handlers ignore other colliders. The wording is picked once in Start, so a
 * language change after that does not reach the label.
 */
using YokaiBlade.Game.Language;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.UIGame.UIMap;

/// <summary>A hint sign in the snow levels, read when the hero walks up to it.</summary>
public sealed class OnPanelMap4 : Component
{
    public Entity? openPanelText;
    public Text? dialogueText;
    public bool playerIsClose;

    protected override void Start()
    {
        var hint = LanguageManager.Pick(
            "You should put many demons in the same direction and use skills to optimize damage.",
            "Nên dồn nhiều quỷ vào cùng một hướng và dùng các kỹ năng để tối ưu lượng sát thương.");
        // With no hint picked, the label keeps the text it already had.
        if (dialogueText is not null && hint is not null) dialogueText.text = hint;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag("Player")) return;
        playerIsClose = true;
        openPanelText?.SetActive(true);
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (!other.CompareTag("Player")) return;
        playerIsClose = false;
        openPanelText?.SetActive(false);
    }
}
