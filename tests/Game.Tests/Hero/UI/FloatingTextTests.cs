/*
 * Follows floating texts (damage, critical, notice, level-up) from their templates through their
 * whole motion. Spawn puts a copy into an empty scene, a setter gives it its string, and the
 * host's clock then carries it through rise, hold and fade while the tests sample the label's
 * position and colour. The copy does not remove itself in these tests: after the fade it returns
 * to its start in full colour. The last test uses a full hero scene instead, where the number is
 * removed before it gets that far.
 */
using System.Numerics;
using YokaiBlade.Game.Content.Templates;
using YokaiBlade.Game.Hero.UI;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.Hero.UI;

public class FloatingTextTests
{
    private static readonly Vector2 At = new(2f, 1f);

    /// <summary>
    /// The empty scene leaves the copy alone with the clock. The caller owns the returned host and
    /// must dispose it, which is why the tests hold it in a discarded using variable.
    /// </summary>
    private static (TestHost t, Entity copy) Spawn(string template)
    {
        var t = new TestHost();
        t.Engine.RegisterScene("Empty", _ => { });
        t.Host.LoadScene("Empty");
        t.Host.Step();
        var copy = t.Engine.Instantiate(t.Engine.GetTemplate(template)!, At);
        return (t, copy);
    }

    private static Text Label(Entity copy) => copy.GetComponentInChildren<Text>()!;

    /// <summary>
    /// Only a whole number of zero or more that fits an int gains the minus, so 25 reads -25 and 0
    /// reads -0. The rest stay as given: -5 already has its sign, 2.5 is not whole, and 99999999999
    /// is past the int limit of 2147483647.
    /// </summary>
    [Theory]
    [InlineData(FloatingTextTemplates.Damage, "0", "-0")]
    [InlineData(FloatingTextTemplates.Damage, "25", "-25")]
    [InlineData(FloatingTextTemplates.Damage, "-5", "-5")]
    [InlineData(FloatingTextTemplates.Damage, "abc", "abc")]
    [InlineData(FloatingTextTemplates.Damage, "", "")]
    [InlineData(FloatingTextTemplates.Damage, "2.5", "2.5")]
    [InlineData(FloatingTextTemplates.Damage, "99999999999", "99999999999")]
    [InlineData(FloatingTextTemplates.Critical, "0", "-0")]
    [InlineData(FloatingTextTemplates.Critical, "48", "-48")]
    [InlineData(FloatingTextTemplates.Critical, "-5", "-5")]
    [InlineData(FloatingTextTemplates.Critical, "abc", "abc")]
    public void A_damage_number_reads_minus_n_for_zero_or_more_and_keeps_anything_else(string template, string given, string shown)
    {
        var (t, copy) = Spawn(template);
        using var _ = t;
        if (copy.GetComponent<FloatingDamage>() is { } d) d.SetDamageText(given);
        else copy.GetComponent<FloatingCritical>()!.SetDamageText(given);
        t.Host.Step();
        Assert.Equal(shown, Label(copy).text);
        // The text still rises even when it is not a number.
        t.Host.RunFor(0.5f);
        Assert.True(Label(copy).Transform.Position.Y > At.Y + 0.9f);
    }

    [Theory]
    [InlineData("Not enough Mana!")]
    [InlineData("-12")]
    [InlineData("Không đủ Mana!")]
    public void Notices_and_level_up_texts_show_their_string_unchanged(string given)
    {
        var (t, notice) = Spawn(FloatingTextTemplates.Notice);
        using var _ = t;
        notice.GetComponent<FloatingNotice>()!.SetNoticeText(given);
        var level = t.Engine.Instantiate(t.Engine.GetTemplate(FloatingTextTemplates.LevelUp)!, At);
        level.GetComponent<FloatingLevelUP>()!.SetLevelUpText(given);
        t.Host.Step();
        Assert.Equal(given, Label(notice).text);
        Assert.Equal(given, Label(level).text);
    }

    /// <summary>
    /// For Damage the samples fall at 0.25, 0.65, 0.95 and 1.2 s. The rise ends at 0.5, and the
    /// text is still whole at 0.65 and half faded at 0.95, which fits a hold as long as the fade:
    /// 0.5 + 0.3 + 0.3 = 1.1 s in all.
    /// </summary>
    [Theory]
    [InlineData(FloatingTextTemplates.Damage, 0.5f, 1f, 0.3f)]
    [InlineData(FloatingTextTemplates.Notice, 0.5f, 1f, 0.3f)]
    [InlineData(FloatingTextTemplates.LevelUp, 1f, 1.7f, 1f)]
    public void A_text_rises_its_height_over_its_float_time_holds_then_fades_and_ends_back_at_the_start_in_full_colour(
        string template, float rise, float height, float fade)
    {
        var (t, copy) = Spawn(template);
        using var _ = t;
        var text = copy.GetComponent<FloatingTextBase>()!;
        Assert.Equal(rise, text.floatDuration);
        Assert.Equal(height, text.floatHeight);
        Assert.Equal(fade, text.fadeDuration);
        var label = Label(copy);
        var start = label.Transform.Position;
        var colour = label.color;
        Start(copy, "7");

        // Half the rise time should give about half the height; the band of 40 to 60 percent
        // leaves room for frame steps.
        t.Host.RunFor(rise / 2f);
        Assert.InRange(label.Transform.Position.Y - start.Y, height * 0.4f, height * 0.6f);
        Assert.Equal(start.X, label.Transform.Position.X, 4);

        t.Host.RunFor(rise / 2f + fade / 2f);
        Assert.Equal(start.Y + height, label.Transform.Position.Y, 3);
        Assert.Equal(colour, label.color);

        t.Host.RunFor(fade);
        Assert.InRange(label.color.W, 0.2f, 0.8f);
        Assert.Equal(colour.X, label.color.X, 4);
        Assert.Equal(colour, text.startColor);
        // The fade aims at the same colour with zero alpha, so only the opacity changes on the
        // way.
        Assert.Equal(new Vector4(colour.X, colour.Y, colour.Z, 0f), text.targetColor);

        t.Host.RunFor(fade / 2f + 0.1f);
        Assert.Equal(start, label.Transform.Position);
        Assert.Equal(colour, label.color);
        // Two more seconds show that the motion runs once and does not start over.
        t.Host.RunFor(2f);
        Assert.Equal(start, label.Transform.Position);
        Assert.Equal(colour, label.color);
    }

    [Fact]
    public void A_text_with_no_rise_time_holds_at_its_start()
    {
        var (t, copy) = Spawn(FloatingTextTemplates.Damage);
        using var _ = t;
        var text = copy.GetComponent<FloatingDamage>()!;
        // Set before the host steps again, so the rise never runs with its usual length. The
        // position is checked after each step because a single bad frame would be missed by a
        // check at the end.
        text.floatDuration = 0f;
        var label = Label(copy);
        var start = label.Transform.Position;
        text.SetDamageText("9");
        for (int i = 0; i < 30; i++)
        {
            t.Host.Step();
            Assert.Equal(start, label.Transform.Position);
        }
        Assert.True(label.color.W < 1f, "the fade did not follow the hold");
    }

    [Fact]
    public void The_hero_damage_number_is_mid_fade_when_it_is_removed()
    {
        using var s = new HeroScene();
        s.Health.TakeDamage(3);
        var label = Assert.Single(s.Host.FindAll<FloatingDamage>()).damageText!;
        float alpha = 1f;
        // The last alpha is kept from step 58, while the number still exists; four steps later it
        // must be gone. Removal in mid-fade keeps the jump back to the start in full colour from
        // being seen.
        for (int i = 0; i < 58; i++) { s.Host.Step(); alpha = label.color.W; }
        Assert.InRange(alpha, 0.1f, 0.6f);
        s.Host.Step(4);
        Assert.Empty(s.Host.FindAll<FloatingDamage>());
    }

    /// <summary>
    /// Each kind has its own setter, so the component found decides the call. Copies without one of
    /// these three components end in a null reference.
    /// </summary>
    private static void Start(Entity copy, string text)
    {
        if (copy.GetComponent<FloatingDamage>() is { } d) d.SetDamageText(text);
        else if (copy.GetComponent<FloatingNotice>() is { } n) n.SetNoticeText(text);
        else copy.GetComponent<FloatingLevelUP>()!.SetLevelUpText(text);
    }
}
