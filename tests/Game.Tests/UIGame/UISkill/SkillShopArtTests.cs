using YokaiBlade.Game.Content.Art;
using YokaiBlade.Game.Content.Art.Interface;
using YokaiBlade.Platform;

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
            int opaque = 0;
            for (int i = 3; i < s.Rgba.Length; i += 4) if (s.Rgba[i] > 128) opaque++;
            Assert.True(opaque > 2000, Icons[k] + " is nearly empty");
            for (int x = 0; x < s.Width; x++)
            {
                Assert.True(s.Rgba[x * 4 + 3] < 24, Icons[k] + " touches its top edge");
                Assert.True(s.Rgba[((s.Height - 1) * s.Width + x) * 4 + 3] < 24, Icons[k] + " touches its bottom edge");
            }
        }
        for (int a = 0; a < icons.Length; a++)
            for (int b = a + 1; b < icons.Length; b++)
            {
                int differ = 0;
                for (int i = 0; i < icons[a].Rgba.Length; i += 4)
                    if (Math.Abs(icons[a].Rgba[i] - icons[b].Rgba[i]) + Math.Abs(icons[a].Rgba[i + 2] - icons[b].Rgba[i + 2]) > 60) differ++;
                Assert.True(differ > 1500, Icons[a] + " and " + Icons[b] + " look alike");
            }
    }
}
