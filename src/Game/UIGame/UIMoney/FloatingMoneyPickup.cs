using System.Globalization;
using YokaiBlade.Game.Hero.UI;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.UIGame.UIMoney;

/// <summary>The amount a pickup paid, rising and fading over the spot.</summary>
public sealed class FloatingMoneyPickup : FloatingTextBase
{
    public Text? moneyText;

    protected override Text? Label => moneyText;

    public void SetMoneyText(string money) => FloatingAnimation(money);

    public void FloatingAnimation(string money) => Begin(Shown(money));

    /// <summary>"+n" for n of 0 or more, "-n" for a negative n; text that is no whole number shows unchanged.</summary>
    internal static string Shown(string money)
    {
        if (!int.TryParse(money, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n)) return money;
        string digits = n.ToString(CultureInfo.InvariantCulture);
        return n >= 0 ? "+" + digits : digits;
    }
}
