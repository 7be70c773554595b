using YokaiBlade.Platform;

namespace YokaiBlade.Game.UIGame.UIShop;

/// <summary>The potion seller's shop door: its button shows while the hero stands near and opens the shop.</summary>
public sealed class NPCItemShop : Component
{
    public Button? openButton;
    public Entity? panelOpen;
    public AudioSource? selectAudio;
    public AudioSource? offPanelAudio;
    public bool playerIsClose;

    private NPC? keeper;

    protected override void Start() => keeper = GetComponent<NPC>();

    /// <summary>With two talk areas touched at once, only the nearer character's door shows.</summary>
    protected override void Update()
    {
        if (!playerIsClose || keeper is null || openButton is null) return;
        bool want = keeper.HasFocus && !(panelOpen is not null && panelOpen.ActiveSelf);
        if (openButton.Entity.ActiveSelf != want) openButton.Entity.SetActive(want);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag("Player")) return;
        playerIsClose = true;
        if (panelOpen is null || !panelOpen.ActiveSelf) Show(true);
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (!other.CompareTag("Player")) return;
        playerIsClose = false;
        Show(false);
    }

    public void OnPanel()
    {
        selectAudio?.Play();
        panelOpen?.SetActive(true);
        Show(false);
    }

    public void OffPanel()
    {
        offPanelAudio?.Play();
        panelOpen?.SetActive(false);
        // Closed after walking away, the door must not stay open from across the hall.
        Show(playerIsClose);
    }

    private void Show(bool on)
    {
        if (openButton is not null) openButton.Entity.SetActive(on);
    }
}
