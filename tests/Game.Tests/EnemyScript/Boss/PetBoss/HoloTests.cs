/*
 * Checks how Holo behaves once it is in the scene: it waits, walks to a marked point, stops there,
 * and is kept within the level's width. Freed builds the scene by placing a pet for its templates,
 * removing it and instantiating Holo from the template. It steps the host once more before
 * returning, so that Holo's startup has run when a test begins.
 */
using System.Numerics;
using Enemymau;
using YokaiBlade.Game.Content.Templates.Bosses;
using YokaiBlade.Game.Tests.Hero;

namespace YokaiBlade.Game.Tests.EnemyScript.Boss.PetBoss;

public class HoloTests
{
    /// <summary>
    /// The caller receives the HeroArena along with Holo and must dispose it, which the tests do
    /// through a using declaration.
    /// </summary>
    private static (HeroArena hero, Enemymau.Holo holo, PetBossPrefab walker) Freed(bool point = true, string language = "en")
    {
        var hero = new HeroArena(language);
        hero.PlaceHero(-6f);
        // The pet's templates come with its placement; the pet itself is not needed here.
        var pet = PetBossTemplate.Place(hero.T.Engine, new Vector2(20f, 0f), 1f);
        hero.T.Engine.Destroy(pet);
        // The point has to go before Holo is created, or Holo would still find its target.
        if (!point) hero.T.Engine.Destroy(hero.T.Engine.FindWithTag(PetBossPrefab.TargetTag));
        hero.T.Host.Step();
        // Takes the hero's height, so Holo starts on the same level as he does.
        var e = hero.T.Engine.Instantiate(hero.T.Engine.GetTemplate(PetBossTemplate.HoloName)!, new Vector2(4f, hero.Move.Transform.Position.Y));
        hero.T.Host.Step();
        return (hero, e.GetComponent<Enemymau.Holo>()!, e.GetComponent<PetBossPrefab>()!);
    }

    [Fact]
    public void Holo_stands_a_second_then_walks_to_the_point_and_stays()
    {
        var (hero, holo, walker) = Freed();
        using var _ = hero;
        float x = holo.Transform.Position.X;
        hero.T.Host.RunFor(0.9f);
        Assert.Equal(x, holo.Transform.Position.X, 3);
        // Two seconds in all, one of them standing, so more than 1.5 units must be covered in
        // about one second of walking.
        hero.T.Host.RunFor(1.1f);
        Assert.True(holo.Transform.Position.X > x + 1.5f);
        Assert.True(walker.FacingRight);
        hero.T.Host.RunFor(4f);
        Assert.True(walker.HasReachedTarget);
        Assert.InRange(holo.Transform.Position.X, PetBossTemplate.PointMoveAt.X - 0.1f, PetBossTemplate.PointMoveAt.X + 0.1f);
    }

    [Fact]
    public void Without_a_point_to_walk_to_it_warns_and_stays()
    {
        var (hero, holo, _) = Freed(point: false);
        using var _h = hero;
        float x = holo.Transform.Position.X;
        hero.T.Host.RunFor(3f);
        Assert.Equal(x, holo.Transform.Position.X, 3);
        Assert.Contains("Warning: Đối tượng PointMove không tìm thấy", hero.T.Host.Log);
    }

    [Theory]
    [InlineData("en", "Holo")]
    [InlineData("vi", "Mèo Holo")]
    public void Its_name_shows_in_the_players_language(string language, string name)
    {
        var (hero, holo, _) = Freed(language: language);
        using var _h = hero;
        Assert.Equal(name, holo.textName!.text);
    }

    /// <summary>
    /// The position is held between -10 and 10: 14 comes back to 10 and -30 to -10 within one step.
    /// 3 is kept because it lies inside and Holo is still in its standing second.
    /// </summary>
    [Theory]
    [InlineData(14f, 10f)]
    [InlineData(-30f, -10f)]
    [InlineData(3f, 3f)]
    public void It_never_leaves_the_levels_width_whatever_pushes_it(float pushedTo, float kept)
    {
        var (hero, holo, _) = Freed();
        using var _h = hero;
        holo.Transform.Position = new Vector2(pushedTo, holo.Transform.Position.Y);
        hero.T.Host.Step();
        Assert.Equal(kept, holo.Transform.Position.X, 2);
    }
}
