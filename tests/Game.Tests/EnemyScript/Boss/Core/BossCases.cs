using YokaiBlade.Game.Content.Levels;

namespace YokaiBlade.Game.Tests.EnemyScript.Boss.Core;

/// <summary>
/// One line per built boss, with what its rules promise: the level it guards, how long its body
/// stays, and its drop odds (a coin when the roll is at most <c>Coin</c>, a special coin at most <c>Special</c>).
/// </summary>
public sealed record BossCase(BossKind Kind, int Level, float BodySeconds, int Coin = 100, int Special = 30, bool Alone = true)
{
    public static readonly BossCase[] All =
    {
        new(BossKind.Oni, Level: 5, BodySeconds: 30.5f),
        new(BossKind.SpiderGirl, Level: 9, BodySeconds: 30.5f),
        new(BossKind.Monk, Level: 14, BodySeconds: 30.5f),
        new(BossKind.IceKing, Level: 37, BodySeconds: 30.5f),
        // The last level holds her with the Fire King and her own second form; its scenario has its own test.
        new(BossKind.Nekochan, Level: 46, BodySeconds: 4.02f, Alone: false),
        new(BossKind.Tengu, Level: 18, BodySeconds: 10.5f),
        new(BossKind.Fox, Level: 23, BodySeconds: 10.5f),
        new(BossKind.Kitsune, Level: 27, BodySeconds: 30.5f),
        new(BossKind.IceGirl, Level: 32, BodySeconds: 30.5f),
        new(BossKind.FireKing, Level: 42, BodySeconds: 30.5f),
    };

    public static BossCase Of(BossKind kind) => All.Single(c => c.Kind == kind);

    public static TheoryData<BossKind> Kinds()
    {
        var data = new TheoryData<BossKind>();
        foreach (var c in All) data.Add(c.Kind);
        return data;
    }

    /// <summary>The bosses that are their level's only boss.</summary>
    public static TheoryData<BossKind> AloneKinds()
    {
        var data = new TheoryData<BossKind>();
        foreach (var c in All) if (c.Alone) data.Add(c.Kind);
        return data;
    }
}
