using YokaiBlade.Platform;

namespace YokaiBlade.Game.UIGame.UISkill;

/// <summary>The sword master's shop door: its button shows while the hero stands near; the shop itself plays and redraws.</summary>
public sealed class NPCSkillShop : Component
{
    public Button? openButton;
    public AbilityPlayer? shop;
    public bool playerIsClose;

    private UIShop.NPC? keeper;

    protected override void Start() => keeper = GetComponent<UIShop.NPC>();

    /// <summary>With two talk areas touched at once, only the nearer character's door shows.</summary>
    protected override void Update()
    {
        if (!playerIsClose || keeper is null || openButton is null) return;
        bool want = keeper.HasFocus && !(PanelOpen);
        if (openButton.Entity.ActiveSelf != want) openButton.Entity.SetActive(want);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag("Player")) return;
        playerIsClose = true;
        if (!PanelOpen) Show(true);
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (!other.CompareTag("Player")) return;
        playerIsClose = false;
        Show(false);
    }

    public void OnPanel()
    {
        shop?.OnSkillManager();
        Show(false);
    }

    public void OffPanel()
    {
        shop?.OffSkillManager();
        // Closed after walking away, the button must not stay up from across the hall.
        Show(playerIsClose);
    }

    private bool PanelOpen => shop is not null && shop.skillManager is not null && shop.skillManager.ActiveSelf;

    private void Show(bool on) => openButton?.Entity.SetActive(on);
}
