namespace YokaiBlade.Game.Content.Art.Characters;

/// <summary>
/// The demon kinds that walk in more than one area, in the colours of the later ones: the forest
/// goblin and the kappa archer among the bamboo, the temple demon and the priest in the volcano.
/// </summary>
public static class AreaDemonArt
{
    /// <summary>Each kind and the areas it is repainted for.</summary>
    public static readonly (string Kind, string Area)[] Variants =
    {
        (DemonArt.Forest, AreaTint.Bamboo), (RangedDemonArt.Archer, AreaTint.Bamboo),
        (DemonArt.Temple, AreaTint.Volcano), (RangedDemonArt.Caster, AreaTint.Volcano),
    };

    public static void Register(SpriteBank bank)
    {
        foreach (var (kind, area) in Variants)
        {
            var tint = AreaTint.Matrix(area);
            string prefix = "demon/" + AreaTint.Kind(kind, area);
            switch (kind)
            {
                case DemonArt.Forest:
                    new BodyFrame(DemonArt.ForestFrameWidth, DemonArt.ForestFrameHeight, DemonArt.FootOffset) { Tint = tint }
                        .Register(bank, prefix, ForestDemonPainter.Body, DemonPoses.Forest, DemonArt.Clips, DemonArt.FrameCounts);
                    break;
                case DemonArt.Temple:
                    new BodyFrame(DemonArt.TempleFrameWidth, DemonArt.TempleFrameHeight, DemonArt.FootOffset) { Tint = tint }
                        .Register(bank, prefix, TempleDemonPainter.Body, DemonPoses.Temple, DemonArt.Clips, DemonArt.FrameCounts);
                    break;
                case RangedDemonArt.Archer:
                    new BodyFrame(RangedDemonArt.ArcherFrameWidth, RangedDemonArt.ArcherFrameHeight, DemonArt.FootOffset) { Tint = tint }
                        .Register(bank, prefix, ArcherDemonPainter.Body, RangedDemonPoses.Archer, RangedDemonArt.Clips, RangedDemonArt.FrameCounts);
                    break;
                default:
                    new BodyFrame(RangedDemonArt.CasterFrameWidth, RangedDemonArt.CasterFrameHeight, DemonArt.FootOffset) { Tint = tint }
                        .Register(bank, prefix, CasterDemonPainter.Body, RangedDemonPoses.Caster, RangedDemonArt.Clips, RangedDemonArt.FrameCounts);
                    break;
            }
        }
    }

    /// <summary>The art a kind wears in an area: its area colours where it has them, else its own.</summary>
    public static string For(string kind, string area)
    {
        foreach (var (k, a) in Variants) if (k == kind && a == area) return AreaTint.Kind(kind, area);
        return kind;
    }
}
