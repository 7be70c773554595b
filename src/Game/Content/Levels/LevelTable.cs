using System.Numerics;

namespace YokaiBlade.Game.Content.Levels;

/// <summary>
/// The 46 combat levels. Difficulty rises steadily: more kinds and more demons per wave, larger
/// quotas and tougher demons, with the waits between kinds growing with the wave so that about a
/// dozen demons stand on screen at most; each area ends with its boss and the last level holds the final one.
/// </summary>
public static class LevelTable
{
    public const int Count = 46;

    private static readonly (Area area, int first, int last)[] Areas =
    {
        (Area.Forest, 1, 9), (Area.Temple, 10, 18), (Area.Bamboo, 19, 27), (Area.Snow, 28, 37), (Area.Volcano, 38, 46),
    };

    private static readonly Dictionary<int, BossKind> Bosses = new()
    {
        [5] = BossKind.Oni, [9] = BossKind.SpiderGirl,
        [14] = BossKind.Monk, [18] = BossKind.Tengu,
        [23] = BossKind.Fox, [27] = BossKind.Kitsune,
        [32] = BossKind.IceGirl, [37] = BossKind.IceKing,
        [42] = BossKind.FireKing, [46] = BossKind.FireKingAndNekochan,
    };

    private static readonly (string en, string vi)[] Names =
    {
        ("Mossy Path", "Lối Rêu Phong"), ("Firefly Hollow", "Thung Đom Đóm"), ("Twisted Roots", "Rễ Cây Xoắn"),
        ("Misty Creek", "Suối Sương Mù"), ("Oni's Clearing", "Bãi Trống Của Oni"), ("Old Cedar Grove", "Rừng Tuyết Tùng Cổ"),
        ("Whispering Thicket", "Bụi Rậm Thì Thầm"), ("Moonlit Glade", "Trảng Cỏ Ánh Trăng"), ("Spider's Web", "Mạng Nhện"),
        ("Broken Torii", "Cổng Torii Đổ"), ("Stone Lantern Road", "Đường Đèn Đá"), ("Silent Bell Tower", "Tháp Chuông Lặng"),
        ("Candlelit Hall", "Sảnh Nến"), ("Monk's Sanctum", "Thánh Điện Nhà Sư"), ("Crumbling Steps", "Bậc Đá Đổ Nát"),
        ("Forgotten Shrine", "Miếu Bị Lãng Quên"), ("Vermilion Bridge", "Cầu Son Đỏ"), ("Tengu's Peak", "Đỉnh Tengu"),
        ("Green Corridor", "Hành Lang Xanh"), ("Rustling Stalks", "Thân Trúc Xào Xạc"), ("Straw Village", "Làng Rơm"),
        ("Moonlight Pond", "Ao Ánh Trăng"), ("Fox Den", "Hang Cáo"), ("Hollow Reeds", "Lau Sậy Rỗng"),
        ("Jade Thicket", "Rừng Ngọc Bích"), ("Lantern Festival", "Lễ Hội Đèn Lồng"), ("Kitsune's Shrine", "Đền Kitsune"),
        ("Frozen Trail", "Đường Mòn Băng Giá"), ("Slate Cliffs", "Vách Đá Phiến"), ("Howling Pass", "Đèo Gió Hú"),
        ("Icicle Cave", "Hang Nhũ Băng"), ("Ice Girl's Lake", "Hồ Của Cô Gái Băng"), ("White Summit", "Đỉnh Trắng"),
        ("Avalanche Ridge", "Sườn Tuyết Lở"), ("Crystal Gorge", "Hẻm Pha Lê"), ("Blizzard Gate", "Cổng Bão Tuyết"),
        ("Ice King's Throne", "Ngai Vàng Vua Băng"), ("Ember Tunnel", "Đường Hầm Tàn Lửa"), ("Basalt Halls", "Sảnh Đá Bazan"),
        ("Glowing Cracks", "Khe Nứt Rực Sáng"), ("Sulphur Springs", "Suối Lưu Huỳnh"), ("Fire King's Forge", "Lò Rèn Vua Lửa"),
        ("Ash Fields", "Cánh Đồng Tro"), ("Magma River", "Sông Dung Nham"), ("Heart of the Mountain", "Lòng Núi Lửa"),
        ("The Final Flame", "Ngọn Lửa Cuối Cùng"),
    };

    private static LevelDefinition[]? levels;

    public static IReadOnlyList<LevelDefinition> All => levels ??= Build();

    /// <summary>Level n (1 to 46), or null for any other number.</summary>
    public static LevelDefinition? Get(int number) => number >= 1 && number <= Count ? All[number - 1] : null;

    public static string SceneName(int number) => "Level " + number.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static Area AreaOf(int number)
    {
        foreach (var (area, first, last) in Areas) if (number >= first && number <= last) return area;
        throw new ArgumentOutOfRangeException(nameof(number));
    }

    private static LevelDefinition[] Build()
    {
        var list = new LevelDefinition[Count];
        for (int n = 1; n <= Count; n++)
        {
            var area = AreaOf(n);
            float t = (n - 1) / (float)(Count - 1); // 0 at the first level, 1 at the last
            var (melee, ranged, minion) = KindsOf(area);
            // The wave grows by a demon every few levels, and its waits grow with it, so the crowd on
            // screen stays near a dozen while the demons themselves grow tougher.
            int meleeCount = n < 12 ? 2 : 3;
            int rangedCount = n < 3 ? 0 : n < 24 ? 1 : 2;
            int minionCount = n < 6 ? 0 : 1;
            float period = 2f + 1.2f * (meleeCount + rangedCount + minionCount);
            // The last fight is the three bosses: its crowd comes at a quarter of the pace, so the
            // bosses' moves stay readable among it.
            if (n == Count) period *= 4f;
            var first = new WaveKind(melee, meleeCount, period * 0.3f);
            var second = new WaveKind(ranged, rangedCount, period * 0.3f);
            var third = new WaveKind(minion, minionCount, period * 0.4f);
            int quota = 8 + (int)MathF.Round(t * 32f);
            var spawns = new[] { new Vector2(-9f, 0f), new Vector2(9f, 0f) };
            var offsets = new[] { Vector3.Zero, new Vector3(0.6f, 0f, 0f), new Vector3(-0.6f, 0f, 0f) };
            Bosses.TryGetValue(n, out var boss);
            var (en, vi) = Names[n - 1];
            list[n - 1] = new LevelDefinition(
                n, SceneName(n), area, en, vi, first, second, third, quota, spawns, offsets,
                LevelToUnlock: Math.Min(n + 1, Count), boss,
                HealthScale: CrowdHealthOf(t), DamageScale: 1f + 1.6f * t,
                // Bosses grow faster than the crowds: from the second area on each is the test of what
                // its area taught and paid for, a step above the demons around it. The volcano's bosses
                // carry their own steep blows (the Fire King's anger adds 15 to 45 a hit), so their
                // level scale steps back down.
                BossHealthScale: BossHealthOf(area, t), BossDamageScale: BossDamageOf(area, t));
        }
        return list;
    }

    private static (EnemyKind melee, EnemyKind ranged, EnemyKind minion) KindsOf(Area area) => area switch
    {
        Area.Forest => (EnemyKind.ForestDemon, EnemyKind.ForestArcher, EnemyKind.ForestDemon),
        Area.Temple => (EnemyKind.TempleDemon, EnemyKind.TempleArcher, EnemyKind.ForestDemon),
        Area.Bamboo => (EnemyKind.ForestDemon, EnemyKind.ForestArcher, EnemyKind.Bomb),
        Area.Snow => (EnemyKind.SmallSnow, EnemyKind.SnowArcher, EnemyKind.Bomb),
        _ => (EnemyKind.TempleDemon, EnemyKind.TempleArcher, EnemyKind.Bomb),
    };

    private static float CrowdHealthOf(float t) => 1f + 2.2f * t;

    /// <summary>
    /// The volcano's bosses hit at one and a half times their rows; in the last level three of them
    /// fight together, so each hits at its row's own numbers.
    /// </summary>
    private static float BossDamageOf(Area area, float t) => t >= 1f ? 1f : area == Area.Volcano ? 1.5f : 1f + 2.5f * t;

    /// <summary>
    /// A boss's health scale: the forest's grow level by level, each later area's holds one step. The
    /// last level's three bosses share one fight, so each stands at the crowd's own scale.
    /// </summary>
    private static float BossHealthOf(Area area, float t) => t >= 1f ? CrowdHealthOf(t) : area switch
    {
        Area.Forest => 1f + 4f * t,
        Area.Temple => 3.7f,
        Area.Bamboo => 3.9f,
        Area.Snow => 4f,
        _ => 4.6f,
    };

}
