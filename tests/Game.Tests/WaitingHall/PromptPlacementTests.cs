/*
 * Walks the hero to a keeper on a hall stage and checks, in canvas coordinates, that the talk
 * prompt sits over that character and that neither it nor a shop-door button crosses the hero's
 * health or mana bar. WorldToCanvas brings the character's world position into the same space as
 * the boxes Bounds reads from the UI.
 */
using System.Numerics;
using YokaiBlade.Game.Content.Scenes;
using YokaiBlade.Game.Tests.Support;
using YokaiBlade.Game.WaitingHall;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.WaitingHall;

public class PromptPlacementTests
{
    /// <summary>
    /// Takes two opposite corners and sorts them with Min and Max, so the box has xMin &lt;= xMax
    /// and yMin &lt;= yMax whichever way the axes run.
    /// </summary>
    private static Rect Bounds(Component c)
    {
        Span<Vector2> k = stackalloc Vector2[4];
        c.GetComponent<RectTransform>()!.GetCanvasCorners(k);
        return Rect.MinMax(MathF.Min(k[0].X, k[2].X), MathF.Min(k[0].Y, k[2].Y), MathF.Max(k[0].X, k[2].X), MathF.Max(k[0].Y, k[2].Y));
    }

    /// <summary>
    /// The comparisons are strict, so boxes that merely share an edge do not overlap.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;

    public static TheoryData<string> Keepers() => new() { "guide", "master", "item", "pet", "tailor" };

    [Theory]
    [MemberData(nameof(Keepers))]
    public void Standing_at_a_character_its_prompts_sit_over_it_and_clear_of_the_heros_bars(string id)
    {
        using var hall = new HallStage();
        var c = HubCharacters.All.First(x => x.Id == id);
        hall.WalkTo(c.X);
        var ui = hall.T.Engine.UI;
        var prompt = ui.FindButton("Talk " + c.NameEn)!;
        Assert.NotNull(prompt);
        var bars = new[] { "Hero Health Bar", "Hero Mana Bar" }.Select(n => Bounds(hall.T.Engine.FindEntity(n)!.GetComponent<RectTransform>()!)).ToList();
        var over = ui.WorldToCanvas(new Vector2(c.X, 0f));
        var p = Bounds(prompt);
        Assert.InRange(p.center.X, over.X - 80f, over.X + 80f);
        foreach (var bar in bars) Assert.False(Overlap(p, bar), $"the talk prompt of {id} runs through the hero's bar");
        // A door that FindButton does not find is passed over, not failed.
        foreach (var door in new[] { "Open Item Shop", "Open Skill Shop", "Open Pet Shop", "Open Outfit Shop" })
            if (ui.FindButton(door) is { } d)
                foreach (var bar in bars) Assert.False(Overlap(Bounds(d), bar), $"{door} runs through the hero's bar");
    }
}
