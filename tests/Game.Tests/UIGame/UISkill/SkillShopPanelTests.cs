/*
 * Checks what the skill shop panel displays: browsing, titles and descriptions, value lines in
 * both languages, which lines are visible, and the values loaded at start. Most tests change the
 * rig or the shop first and then call Select, because the panel redraws in UpdateSkillInfo and
 * does not follow a changed field by itself. The stored-values test instead fills the preference
 * store before the stage is built, since loading happens at start. Two tests walk to the master
 * and press the real buttons.
 */
using YokaiBlade.Game.Language;
using YokaiBlade.Game.Persistence;
using YokaiBlade.Game.UIGame.UISkill;

namespace YokaiBlade.Game.Tests.UIGame.UISkill;

public class SkillShopPanelTests
{
    [Fact]
    public void Browsing_wraps_both_ways_and_closing_reopens_on_the_first_entry()
    {
        using var s = new SkillShopStage();
        s.Open();
        Assert.True(s.T.Host.Click("Previous Skill"));
        s.T.Host.Step();
        // The entries run from 0 to 6, so one step back from 0 lands on 6, and the next step
        // forward returns to 0.
        Assert.Equal(6, s.Shop.selectedSkill);
        Assert.Equal("Flame Volley", s.Shop.skillNameText!.text);
        Assert.Same(s.Shop.skills[6].sprite, s.Shop.uiSkill!.sprite);
        Assert.True(s.T.Host.Click("Next Skill"));
        s.T.Host.Step();
        Assert.Equal(0, s.Shop.selectedSkill);
        s.T.Host.Click("Next Skill");
        s.T.Host.Step();
        Assert.Equal(1, s.Shop.selectedSkill);

        Assert.True(s.T.Host.Click("Close Skill Shop"));
        s.T.Host.Step();
        Assert.False(s.Shop.skillManager!.ActiveSelf);
        // The panel was closed on entry 1, so the 0 here and the title below come from the reset
        // on closing.
        Assert.Equal(0, s.Shop.selectedSkill);
        Assert.Equal("Vitality Training", s.Shop.skillNameText.text);
        // Still beside the master, so his button is back.
        Assert.True(s.T.Engine.FindEntity("Open Skill Shop")!.ActiveSelf);
    }

    /// <summary>
    /// Entry 3 names the level it needs because the new hero is below it, while entry 0 can be
    /// learned at once and says so.
    /// </summary>
    [Theory]
    [InlineData("en", 3, "Wind Blades", "Required is Level: 4", "Learn")]
    [InlineData("vi", 3, "Phong Nhận", "Cấp độ yêu cầu: 4", "Học")]
    [InlineData("en", 0, "Vitality Training", "This skill can learned", "Learn")]
    [InlineData("vi", 0, "Rèn Luyện Thể Lực", "Kỹ năng này có thể học", "Học")]
    public void The_entry_texts_come_from_the_dialogue_table_in_the_players_language(string language, int entry, string title, string levelLine, string learn)
    {
        using var s = new SkillShopStage(language);
        s.Select(entry);
        Assert.Equal(title, s.Shop.skillNameText!.text);
        // The panel may break the description into lines, so line breaks are turned back into
        // spaces before it is compared with the table.
        Assert.Equal(LanguageManager.instance!.GetDialogue("infoSkill_" + entry), s.Shop.skillInfoText!.text.Replace("\n", " "));
        Assert.Equal(levelLine, s.Shop.skillLevelText!.text);
        Assert.Equal(learn, s.Shop.learnText!.text);
        Assert.True(SkillShopStage.Showing(s.Shop.skillPriceText));
        Assert.False(SkillShopStage.Showing(s.Shop.upgradeSkill));
    }

    /// <summary>
    /// The picture numbers run crosswise to the skills: entry 5 teaches skill 3 and shows
    /// icon/skill4, while entry 6 teaches skill 4 and shows icon/skill3. Lining the numbers up
    /// would break these rows.
    /// </summary>
    [Theory]
    [InlineData("en", 5, "Frost Volley", "freeze", "icon/skill4")]
    [InlineData("en", 6, "Flame Volley", "ablaze", "icon/skill3")]
    [InlineData("vi", 5, "Loạt Băng", "đóng băng", "icon/skill4")]
    [InlineData("vi", 6, "Loạt Lửa", "thiêu đốt", "icon/skill3")]
    public void The_volley_entries_sell_the_skill_they_teach(string language, int entry, string title, string infoWord, string picture)
    {
        using var s = new SkillShopStage(language);
        s.Select(entry);
        Assert.Equal(title, s.Shop.skillNameText!.text);
        Assert.Contains(infoWord, s.Shop.skillInfoText!.text);
        Assert.Equal(picture, s.Shop.uiSkill!.sprite!.Name);
        // The HUD button of the same skill shows the same picture.
        var button = entry == 5 ? s.Rig.skill3Button! : s.Rig.skill4Button!;
        // Some children have no image and yield null, and others have an image without a sprite.
        // The first one with a sprite is the icon.
        var icon = button.Transform.Children.Select(c => c.Entity.GetComponent<YokaiBlade.Platform.Image>()).First(i => i?.sprite is not null);
        Assert.Equal(picture, icon!.sprite!.Name);
    }

    [Fact]
    public void A_title_missing_from_the_table_falls_back_to_the_entry_name()
    {
        using var s = new SkillShopStage();
        LanguageManager.instance!.dialogueData!.dialogues!.RemoveAll(d => d?.key == "skillName_5");
        // Missing from the lines built into the game too, for this test only.
        var builtIn = BuiltInDialogue.Items;
        // This list is shared beyond the stage, so the removed lines are kept and put back in the
        // finally block even when a check fails. They return at the end of the list, not in their
        // old place.
        var kept = builtIn.FindAll(d => d?.key == "skillName_5");
        builtIn.RemoveAll(d => d?.key == "skillName_5");
        try
        {
            s.Shop.skills[5].name = "Fallback Title";
            s.Select(5);
            Assert.Equal("Fallback Title", s.Shop.skillNameText!.text);
        }
        finally { builtIn.AddRange(kept); }
    }

    /// <summary>
    /// Halves go to the even number: 12.5 becomes 12 and 37.5 becomes 38. Rounding halves up would
    /// show 13 in the second row.
    /// </summary>
    [Theory]
    [InlineData("en", 0.25f, "CriticalHit: 25%")]
    [InlineData("en", 0.125f, "CriticalHit: 12%")]
    [InlineData("en", 0.375f, "CriticalHit: 38%")]
    [InlineData("vi", 0.25f, "Chí mạng: 25%")]
    public void Critical_chance_shows_as_a_rounded_percentage(string language, float chance, string shown)
    {
        using var s = new SkillShopStage(language);
        s.Rig.skill2!.criticalHitChance = chance;
        s.Select(AbilityPlayer.Skill2Entry);
        Assert.Equal(shown, s.Shop.criticalSkill2Text!.text);
    }

    [Theory]
    [InlineData("en", "Level. 1", "Burn Damage: 12.5", "Mana Cost: 10", "Cool Down: 34.5s")]
    [InlineData("vi", "Cấp. 1", "Sát thương cháy: 12.5", "Tốn Mana: 10", "Hồi chiêu: 34.5s")]
    public void Skill_4_lines_read_in_both_languages(string language, string level, string damage, string mana, string cooldown)
    {
        using var s = new SkillShopStage(language);
        // The halves prove that fractions are kept, and that both languages write them with a
        // point.
        s.Rig.skill4!.burnDamagePerSecond = 12.5f;
        s.Rig.skill4.cooldown = 34.5f;
        s.Rig.skill4.manaCost = 10;
        s.Select(AbilityPlayer.Skill4Entry);
        Assert.Equal(level, s.Shop.levelSkill4Text!.text);
        Assert.Equal(damage, s.Shop.damageSkill4Text!.text);
        Assert.Equal(mana, s.Shop.manaCostSkill4Text!.text);
        Assert.Equal(cooldown, s.Shop.cooldownSkill4Text!.text);
    }

    [Fact]
    public void Only_the_selected_entrys_lines_show_and_its_price_only_once_learned()
    {
        using var s = new SkillShopStage();
        s.Select(AbilityPlayer.DamageEntry);
        Assert.True(SkillShopStage.Showing(s.Shop.damageLevelText));
        Assert.False(SkillShopStage.Showing(s.Shop.hpLevelText));
        Assert.False(SkillShopStage.Showing(s.Shop.levelSkill1Text));
        // Entry 2 is selected but not learned, so its value line shows while its upgrade price
        // stays hidden.
        Assert.False(SkillShopStage.Showing(s.Shop.upgradeDamageText));

        s.Learned(AbilityPlayer.Skill1Entry);
        Assert.True(SkillShopStage.Showing(s.Shop.levelSkill1Text));
        Assert.True(SkillShopStage.Showing(s.Shop.cooldownSkill1Text));
        Assert.False(SkillShopStage.Showing(s.Shop.damageLevelText));
        Assert.True(SkillShopStage.Showing(s.Shop.upgradePriceText));
        // The damage price is hidden because another entry is selected, yet its text is filled in,
        // so a redraw writes prices beyond the selected entry.
        Assert.False(SkillShopStage.Showing(s.Shop.upgradeDamageText));
        Assert.Equal("x" + s.Shop.upgradeDamage, s.Shop.upgradeDamageText!.text);
    }

    [Fact]
    public void Another_language_code_leaves_the_literal_labels_as_they_were()
    {
        using var s = new SkillShopStage();
        s.Select(AbilityPlayer.Skill1Entry);
        s.Language = "fr";
        // With the labels already drawn in English, a redraw that still wrote them would show 999.
        // The old 50 proves that the line was left alone.
        s.Rig.skill1!.damage = 999;
        s.Shop.UpdateSkillInfo();
        Assert.Equal("Damage: 50", s.Shop.damageSkill1Text!.text);
        Assert.Equal("Learn", s.Shop.learnText!.text);
    }

    [Fact]
    public void Stored_values_load_only_where_present_and_skill_values_only_with_their_level()
    {
        using var s = new SkillShopStage(before: p =>
        {
            p.SetInt(SaveKeys.UpgradePrice3, 12345);
            p.SetInt(SaveKeys.MPLevel, 4);
            // Skill 1 gets a damage but no level, so the 777 must be ignored and its damage stays
            // 50. Skill 2 has a level, so its 222 is taken, and its missing mana cost then reads
            // as 0 and does not keep the starting value.
            p.SetInt(SaveKeys.ActiveSkill(1).Damage, 777);
            p.SetInt(SaveKeys.ActiveSkill(2).Level, 3);
            p.SetInt(SaveKeys.ActiveSkill(2).Damage, 222);
        });
        Assert.Equal(12345, s.Shop.upgradePrice3);
        Assert.Equal(YokaiBlade.Game.Content.Scenes.SkillShopBuilder.Entries[AbilityPlayer.Skill2Entry].StartUpgradePrice, s.Shop.upgradePrice2);
        Assert.Equal(4, s.Rig.skill5!.mpLevel);
        Assert.Equal(1, s.Rig.skill5.hpLevel);
        Assert.Equal(50, s.Rig.skill1!.damage);
        Assert.Equal(3, s.Rig.skill2!.level);
        Assert.Equal(222, s.Rig.skill2.skill2Damage);
        // Absent values of a gated skill read as nothing.
        Assert.Equal(0, s.Rig.skill2.manaCost);
    }

    [Fact]
    public void The_shop_button_shows_only_beside_the_master_and_closing_after_walking_away_leaves_none()
    {
        using var s = new SkillShopStage();
        // The button is hidden at this point, so the search has to include inactive entities.
        var button = s.T.Engine.FindEntity("Open Skill Shop", includeInactive: true)!;
        Assert.False(button.ActiveSelf);
        s.Open();
        Assert.True(s.Shop.skillManager!.ActiveSelf);
        Assert.False(button.ActiveSelf);

        var hero = s.T.Engine.FindWithTag("Player")!;
        // The hero is moved directly rather than walked, and the frames that follow let the game
        // notice that he has left the master.
        hero.Transform.Position = new System.Numerics.Vector2(5f, hero.Transform.Position.Y);
        s.T.Host.Step(3);
        Assert.True(s.T.Host.Click("Close Skill Shop"));
        s.T.Host.Step();
        Assert.False(s.Shop.skillManager.ActiveSelf);
        // Closing brings the button back only while the hero stands beside the master, unlike in
        // the browsing test.
        Assert.False(button.ActiveSelf);
    }
}
