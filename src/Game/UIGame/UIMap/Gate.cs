using YokaiBlade.Platform;

namespace YokaiBlade.Game.UIGame.UIMap;

/// <summary>The hub's gate: shows its button while the hero stands in it.</summary>
public sealed class Gate : Component
{
    public Button? openButton;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag("Player")) openButton?.Entity.SetActive(true);
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (other.CompareTag("Player")) openButton?.Entity.SetActive(false);
    }
}
