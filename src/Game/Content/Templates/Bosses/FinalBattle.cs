using System.Numerics;
using YokaiBlade.Game.Content.Levels;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Content.Templates.Bosses;

/// <summary>
/// The last level's fight: the Fire King with his pet at his side, and Nekochan before them, who
/// rises again as a demon. Each of the three bodies that fall is one of the level's kills.
/// </summary>
public static class FinalBattle
{
    public static readonly Vector2 NekochanOffset = new(-2f, 0f);
    public static readonly Vector2 FireKingOffset = new(1.5f, 0f);
    public static readonly Vector2 PetOffset = new(2.6f, 0.4f);

    /// <summary>Places the fight; returns Nekochan, the last boss, and how many kills the bosses bring.</summary>
    public static (Entity? boss, int kills) Place(Engine engine, Vector2 at, float healthScale, float damageScale)
    {
        int kills = 0;
        var king = BossTemplates.Place(engine, BossKind.FireKing, at + FireKingOffset, healthScale, damageScale);
        if (king is not null)
        {
            kills++;
            PetBossTemplate.Place(engine, at + PetOffset, damageScale);
        }
        var neko = BossTemplates.Place(engine, BossKind.Nekochan, at + NekochanOffset, healthScale, damageScale);
        // Her first form and the demon it rises as.
        if (neko is not null) kills += 2;
        return (neko, kills);
    }
}
