/*
 * Checks when a dodge may start, what it costs and how it plays out. Dodge decides at once,
 * setting isDodging and taking the mana, while the dash, the timer and the end of the dodge come
 * from the frames that follow. Refusals fall into two groups: too little mana shows a notice in
 * the chosen language, and the other causes stay silent.
 */
namespace YokaiBlade.Game.Tests.Hero.Movement;

public class DodgeTests
{
    [Theory]
    [InlineData("en", 9, false, 9, "Not enough Mana!")]
    [InlineData("vi", 9, false, 9, "Không đủ Mana!")]
    [InlineData("en", 10, true, 0, null)]
    [InlineData("en", 35, true, 25, null)]
    public void A_dodge_costs_ten_mana_and_a_poorer_hero_is_told_why_it_cannot(string language, int mana, bool starts, int manaAfter, string? notice)
    {
        using var a = new HeroArena(language);
        // Nine mana is refused and left at 9, ten is just enough and leaves 0, and 35 leaves 25.
        a.Health.currentMana = mana;
        a.Move.Dodge();
        Assert.Equal(starts, a.Move.isDodging);
        Assert.Equal(manaAfter, a.Health.currentMana);
        a.T.Host.Step();
        var notices = a.NoticesShown();
        if (notice is null) Assert.Empty(notices);
        else Assert.Equal(new[] { notice }, notices);
    }

    public static TheoryData<string> SilentRefusals => new() { "during a dodge", "during a skill", "during the dash strike", "while a freeze holds the dodge lock" };

    [Theory]
    [MemberData(nameof(SilentRefusals))]
    public void A_dodge_refused_for_anything_but_mana_is_refused_silently(string situation)
    {
        using var a = new HeroArena();
        a.Health.currentMana = 100;
        switch (situation)
        {
            case "during a dodge": a.Move.Dodge(); a.T.Host.Step(); break;
            case "during a skill": a.Rig.skill2!.isAbilityActive = true; break;
            case "during the dash strike": a.Rig.skill1!.isAttacking = true; break;
            // Only the lock isDodge is set, with isDodging left false, so the lock alone must be
            // enough to refuse.
            default: a.Move.isDodge = true; break;
        }
        // Read after the setup, because the first dodge in the "during a dodge" case has already
        // paid its ten mana.
        int mana = a.Health.currentMana;
        float timer = a.Move.dodgeTimer;
        a.Move.Dodge();
        Assert.Equal(mana, a.Health.currentMana);
        // An unchanged timer shows that the dodge under way was not restarted.
        Assert.Equal(timer, a.Move.dodgeTimer);
        a.T.Host.Step();
        Assert.Empty(a.NoticesShown());
    }

    [Fact]
    public void A_dead_hero_cannot_dodge()
    {
        using var a = new HeroArena();
        a.Health.currentHealth = 0;
        a.Move.Dodge();
        Assert.False(a.Move.isDodging);
        // With 100 mana at hand, the refusal can only come from the health of 0.
        Assert.Equal(100, a.Health.currentMana);
    }

    [Theory]
    [InlineData(false, 6f)]
    [InlineData(true, -6f)]
    public void A_dodge_dashes_six_units_the_way_the_hero_faces(bool facingLeft, float expected)
    {
        using var a = new HeroArena();
        if (facingLeft) a.FaceLeft();
        a.Move.Dodge();
        a.T.Host.RunFor(0.6f);
        Assert.InRange(a.X, expected - 0.45f, expected + 0.45f);
        Assert.False(a.Move.isDodging);
    }

    [Fact]
    public void The_hero_is_untouchable_for_the_dodge_and_ends_it_on_the_frame_its_timer_reaches_the_length()
    {
        using var a = new HeroArena();
        a.Move.Dodge();
        int frames = 0;
        while (a.Move.isDodging && frames < 60)
        {
            a.T.Host.Step();
            frames++;
            // Checked again after the step, since the frame that ends the dodge also ends the
            // protection and a hit there would land.
            if (a.Move.isDodging)
            {
                Assert.True(a.Move.IsInvulnerable());
                a.Health.TakeDamage(30);
            }
        }
        Assert.Equal(100, a.Health.currentHealth);
        Assert.InRange(a.Move.dodgeTimer, a.Move.dodgeDuration, a.Move.dodgeDuration + 1f / 60f);
        // At 60 frames per second this is about 0.3 seconds. Summed frame times can fall a hair
        // short of the length, which costs one more frame.
        Assert.InRange(frames, 18, 19);
        Assert.False(a.Move.isInvulnerable);
        Assert.False(a.Move.isDodge);
        a.Health.TakeDamage(30);
        Assert.True(a.Health.currentHealth < 100);
    }

    [Fact]
    public void A_dodge_carries_the_hero_even_while_the_block_is_held()
    {
        using var a = new HeroArena();
        a.Health.OnBlockButton();
        a.T.Host.Step();
        Assert.True(a.Move.isBlocking);
        a.Move.Dodge();
        a.T.Host.RunFor(0.4f);
        Assert.True(a.X > 4f, $"the dodge did not move a blocking hero: x = {a.X}");
    }
}
