using System.Globalization;

namespace YokaiBlade.Game.UIGame.UIShop;

/// <summary>The tailor's five outfits in rail order: bonuses as the shop's texts state them, prices in special coins.</summary>
public static class SkinCatalog
{
    public readonly record struct Outfit(string Name, int Damage, float CriticalHit, float Speed, int Price);

    /// <summary>Outfit 0 is the starting one: free and without bonuses, since its bonuses are never added at start.</summary>
    public static readonly Outfit[] Outfits =
    {
        new("Indigo Wanderer", 0, 0f, 0f, 0),
        new("Crimson Ronin", 5, 0.02f, 0.2f, 100),
        new("Jade Ranger", 10, 0.03f, 0.3f, 250),
        new("Snow Ghost", 15, 0.05f, 0.5f, 500),
        new("Shadow Lord", 25, 0.08f, 0.8f, 900),
    };

    public static string NameKey(int i) => "skinName_" + N(i);
    public static string DamageKey(int i) => "skinDamage_" + N(i);
    public static string CriticalHitKey(int i) => "skinCriticalHit_" + N(i);
    public static string SpeedKey(int i) => "skinSpeed_" + N(i);

    // The English lines used when there is no dialogue table, worded like its entries.
    public static string DamageText(Outfit o) => "Damage +" + N(o.Damage);
    public static string CriticalHitText(Outfit o) => "Critical +" + (o.CriticalHit * 100f).ToString("0.#", CultureInfo.InvariantCulture) + "%";
    public static string SpeedText(Outfit o) => "Speed +" + o.Speed.ToString("0.##", CultureInfo.InvariantCulture);
    public static string PriceText(Outfit o) => o.Price > 0 ? N(o.Price) : "";

    private static string N(int i) => i.ToString(CultureInfo.InvariantCulture);
}
