using System.Globalization;
using YokaiBlade.Game.Common;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.UIGame.UIMoney;

/// <summary>The two balance labels, "x" and the amount, kept up to date every frame.</summary>
public sealed class UIMoneyManager : Component
{
    public Text? moneyText;
    public Text? diamondText;

    // The amounts now on the labels; a label is rewritten only when its amount moves.
    private int shownMoney;
    private int shownDiamond;
    private bool shownOnce;

    protected override void Start() => Refresh();

    protected override void Update() => Refresh();

    private void Refresh()
    {
        var wallet = Singleton.Live(MoneyManager.instance, Engine);
        if (wallet is null) return;
        bool first = !shownOnce;
        shownOnce = true;
        if (first || wallet.moneyAmount != shownMoney)
        {
            shownMoney = wallet.moneyAmount;
            if (moneyText is not null) moneyText.text = Shown(shownMoney);
        }
        if (first || wallet.diamondAmount != shownDiamond)
        {
            shownDiamond = wallet.diamondAmount;
            if (diamondText is not null) diamondText.text = Shown(shownDiamond);
        }
    }

    internal static string Shown(int amount) => "x" + amount.ToString(CultureInfo.InvariantCulture);
}
