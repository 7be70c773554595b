using YokaiBlade.Game.Content.Levels;

namespace YokaiBlade.Game.Content.Templates.Bosses;

/// <summary>Every built boss, one row each, kept in its own file; a boss is added by adding its row here.</summary>
public static class BossTable
{
    public static readonly IReadOnlyList<BossRow> Rows = new[]
    {
        OniBoss.Row,
        SpiderGirlBoss.Row,
        MonkBoss.Row,
        IceKingBoss.Row,
        NekochanBoss.Row,
        FoxBoss.Row,
        TenguBoss.Row,
        KitsuneBoss.Row,
        IceGirlBoss.Row,
        FireKingBoss.Row,
    };

    /// <summary>The row of a boss slot, or null while that boss is not built.</summary>
    public static BossRow? Find(BossKind kind)
    {
        foreach (var row in Rows) if (row.Kind == kind) return row;
        return null;
    }
}
