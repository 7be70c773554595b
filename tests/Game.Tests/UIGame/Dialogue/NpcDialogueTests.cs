/*
 * Plays conversations with the hub's characters: the talk prompt, the letter-by-letter typing,
 * continuing, closing and walking away, as well as a missing text and a missing language manager.
 * Each test builds the hub with Hall, picks a character by its dialogue keys with Character and
 * puts the hero in place with WalkTo. The talk is then started by the Space key, a click or a
 * direct call. Line supplies the expected text through the same language manager and line width
 * the character has, so the tests do not repeat the wording.
 */
using System.Numerics;
using YokaiBlade.Game.Content.Scenes;
using YokaiBlade.Game.Language;
using YokaiBlade.Game.Persistence;
using YokaiBlade.Game.UIGame.UIShop;
using YokaiBlade.Game.UIGame.UISettings;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.UIGame.Dialogue;

public class NpcDialogueTests
{
    /// <summary>The hall with its tutorial already seen, so nothing covers the characters.</summary>
    private static TestHost Hall(string language = "en")
    {
        // The preferences are written before the scene loads, so that the hall starts with the
        // tutorial seen and the language chosen. The caller owns the returned host and must
        // dispose it.
        var t = new TestHost();
        t.Prefs.SetInt(SaveKeys.TutorialShown, 1);
        t.Prefs.SetString(SaveKeys.CurrentLanguage, language);
        t.Host.LoadScene(HubScene.Name);
        t.Host.Step(3);
        // The day's gift opens over the hall and takes the keys while it is up.
        if (t.Engine.UI.Click("Close Daily")) t.Host.Step(2);
        return t;
    }

    /// <summary>
    /// Finds the one character whose first dialogue key starts with the prefix. Single throws when
    /// none or several match, so a test that replaces the keys must look the character up
    /// beforehand.
    /// </summary>
    private static NPC Character(TestHost t, string keyPrefix)
        => t.Host.FindAll<NPC>().Single(n => n.dialogueKeys[0].StartsWith(keyPrefix, StringComparison.Ordinal));

    /// <summary>
    /// Places the hero at x directly, keeping its height, then runs three frames so that the
    /// characters can notice that it came near or left.
    /// </summary>
    private static void WalkTo(TestHost t, float x)
    {
        var hero = t.Engine.FindWithTag("Player")!;
        hero.Transform.Position = new Vector2(x, hero.Transform.Position.Y);
        t.Host.Step(3);
    }

    /// <summary>
    /// Looks the key up in the current language and wraps it at the character's own line width. It
    /// needs a living language manager, so it cannot be used once that has been destroyed.
    /// </summary>
    private static string Line(TestHost t, string key, NPC npc) => LineWrap.Wrap(LanguageManager.instance!.GetDialogue(key), npc.lineLetters);

    [Theory]
    [InlineData("npc_guide", "en")]
    [InlineData("npc_item", "en")]
    [InlineData("npc_pet", "vi")]
    [InlineData("npc_tailor", "vi")]
    [InlineData("npc_master", "en")]
    public void Space_beside_a_character_types_its_first_line_in_the_players_language(string prefix, string language)
    {
        using var t = Hall(language);
        var npc = Character(t, prefix);
        WalkTo(t, npc.Transform.Position.X);
        Assert.True(npc.playerIsClose);
        Assert.True(npc.openButton!.Entity.ActiveSelf, "no talk prompt near the character");
        t.Host.TapKey("Space");
        Assert.True(npc.IsTalking);
        string expected = Line(t, prefix + "_1", npc);
        Assert.Equal(language, LanguageManager.instance!.currentLanguage);
        // The first letter is there as soon as the talk opens; the rest follow one per wordSpeed.
        Assert.Equal(expected[..1], npc.dialogueText!.text);
        // The run lasts as long as the whole line needs, plus a tenth of a second of margin. Only
        // then does typing end and the continue button appear.
        t.Host.RunFor(expected.Length * npc.wordSpeed + 0.1f);
        Assert.Equal(expected, npc.dialogueText.text);
        Assert.False(npc.isTyping);
        Assert.True(npc.contButton!.Entity.ActiveSelf);
        Assert.DoesNotContain(t.Host.Log, l => l.StartsWith("Error: ", StringComparison.Ordinal));
    }

    [Fact]
    public void Space_far_from_every_character_opens_nothing()
    {
        using var t = Hall();
        // At x = -3 the hero is out of reach of all the characters; the walking-away test goes to
        // the same spot.
        WalkTo(t, -3f);
        t.Host.TapKey("Space");
        t.Host.Step(10);
        Assert.All(t.Host.FindAll<NPC>(), n => { Assert.False(n.IsTalking); Assert.False(n.openButton!.Entity.ActiveSelf); });
    }

    [Theory]
    // wordSpeed, frames run, letters expected: one letter at once, then one per wordSpeed of game time.
    [InlineData(0.05f, 0, 1)]
    [InlineData(0.05f, 4, 2)]
    [InlineData(0.05f, 7, 3)]
    [InlineData(0.05f, 31, 11)]
    // Faster than the frame rate: several letters land in one frame instead of one a frame.
    [InlineData(0.005f, 6, 21)]
    public void Letters_appear_at_the_characters_typing_speed(float wordSpeed, int frames, int letters)
    {
        using var t = Hall();
        var npc = Character(t, "npc_item");
        npc.wordSpeed = wordSpeed;
        WalkTo(t, npc.Transform.Position.X);
        // Opening the talk by a direct call lets no frame pass before counting starts, which the
        // case with 0 frames depends on. With frames of a sixtieth of a second, 31 frames are
        // about 0.517 s: ten full waits of 0.05 s plus the first letter make 11.
        npc.OnClickToggleButton();
        t.Host.Step(frames);
        Assert.Equal(letters, npc.dialogueText!.text.Length);
        Assert.True(npc.isTyping);
        Assert.False(npc.contButton!.Entity.ActiveSelf);
    }

    [Fact]
    public void Continue_mid_line_shows_the_whole_line_then_walks_through_the_lines_and_closes_after_the_last()
    {
        using var t = Hall();
        var npc = Character(t, "npc_guide");
        WalkTo(t, npc.Transform.Position.X);
        npc.OnClickToggleButton();
        t.Host.Step(5);
        // While a line is still being typed, NextLine completes it and does not move on, so the
        // first line is expected here.
        npc.NextLine();
        string first = Line(t, "npc_guide_1", npc);
        Assert.Equal(first, npc.dialogueText!.text);
        Assert.False(npc.isTyping);
        Assert.True(npc.contButton!.Entity.ActiveSelf);
        // Another second of frames shows that the interrupted typing adds no more letters to the
        // completed line.
        t.Host.Step(60);
        Assert.Equal(first, npc.dialogueText.text);

        for (int line = 2; line <= 4; line++)
        {
            Assert.True(t.Host.Click(npc.contButton.Entity.Name));
            Assert.Equal(line - 1, npc.index);
            t.Host.RunFor(4f);
            Assert.Equal(Line(t, "npc_guide_" + line, npc), npc.dialogueText.text);
        }
        // Continuing after the fourth line closes the talk, returns the index to 0 and brings the
        // prompt back, since the hero still stands there.
        Assert.True(t.Host.Click(npc.contButton.Entity.Name));
        Assert.False(npc.IsTalking);
        Assert.Equal(0, npc.index);
        Assert.Equal("", npc.dialogueText.text);
        Assert.True(npc.openButton!.Entity.ActiveSelf);
    }

    [Fact]
    public void A_missing_key_is_logged_and_leaves_the_line_empty_even_when_continue_is_pressed()
    {
        using var t = Hall();
        var npc = Character(t, "npc_pet");
        // Swapped only after the lookup, because Character could no longer find this character by
        // its first key. The second key stays valid to show that the talk can go on.
        npc.dialogueKeys = new[] { "npc_nobody_1", "npc_pet_2" };
        WalkTo(t, npc.Transform.Position.X);
        t.Host.TapKey("Space");
        t.Host.Step(30);
        Assert.Contains("Error: Dialogue key not found: npc_nobody_1", t.Host.Log);
        Assert.Equal("", npc.dialogueText!.text);
        Assert.False(npc.isTyping);
        Assert.False(npc.contButton!.Entity.ActiveSelf);
        // Skipping the broken line goes on to the next one rather than printing the lookup's error text.
        npc.NextLine();
        Assert.Equal(1, npc.index);
        t.Host.RunFor(4f);
        Assert.Equal(Line(t, "npc_pet_2", npc), npc.dialogueText.text);
    }

    [Fact]
    public void Without_a_language_manager_the_error_is_logged_and_nothing_is_typed()
    {
        using var t = Hall();
        // The manager is destroyed after the hall is built, and one frame passes so that the
        // removal takes effect before the talk starts.
        t.Engine.Destroy(LanguageManager.instance!.Entity);
        t.Host.Step();
        var npc = Character(t, "npc_tailor");
        WalkTo(t, npc.Transform.Position.X);
        t.Host.TapKey("Space");
        t.Host.Step(30);
        Assert.Contains("Error: LanguageManager not found in the scene.", t.Host.Log);
        // The panel still opens without a manager; only the text stays empty.
        Assert.True(npc.IsTalking);
        Assert.Equal("", npc.dialogueText!.text);
        Assert.False(npc.isTyping);
    }

    [Fact]
    public void Walking_away_mid_line_clears_the_text_resets_to_the_first_line_and_types_no_more()
    {
        using var t = Hall();
        var npc = Character(t, "npc_master");
        WalkTo(t, npc.Transform.Position.X);
        npc.OnClickToggleButton();
        // The first line must be finished by now, or NextLine would only complete it and the index
        // would stay 0. The five frames that follow leave the second line half typed.
        t.Host.RunFor(4f);
        npc.NextLine();
        t.Host.Step(5);
        Assert.Equal(1, npc.index);
        Assert.True(npc.isTyping);
        WalkTo(t, -3f);
        Assert.False(npc.playerIsClose);
        Assert.Equal(0, npc.index);
        Assert.Equal("", npc.dialogueText!.text);
        Assert.False(npc.IsTalking);
        Assert.False(npc.openButton!.Entity.ActiveSelf);
        // Typing that outlived the conversation would put letters back into the cleared text
        // during these frames.
        t.Host.Step(60);
        Assert.Equal("", npc.dialogueText.text);
    }

    [Fact]
    public void Space_again_mid_line_closes_the_panel_and_the_next_talk_starts_from_the_first_line()
    {
        using var t = Hall();
        var npc = Character(t, "npc_item");
        WalkTo(t, npc.Transform.Position.X);
        t.Host.TapKey("Space");
        t.Host.Step(10);
        t.Host.TapKey("Space");
        Assert.False(npc.IsTalking);
        Assert.False(npc.isTyping);
        Assert.True(npc.openButton!.Entity.ActiveSelf);
        // The closed panel must stay empty for a second. The full-line comparison after reopening
        // would also fail if letters from the first talk were left over or typed twice.
        t.Host.Step(60);
        Assert.Equal("", npc.dialogueText!.text);

        t.Host.TapKey("Space");
        t.Host.RunFor(4f);
        Assert.Equal(Line(t, "npc_item_1", npc), npc.dialogueText.text);
    }

    [Fact]
    public void The_guides_prompt_opens_its_menu_whose_talk_entry_starts_the_dialogue()
    {
        using var t = Hall();
        var guide = Character(t, "npc_guide");
        WalkTo(t, guide.Transform.Position.X);
        // The guide's prompt opens a menu rather than the talk itself, and hides while that menu
        // is up.
        Assert.True(t.Host.Click(guide.openButton!.Entity.Name));
        Assert.True(guide.panelOpen!.ActiveSelf);
        Assert.False(guide.openButton.Entity.ActiveSelf);
        Assert.True(t.Host.Click("Guide Talk"));
        Assert.False(guide.panelOpen.ActiveSelf);
        Assert.True(guide.IsTalking);
        // A string is a sequence of characters, so Single holds when exactly the first letter has
        // been typed.
        Assert.Single(guide.dialogueText!.text);
    }
}
