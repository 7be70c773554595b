/*
 * Bakes the three upgrade icons of the skill shop from a fresh SpriteBank and measures their
 * pixels, so an empty, cut off or repeated drawing fails.
 */
using YokaiBlade.Game.Content.Art;
using YokaiBlade.Game.Content.Art.Interface;
using YokaiBlade.Platform;
using static YokaiBlade.Game.Tests.Content.Art.Pixels;

namespace YokaiBlade.Game.Tests.UIGame.UISkill;

public class SkillShopArtTests
{
    private static readonly string[] Icons = { "icon/upgrade_hp", "icon/upgrade_mp", "icon/upgrade_damage" };

    private static Sprite[] Bake()
    {
        var bank = new SpriteBank();
        SkillShopArt.Register(bank);
        return Icons.Select(bank.Get).ToArray();
    }

    [Fact]
    public void Each_upgrade_icon_is_drawn_inside_its_square_and_the_three_differ()
    {
        var icons = Bake();
        for (int k = 0; k < icons.Length; k++)
        {
            var s = icons[k];
            Assert.Equal((128, 128), (s.Width, s.Height));
            // A square of 128 by 128 has 16384 pixels, so 2000 asks for roughly an eighth of them.
            Assert.True(CountAbove(s, 128) > 2000, Icons[k] + " is nearly empty");
            Assert.True(EdgeAlpha(s, sides: false) < 24, Icons[k] + " touches its top or bottom edge");
        }
        // Starting b after a compares each pair once and no icon with itself: 0 with 1, 0 with 2
        // and 1 with 2.
        for (int a = 0; a < icons.Length; a++)
            for (int b = a + 1; b < icons.Length; b++)
                Assert.True(Differing(icons[a], icons[b], 60, 0, 2) > 1500, Icons[a] + " and " + Icons[b] + " look alike");
    }
}
