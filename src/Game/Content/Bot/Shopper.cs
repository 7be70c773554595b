using System.Globalization;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Content.Bot;

/// <summary>
/// Spends what an area paid, between areas, at the hall's four stalls and through their own
/// buttons: the sword master's training and skills first, then potions for both slots, the next
/// outfit and one more pet when the special coins reach.
/// </summary>
public sealed class Shopper(Driver driver, Action settle)
{
    // Where each keeper stands in the hall, and the button their stall shows to a hero nearby.
    private const float GuideX = -5f, MasterX = -7f, SellerX = -0.9f, PetKeeperX = 2.8f, TailorX = 6.5f;
    private static readonly string[] TaskTabs = { "Tasks Demon Hunter", "Tasks Healing Potion", "Tasks Level" };

    /// <summary>The master's entries in buying order: sword, health, the dash, mana, the volleys.</summary>
    private static readonly int[] TrainingOrder = { 4, 0, 1, 2, 3, 5, 6 };
    /// <summary>The pets in buying order: the tiger's sharper blows, the shiba's health, the turtle, the cat, the spirit.</summary>
    private static readonly int[] PetOrder = { 4, 2, 3, 1, 5 };

    private Screen Screen => driver.Screen;

    /// <summary>What the last visit bought, for the note.</summary>
    public List<string> Bought { get; } = new();

    /// <summary>Shops before an area: <paramref name="visit"/> counts the visits (0 before the first area).</summary>
    public void Shop(int visit, int coinsToKeep)
    {
        Bought.Clear();
        ClaimTasks();
        if (visit > 0) Train(coinsToKeep);
        Potions(visit);
        if (visit > 0) Outfit(Math.Min(visit, 4));
        if (visit > 0) Pet(visit);
        driver.Hands.ReleaseAll();
    }

    /// <summary>The guide pays for finished tasks: every reward that shows is taken.</summary>
    private void ClaimTasks()
    {
        if (!WalkTo(GuideX, "Talk Old Guide") || !driver.Click("Talk Old Guide") || !driver.Click("Guide Tasks", 2f))
        {
            Bought.Add("no task list (" + string.Join(" ", Screen.ReachableButtons()) + ")");
            return;
        }
        int claimed = 0;
        foreach (var tab in TaskTabs)
        {
            driver.Click(tab, 1f);
            for (int pass = 0; pass < 4; pass++)
            {
                bool any = false;
                for (int n = 1; n <= 33; n++)
                {
                    // The doubled reward behind a video first, as a player short of coins would; the plain one otherwise.
                    string id = n.ToString(CultureInfo.InvariantCulture);
                    if (driver.ClickIfShown("Claim Task x2 " + id))
                    {
                        driver.Wait(0.3f);
                        any = true;
                        claimed++;
                    }
                    else if (driver.ClickIfShown("Claim Task " + id)) { any = true; claimed++; }
                }
                if (!any) break;
            }
        }
        if (claimed > 0) Bought.Add($"claimed {claimed} tasks");
        driver.Click("Close Tasks", 1f);
        driver.ClickIfShown("Close Guide Menu");
    }

    private bool WalkTo(float x, string button)
    {
        // Talking to the guide on a first visit can start the tutorial again.
        settle();
        bool near = driver.WaitUntil(() =>
        {
            if (Screen.Shows(button)) return true;
            float hero = Screen.HeroPosition.X;
            driver.Hands.Hold(hero < x ? Key.D : Key.A);
            return false;
        }, 10f);
        driver.Hands.ReleaseAll();
        // Come to a stop before pressing anything, as a player would.
        driver.Wait(0.3f);
        return near && Screen.Shows(button);
    }

    private bool Open(float x, string shop)
    {
        string door = "Open " + shop;
        return WalkTo(x, door) && driver.Click(door) && driver.WaitUntil(() => Screen.Shows("Close " + shop), 2f);
    }

    private void Close(string shop) => driver.Click("Close " + shop, 1f);

    /// <summary>Presses a buying button and says whether money left the wallet.</summary>
    private bool Pay(string button)
    {
        int coins = Screen.Coins, gems = Screen.SpecialCoins;
        if (!driver.ClickIfShown(button)) return false;
        driver.Wait(0.2f);
        return Screen.Coins < coins || Screen.SpecialCoins < gems;
    }

    private void Train(int coinsToKeep)
    {
        if (!Open(MasterX, "Skill Shop")) return;
        int shown = 0;
        foreach (int entry in TrainingOrder)
        {
            while (shown != entry)
            {
                if (!driver.Click("Next Skill", 1f)) { Close("Skill Shop"); return; }
                shown = (shown + 1) % 7;
            }
            for (int step = 0; step < 6 && Screen.Coins > coinsToKeep; step++)
            {
                string name = Screen.Shows("Learn Skill") ? "Learn Skill" : "Upgrade Skill";
                if (!Pay(name)) break;
                Bought.Add($"{(name == "Learn Skill" ? "learned" : "trained")} entry {entry}");
            }
        }
        Close("Skill Shop");
    }

    private void Potions(int visit)
    {
        if (!Open(SellerX, "Item Shop")) return;
        // Slot 1 health, slot 2 mana: bigger potions as the areas grow harder.
        int health = visit >= 2 ? 2 : 1, mana = 4;
        foreach (var (kind, count, what) in new[] { (health, 3, "health potion"), (mana, 2, "mana potion") })
        {
            string n = kind.ToString(CultureInfo.InvariantCulture);
            driver.Click("Shop Slot " + n, 1f);
            for (int i = 0; i < count; i++) if (Pay("Buy " + n)) Bought.Add(what);
        }
        Close("Item Shop");
    }

    private void Outfit(int tier)
    {
        if (!Open(TailorX, "Outfit Shop")) return;
        for (int i = 0; i < tier; i++) driver.Click("Next Outfit", 1f);
        if (Pay("Buy Outfit")) Bought.Add("outfit " + tier.ToString(CultureInfo.InvariantCulture));
        if (driver.ClickIfShown("Wear Outfit")) Bought.Add("wore outfit " + tier.ToString(CultureInfo.InvariantCulture));
        Close("Outfit Shop");
    }

    private void Pet(int visit)
    {
        if (!Open(PetKeeperX, "Pet Shop")) return;
        int pet = PetOrder[Math.Min(visit, PetOrder.Length) - 1];
        string n = pet.ToString(CultureInfo.InvariantCulture);
        driver.Click("Pet Slot " + n, 1f);
        if (Pay("Buy Pet " + n)) Bought.Add("pet " + n);
        if (driver.ClickIfShown("Follow Pet " + n)) Bought.Add("pet " + n + " follows");
        Close("Pet Shop");
    }
}
