using System.Text;
using YokaiBlade.Game.Language;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.Language;

public class DialogueDataTests
{
    private static DialogueData Load()
    {
        var res = new TextResources();
        res.AddEmbedded(typeof(LanguageManager).Assembly);
        var text = res.LoadText(LanguageManager.ResourceName);
        Assert.NotNull(text);
        return JsonText.FromJson<DialogueData>(text!)!;
    }

    /// <summary>Every key the game's screens look up.</summary>
    public static IEnumerable<string> KeysTheGameUses()
    {
        foreach (var item in new[] { "HPSmall", "HPMedium", "HPBig", "MPSmall", "MPMedium", "MPBig", "Lucky" })
        {
            yield return "item" + item + "_Name";
            yield return "item" + item + "_Description";
        }
        foreach (var pet in new[] { "Cat", "Shiba", "Turtle", "Tiger", "Teru" })
        {
            yield return "pet" + pet + "_Name";
            yield return "pet" + pet + "_Description";
        }
        for (int i = 0; i < 5; i++)
        {
            yield return "skinName_" + i;
            yield return "skinDamage_" + i;
            yield return "skinCriticalHit_" + i;
            yield return "skinSpeed_" + i;
        }
        for (int i = 0; i < 7; i++)
        {
            yield return "skillName_" + i;
            yield return "infoSkill_" + i;
        }
        foreach (var npc in new[] { "guide", "item", "pet", "tailor", "master" })
            for (int i = 1; i <= 3; i++) yield return "npc_" + npc + "_" + i;
    }

    [Fact]
    public void Every_key_the_game_uses_has_both_languages()
    {
        var items = Load().dialogues!;
        var missing = new List<string>();
        foreach (var key in KeysTheGameUses())
        {
            var item = items.Find(d => d.key == key);
            if (item?.entry is null || string.IsNullOrWhiteSpace(item.entry.en) || string.IsNullOrWhiteSpace(item.entry.vi))
                missing.Add(key);
        }
        Assert.Empty(missing);
    }

    [Fact]
    public void No_key_repeats_and_every_text_is_composed()
    {
        var items = Load().dialogues!;
        var seen = new HashSet<string>();
        foreach (var d in items)
        {
            Assert.True(seen.Add(d.key!), "repeated key " + d.key);
            Assert.True(d.entry!.en!.IsNormalized(NormalizationForm.FormC), d.key);
            Assert.True(d.entry!.vi!.IsNormalized(NormalizationForm.FormC), d.key);
            Assert.NotEqual(d.entry.en, d.entry.vi);
        }
    }
}
