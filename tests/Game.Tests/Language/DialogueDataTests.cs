using System.Text;
using System.Text.RegularExpressions;
using YokaiBlade.Game.Content.Scenes;
using YokaiBlade.Game.Hero.UI;
using YokaiBlade.Game.UIGame.UISettings;
using YokaiBlade.Game.Tests.Support;
using YokaiBlade.Game.UIGame.UIShop;
using YokaiBlade.Game.UIGame.UISkill;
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

    private static readonly Regex LiteralKey = new("(?:GetDialogue\\(|LanguageManager\\.(?:Text|Format)\\(|BindKey\\([^;\"]*?,)\\s*\"([^\"]+)\"(\\s*\\+)?", RegexOptions.Compiled);

    /// <summary>
    /// The keys the game really asks for: the hall is opened, every outfit and skill page is turned
    /// (the shops' cards ask for theirs as they start), and each character's lines are taken from the
    /// characters themselves; every plain key written into a lookup in the source counts too.
    /// </summary>
    public static IReadOnlyCollection<string> KeysTheGameUses() => Swept.Value;

    private static readonly Lazy<SortedSet<string>> Swept = new(Sweep);

    private static SortedSet<string> Sweep()
    {
        using var t = new TestHost();
        t.Host.LoadScene(HubScene.Name);
        t.Host.Step(3);
        foreach (var lang in new[] { "vi", "en" })
        {
            LanguageManager.instance!.ChangeLanguage(lang);
            var outfits = t.Host.Find<SkinManager>()!;
            for (int i = 0; i < outfits.skins.Count; i++) outfits.NextOption();
            var skills = t.Host.Find<AbilityPlayer>()!;
            for (int i = 0; i < skills.skills.Count; i++) skills.NextOption();
        }
        foreach (var action in Enum.GetValues<ControlAction>()) ControlNames.Action(action);
        foreach (var button in Enum.GetValues<GamepadButton>()) ControlNames.Button(button);
        var keys = new SortedSet<string>(LanguageManager.KeysAsked, StringComparer.Ordinal);
        keys.Add(YokaiBlade.Game.Persistence.SaveProblemNotice.DialogueKey);
        foreach (var npc in t.Engine.FindObjectsOfType<NPC>(includeInactive: true)) keys.UnionWith(npc.dialogueKeys);
        foreach (var (file, key, composed) in SourceTree.Literals(LiteralKey, new[] { "src/Game" }))
        {
            if (composed) continue; // made at run time: the sweep above asks for each one
            keys.Add(key);
        }
        return keys;
    }

    [Fact]
    public void Every_key_the_game_uses_has_both_languages()
    {
        var items = Load().dialogues!;
        var keys = KeysTheGameUses();
        // The sweep must reach every kind of screen, or an empty list would pass.
        foreach (var family in new[] { "itemHPSmall_", "itemLucky_", "petCat_", "skinName_4", "skinSpeed_", "skillName_6", "infoSkill_", "npc_guide_", "npc_master_", "control_", "controls_", "menu_", "map_", "pet_", "outfit_", "complete_", "ending_" })
            Assert.Contains(keys, k => k.StartsWith(family, StringComparison.Ordinal));
        var missing = new List<string>();
        foreach (var key in keys)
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
