/*
 * Runs the Waiting Hall scene on a test host and checks which character answers at a given spot,
 * what Space opens and how the shop doors sit beside the talk prompts. Hub seeds the preferences
 * and loads the scene, StandAt moves the hero without walking, and Prompting reads which talk
 * buttons are showing. The tests go through those three in that order, since prompts follow the
 * hero's position only once frames have been stepped.
 */
using System.Numerics;
using YokaiBlade.Game.UIGame.UIShop;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.WaitingHall;

/// <summary>Walking the hall: one prompt at a time, the one Space answers, and every character in reach.</summary>
public class TalkAreaTests
{
    /// <summary>
    /// The preferences go in before LoadScene so that the scene starts with them; the five steps
    /// then let it load and settle before a test looks at it.
    /// </summary>
    private static TestHost Hub(string language = "en")
    {
        var t = new TestHost();
        t.Prefs.SetString("currentLanguage", language);
        t.Prefs.SetInt("TutorialShown", 1);
        // The reward was claimed today, so its panel does not open over the hall.
        t.Prefs.SetInt("LastDate", YokaiBlade.Platform.HeadlessHost.FixedDate.Day);
        t.Prefs.SetInt("LastClaimDate", YokaiBlade.Game.UIGame.UIDaiLy.DaiLy.Stamp(YokaiBlade.Platform.HeadlessHost.FixedDate));
        t.Host.LoadScene("Waiting Hall");
        t.Host.Step(5);
        return t;
    }

    /// <summary>
    /// Puts the hero at x and keeps its height. The entity and its rigid body get the same position
    /// and the velocity is cleared, so leftover motion does not carry the hero off the spot; the
    /// two steps let the talk areas notice the move.
    /// </summary>
    private static void StandAt(TestHost t, float x)
    {
        var body = Playermau.PlayerSingleton.Instance!.player!;
        var rb = body.Entity.GetComponent<Rigidbody2D>()!;
        body.Position = new Vector2(x, body.Position.Y);
        rb.position = body.Position;
        rb.velocity = Vector2.Zero;
        t.Host.Step(2);
    }

    private static List<NPC> Prompting(TestHost t) => t.Host.FindAll<NPC>().Where(n => n.openButton!.Entity.ActiveSelf).ToList();

    [Fact]
    public void Along_the_whole_hall_at_most_one_prompt_shows_and_Space_opens_that_one()
    {
        using var t = Hub();
        var reached = new HashSet<string>();
        // Steps of 0.2 over 17.5 units give about 88 standing places, close enough together to
        // land inside the narrow stretches where talk areas meet.
        for (float x = -9.5f; x <= 8f; x += 0.2f)
        {
            StandAt(t, x);
            var prompting = Prompting(t);
            Assert.True(prompting.Count <= 1, $"at {x:0.0}: {string.Join(", ", prompting.Select(n => n.Entity.Name))}");
            var doors = t.Host.FindAll<Button>().Where(b => b.Entity.ActiveInHierarchy && b.Entity.Name.StartsWith("Open ", StringComparison.Ordinal)).ToList();
            Assert.True(doors.Count <= 1, $"at {x:0.0}: doors {string.Join(", ", doors.Select(d => d.Entity.Name))}");
            if (prompting.Count == 0) continue;
            var npc = prompting[0];
            reached.Add(npc.Entity.Name);
            t.Host.TapKey("Space");
            t.Host.Step();
            var talking = t.Host.FindAll<NPC>().Where(n => n.IsTalking || (n.panelOpen?.ActiveSelf ?? false)).ToList();
            // Comparing the whole list fails both when nobody answers and when a second character
            // answers as well.
            Assert.Equal(new[] { npc }, talking);
            t.Host.TapKey("Space");
            t.Host.Step();
            // A panel that outlives the second Space would still count as talking at the next
            // place, so it is closed directly.
            if (npc.panelOpen?.ActiveSelf ?? false) npc.OffPanel();
        }
        // The set holds names, so a character prompting at many places counts once; five means
        // that none was out of reach.
        Assert.Equal(5, reached.Count);
    }

    [Theory]
    [InlineData("NPC Old Guide", "NPC Sword Master")]
    [InlineData("NPC Sword Master", "NPC Old Guide")]
    public void Where_two_talk_areas_meet_the_nearer_character_answers(string nearer, string farther)
    {
        using var t = Hub();
        var a = t.Engine.FindEntity(nearer)!.Transform.Position.X;
        var b = t.Engine.FindEntity(farther)!.Transform.Position.X;
        // A little off the middle between the two, towards the nearer one: inside both areas.
        StandAt(t, (a + b) / 2f + MathF.Sign(a - b) * 0.3f);
        var both = t.Host.FindAll<NPC>().Where(n => n.playerIsClose).Select(n => n.Entity.Name).ToList();
        Assert.Contains(nearer, both);
        Assert.Contains(farther, both);
        Assert.Equal(new[] { nearer }, Prompting(t).Select(n => n.Entity.Name));
    }

    [Theory]
    [InlineData("NPC Sword Master")]
    [InlineData("NPC Potion Seller")]
    [InlineData("NPC Pet Keeper")]
    public void While_a_character_speaks_its_shop_door_lies_under_the_speech_box(string who)
    {
        using var t = Hub();
        var body = t.Engine.FindEntity(who)!;
        StandAt(t, body.Transform.Position.X);
        var npc = body.GetComponent<NPC>()!;
        Assert.True(npc.openButton!.Entity.ActiveSelf);
        t.Host.TapKey("Space");
        t.Host.Step(3);
        Assert.True(npc.IsTalking);
        // Single also checks the setup: it throws unless exactly one door is showing.
        var door = t.Host.FindAll<Button>().Single(b => b.Entity.ActiveInHierarchy && b.Entity.Name.StartsWith("Open ", StringComparison.Ordinal));
        // Casts at the door's own origin; the topmost hit must belong to the dialogue panel, so a
        // click there cannot reach the door.
        var hit = t.Engine.UI.Raycast(door.GetComponent<RectTransform>()!.LocalToCanvas(Vector2.Zero));
        Assert.NotNull(hit);
        Assert.True(Within(hit!.Transform, npc.dialoguePanel!.Transform), hit.Entity.Name);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("vi")]
    public void A_shop_door_label_keeps_clear_of_the_talk_label_beside_it(string language)
    {
        using var t = Hub(language);
        foreach (var who in new[] { "NPC Sword Master", "NPC Potion Seller", "NPC Pet Keeper", "NPC Tailor" })
        {
            var npc = t.Engine.FindEntity(who)!.GetComponent<NPC>()!;
            StandAt(t, npc.Transform.Position.X);
            var door = t.Host.FindAll<Button>().Single(b => b.Entity.ActiveInHierarchy && b.Entity.Name.StartsWith("Open ", StringComparison.Ordinal));
            Text Hint(Button b) => b.Transform.Find("Hint")!.Entity.GetComponent<Text>()!;
            // Half of each label's width, at a generous 0.55 of the type size per letter.
            float Half(Text x) => x.plainText.Length * x.fontSize * 0.55f / 2f;
            float apart = MathF.Abs(Centre(npc.openButton!).X - Centre(door).X);
            // Both labels are taken as centred on their buttons. Two labels of 10 letters at size
            // 20 have halves of 55 each, so their buttons must be at least 118 apart.
            Assert.True(apart >= Half(Hint(npc.openButton!)) + Half(Hint(door)) + 8f, $"{who} in {language}: {apart:0} px apart");
        }
    }

    private static Vector2 Centre(Button b) => b.GetComponent<RectTransform>()!.LocalToCanvas(Vector2.Zero);

    /// <summary>
    /// Climbs the parents from t; root itself counts as within, and a null t gives false.
    /// </summary>
    private static bool Within(Transform? t, Transform root)
    {
        for (; t is not null; t = t.Parent) if (t == root) return true;
        return false;
    }
}
