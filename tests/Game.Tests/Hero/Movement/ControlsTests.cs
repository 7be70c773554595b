/*
 * Checks how the three sources of control, the direction buttons, the block and the on-screen
 * stick, end up as movement of the hero. Inputs set flags such as isLeft, isRight and isOnBlock,
 * and the movement acts on them in later frames, so the tests step the host before reading
 * position, facing or animation. Stick tests go through the pointer, with a press, a drag and a
 * release in separate frames. The last test swaps the full arena for a bare entity to show that
 * the hero's components cope without the rest of the rig.
 */
using System.Numerics;
using YokaiBlade.Game.Hero.UI;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.Hero.Movement;

public class ControlsTests
{
    [Theory]
    [InlineData("right", false, true)]
    [InlineData("left", true, false)]
    [InlineData("right,left", true, false)]
    [InlineData("left,right", false, true)]
    [InlineData("right,off", false, false)]
    [InlineData("left,off", false, false)]
    public void The_last_direction_button_wins_and_a_release_clears_both(string presses, bool left, bool right)
    {
        using var a = new HeroArena();
        foreach (var p in presses.Split(','))
        {
            // Any word other than left or right counts as a release, which is how "off" reaches
            // OffMoveButton.
            if (p == "left") a.Move.OnLeftButton();
            else if (p == "right") a.Move.OnRightButton();
            else a.Move.OffMoveButton();
        }
        Assert.Equal(left, a.Move.isLeft);
        Assert.Equal(right, a.Move.isRight);
        a.T.Host.RunFor(0.5f);
        // Half a second of running covers 1.75 units, a speed of 3.5 units per second. The
        // tolerance of 0.15 leaves room for a frame or two of start-up.
        float expected = left ? -1.75f : right ? 1.75f : 0f;
        Assert.InRange(a.X, expected - 0.15f, expected + 0.15f);
    }

    [Theory]
    [InlineData(true, 180f)]
    [InlineData(false, 0f)]
    public void Running_turns_the_hero_and_stopping_keeps_the_facing(bool left, float yaw)
    {
        using var a = new HeroArena();
        if (left) a.Move.OnLeftButton(); else a.Move.OnRightButton();
        a.T.Host.Step(3);
        // The sprite is mirrored by a yaw of 180 degrees, so facing left is a rotation and not a
        // negative scale.
        Assert.Equal(yaw, a.Move.Transform.LocalEulerAngles.Y);
        a.Move.OffMoveButton();
        a.T.Host.Step(3);
        Assert.Equal(yaw, a.Move.Transform.LocalEulerAngles.Y);
        Assert.Equal(0f, a.Move.animator!.GetFloat("run"));
    }

    [Fact]
    public void Holding_the_block_keeps_the_hero_still_and_its_facing_even_with_the_stick_pushed()
    {
        using var a = new HeroArena();
        a.Health.OnBlockButton();
        a.Move.OnLeftButton();
        a.T.Host.RunFor(0.5f);
        Assert.True(a.Move.isBlocking);
        Assert.Equal(0f, a.X, 3);
        // The facing stays at 0 although the left button is down, so the block stops the turn as
        // well as the run.
        Assert.Equal(0f, a.Move.Transform.LocalEulerAngles.Y);
        Assert.Equal(0f, a.Move.animator!.GetFloat("run"));
        a.Health.OffBlockButton();
        a.T.Host.RunFor(0.5f);
        // Left is never pressed again: the direction held during the block takes effect as soon as
        // the block is released.
        Assert.True(a.X < -1f, "the hero did not run once the block was let go");
    }

    [Fact]
    public void A_block_pressed_during_a_skill_does_not_lock_until_the_skill_ends()
    {
        using var a = new HeroArena();
        a.Rig.skill2!.isAbilityActive = true;
        // Only the held flag is set here, without OnBlockButton. The movement reads it each frame,
        // so the lock comes one step after the skill ends with no new press.
        a.Health.isOnBlock = true;
        a.T.Host.Step();
        Assert.False(a.Move.isBlocking);
        a.Rig.skill2.isAbilityActive = false;
        a.T.Host.Step();
        Assert.True(a.Move.isBlocking);
    }

    /// <summary>
    /// Each row gives x, y and the expected x. With (0.4, 0.8) x is dropped and gives 0; 0.5 is
    /// dropped too, while 0.51 is kept and normalised to 1. With (0.7, 0.7) both stay, and 0.7
    /// divided by the length 0.98995 gives 0.7071.
    /// </summary>
    public static TheoryData<float, float, float> StickInputs => new()
    {
        { 0.4f, 0.8f, 0f },
        { 1f, 0f, 1f },
        { -1f, 0f, -1f },
        { 0.5f, 0f, 0f },
        { 0.51f, 0f, 1f },
        { 0.7f, 0.7f, 0.70710677f },
    };

    [Theory]
    [MemberData(nameof(StickInputs))]
    public void Stick_components_at_or_below_half_count_as_zero_and_the_rest_is_normalised(float x, float y, float expectedX)
    {
        using var a = new HeroArena();
        var stick = a.T.Host.Find<MobileJoystick>()!;
        var input = stick.CalculateMovementInput(new Vector2(x, y));
        Assert.Equal(expectedX, input.X, 5);
    }

    private static Vector2 StickPoint(MobileJoystick stick, float x, float y)
    {
        var rect = stick.GetComponent<RectTransform>()!;
        // Stick units become canvas units through dragOffsetDistance, so x = 1 lies one full drag
        // distance from the centre. The canvas point is then scaled to the screen, with y flipped
        // because the canvas counts upward and the screen downward.
        var canvas = rect.LocalToCanvas(new Vector2(x, y) * stick.dragOffsetDistance);
        var screen = stick.Engine.Input.ScreenSize;
        return new Vector2(canvas.X * screen.X / UISystem.ReferenceResolution.X, (UISystem.ReferenceResolution.Y - canvas.Y) * screen.Y / UISystem.ReferenceResolution.Y);
    }

    [Theory]
    [InlineData(1f, 0f, 1)]
    [InlineData(-1f, 0f, -1)]
    [InlineData(0.4f, 0.8f, 0)]
    [InlineData(3f, 0f, 1)]
    public void Dragging_the_stick_steers_the_hero(float x, float y, int way)
    {
        using var a = new HeroArena();
        var stick = a.T.Host.Find<MobileJoystick>()!;
        // Right is already held before the drag, so the row with way 0 passes only if the stick
        // clears an earlier direction.
        a.Move.OnRightButton();
        var input = a.T.Engine.Input;
        input.SetPointer(StickPoint(stick, 0f, 0f), true);
        a.T.Host.Step();
        input.MovePointer(StickPoint(stick, x, y));
        a.T.Host.Step();
        Assert.Equal(way < 0, a.Move.isLeft);
        Assert.Equal(way > 0, a.Move.isRight);
        var knob = stick.joystickTransform!;
        // The row with x = 3 drags the pointer to three times the drag distance, yet the knob must
        // stay within its own travel.
        Assert.True(knob.anchoredPosition.Length() <= stick.dragMovementDistance + 0.01f, $"the knob left its travel: {knob.anchoredPosition}");
        a.T.Host.RunFor(0.5f);
        Assert.InRange(a.X, way * 1.75f - 0.2f, way * 1.75f + 0.2f);
    }

    [Fact]
    public void Letting_go_of_the_stick_recentres_the_knob_and_stops_the_hero()
    {
        using var a = new HeroArena();
        var stick = a.T.Host.Find<MobileJoystick>()!;
        var input = a.T.Engine.Input;
        input.SetPointer(StickPoint(stick, 0f, 0f), true);
        a.T.Host.Step();
        input.MovePointer(StickPoint(stick, 1f, 0f));
        a.T.Host.RunFor(0.3f);
        Assert.True(a.Move.isRight);
        Assert.NotEqual(Vector2.Zero, stick.joystickTransform!.anchoredPosition);
        // Starting from null tells a raised zero vector apart from an event that was not raised at
        // all.
        Vector2? raised = null;
        stick.OnMove += v => raised = v;
        input.SetPointer(StickPoint(stick, 1f, 0f), false);
        a.T.Host.Step();
        Assert.Equal(Vector2.Zero, raised);
        Assert.Equal(Vector2.Zero, stick.joystickTransform.anchoredPosition);
        Assert.False(a.Move.isRight);
        float x = a.X;
        a.T.Host.RunFor(0.5f);
        Assert.Equal(x, a.X, 2);
    }

    [Fact]
    public void A_hero_body_without_a_rig_or_skills_still_runs_and_never_throws()
    {
        using var t = new TestHost();
        t.Engine.RegisterScene("Bare Field", e =>
        {
            var body = e.CreateEntity("Player");
            // Without gravity the body does not fall, as this scene has no ground.
            body.AddComponent<Rigidbody2D>(r => r.gravityScale = 0f);
            body.AddComponent<Playermau.PlayerMovement>();
            body.AddComponent<Playermau.PlayerAttack>();
        });
        t.Host.LoadScene("Bare Field");
        var move = t.Host.Find<Playermau.PlayerMovement>()!;
        move.OnRightButton();
        t.Host.RunFor(0.5f);
        move.Dodge();
        move.Transform.Position = new Vector2(move.Transform.Position.X, 0f);
        t.Host.Find<Playermau.PlayerAttack>()!.OnAttackButton();
        t.Host.RunFor(0.5f);
        Assert.True(move.Transform.Position.X > 1f, $"a bare hero did not run: {move.Transform.Position.X}");
        // The missing rig has to show up as a logged error, while the next check rules out
        // exceptions.
        Assert.Contains(t.Host.Log, l => l == "Error: Player not found in the scene!");
        Assert.DoesNotContain(t.Host.Log, l => l.Contains("threw", StringComparison.Ordinal) || l.Contains("Exception", StringComparison.Ordinal));
    }
}
