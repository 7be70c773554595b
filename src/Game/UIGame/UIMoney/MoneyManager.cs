using YokaiBlade.Game.Common;
using YokaiBlade.Game.Persistence;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.UIGame.UIMoney;

/// <summary>The one wallet of the run: coins and special coins, stored after every change.</summary>
public sealed class MoneyManager : Component
{
    public static MoneyManager? instance;

    public int moneyAmount;
    public int diamondAmount;

    public static MoneyManager? Instance => instance;

    protected override void Awake()
    {
        Singleton.Claim(this, ref instance);
        LoadMoneyAmount();
    }

    public void IncreaseMoney(int amount)
    {
        moneyAmount = Sum(moneyAmount, amount);
        SaveMoneyAmount();
    }

    public void DecreaseMoney(int amount)
    {
        moneyAmount = Sum(moneyAmount, -(long)amount);
        SaveMoneyAmount();
    }

    public void IncreaseDiamond(int amount)
    {
        diamondAmount = Sum(diamondAmount, amount);
        SaveMoneyAmount();
    }

    public void DecreaseDiamond(int amount)
    {
        diamondAmount = Sum(diamondAmount, -(long)amount);
        SaveMoneyAmount();
    }

    /// <summary>Writes both balances; the store puts them on disk within its save interval.</summary>
    public void SaveMoneyAmount()
    {
        Engine.Prefs.SetInt(SaveKeys.MoneyAmount, moneyAmount);
        Engine.Prefs.SetInt(SaveKeys.DiamondAmount, diamondAmount);
    }

    public void LoadMoneyAmount()
    {
        moneyAmount = SaveKeys.MoneyAmount.ReadInt(Engine.Prefs);
        diamondAmount = SaveKeys.DiamondAmount.ReadInt(Engine.Prefs);
    }

    /// <summary>
    /// Balances may go below zero (spenders check first), but a sum past the int range stops at its
    /// end: wrapping would turn a hoard into a debt.
    /// </summary>
    private static int Sum(int balance, long change)
        => (int)Math.Clamp(balance + change, int.MinValue, int.MaxValue);

    internal static void ResetStatics() => instance = null;
}
