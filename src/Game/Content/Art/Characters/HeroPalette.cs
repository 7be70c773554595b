/*
 * Holds the colours HeroPainter uses for each outfit. HeroArt.Register uses the skin number as an
 * index into Outfits, so the order of the table decides which skin gets which look, and the table
 * needs at least HeroArt.SkinCount entries or registering fails. Shaded parts such as the back
 * limbs are darkened from these colours when painted and have no entries of their own.
 */
using SkiaSharp;

namespace YokaiBlade.Game.Content.Art.Characters;

/// <summary>Colours and small details of one hero outfit; the silhouette never changes.</summary>
public sealed record HeroPalette(
    string Name,
    SKColor Kimono,
    SKColor Hakama,
    SKColor Collar,
    SKColor Sash,
    SKColor Headband,
    SKColor Trim,
    SKColor Blade,
    SKColor Guard,
    SKColor Hair,
    SKColor Skin,
    HeroPattern Pattern)
{
    /// <summary>
    /// Lets the table below be written as plain red-green-blue hex values.
    /// </summary>
    private static SKColor H(uint rgb) => InkPen.Hex(rgb);

    /// <summary>Outfit 0 is the starting one; the rest are sold in the hub.</summary>
    public static readonly HeroPalette[] Outfits =
    {
        new("Indigo Wanderer", H(0x2c3566), H(0x1e2444), H(0xeef0f4), H(0xf4f4f0), H(0xd42a36), H(0x4a5590), H(0xe6eef2), H(0xc49a3c), H(0x17151f), H(0xf0c9a2), HeroPattern.None),
        new("Crimson Ronin", H(0x8a2230), H(0x231a1e), H(0xf2e6d8), H(0xd9a93c), H(0xf2efe8), H(0xd9a93c), H(0xeef0f2), H(0x2a2426), H(0x1a1416), H(0xeec29a), HeroPattern.Petals),
        new("Jade Ranger", H(0x2f6a46), H(0x5a4030), H(0xf0ead6), H(0xe8dcb8), H(0xe07a22), H(0x9cc46a), H(0xe4efe6), H(0x8a6a30), H(0x2a1e14), H(0xe6b88c), HeroPattern.Waves),
        new("Snow Ghost", H(0xdfe5ee), H(0x5d74a6), H(0x9fb6d8), H(0x2c3566), H(0x3ec8e8), H(0x7fa6d6), H(0xbfe9ff), H(0x9aa8ba), H(0xd8dce6), H(0xf2d2b4), HeroPattern.Flakes),
        new("Shadow Lord", H(0x1d1b24), H(0x121018), H(0xb8902c), H(0x6c2f9a), H(0xe2b43a), H(0xe2b43a), H(0xf0d8d8), H(0xe2b43a), H(0x0e0c12), H(0xdcb08c), HeroPattern.GoldTrim),
    };
}
