using System.Globalization;
using YokaiBlade.Game.Common;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.UIGame.UIMoney;

/// <summary>
/// A dropped coin or special coin: the hero or a pet touches it, the wallet is paid, the amount
/// rises over it with a chime, and it goes. The two kinds differ only in the points marked abstract.
/// </summary>
public abstract class MoneyPickupBase : Component
{
    public const string NoWallet = "MoneyManager is not assigned to the MoneyPickup script!";
    public const float RemoveDelay = 0.2f;
    public const float TextLifetime = 1f;

    public MoneyManager? moneyManager;
    public Template? floatingMoneyPrefab;
    public AudioSource? moneyAudio;
    /// <summary>Set by the first qualifying touch; later touches during the short removal delay pay nothing.</summary>
    public bool collected;

    protected abstract int Amount { get; }

    /// <summary>Advances the class's drawing-order counter and returns the new value.</summary>
    protected abstract int NextObjectCount();

    protected abstract void Pay(MoneyManager wallet, int amount);

    protected override void Start()
    {
        moneyManager = Singleton.Live(MoneyManager.instance, Engine);
        int order = NextObjectCount();
        var sprite = GetComponent<SpriteRenderer>();
        if (sprite is not null) sprite.sortingOrder = order;
    }

    /// <summary>The hero and both pet kinds collect; demons and everything else pass over it.</summary>
    public static bool Collects(string tag) => tag == "Player" || tag == "Pet" || tag == "Pet2";

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (collected || !Collects(other.Tag)) return;
        collected = true;
        int amount = Amount;
        // A wallet made after this coin started (or a stale one from an earlier run) is looked up again.
        if (moneyManager is null || moneyManager == null) moneyManager = Singleton.Live(MoneyManager.instance, Engine);
        if (moneyManager is not null) Pay(moneyManager, amount);
        else Log.Error(NoWallet);
        if (floatingMoneyPrefab is not null)
        {
            var text = Instantiate(floatingMoneyPrefab, Transform.Position);
            text.GetComponentInChildren<FloatingMoneyPickup>()?.FloatingAnimation(amount.ToString(CultureInfo.InvariantCulture));
            Destroy(text, TextLifetime);
        }
        // A one-shot outlives the coin; the coin's own voice would be cut when the coin goes.
        if (moneyAudio is not null) moneyAudio.PlayOneShot(moneyAudio.clip);
        Destroy(Entity, RemoveDelay);
    }
}
