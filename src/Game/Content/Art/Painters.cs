/*
 * Lists the registration function of each art module, which SpriteBank.CreateDefault calls one
 * after another on a single new bank. A module takes part in the shared bank only through its
 * entry here.
 */
namespace YokaiBlade.Game.Content.Art;

/// <summary>The registration functions of every art module, in one place.</summary>
internal static class Painters
{
    /// <summary>
    /// The bank refuses a second definition of the same name, so two entries that define one sprite
    /// name make CreateDefault throw, whatever their order. Listing a module twice does the same.
    /// </summary>
    public static readonly Action<SpriteBank>[] All =
    {
        World.WorldArt.Register,
        Interface.InterfaceArt.Register,
        Characters.HeroArt.Register,
        Characters.DemonArt.Register,
        Effects.EffectArt.Register,
        Interface.SettingsArt.Register,
        Hub.TalkArt.Register,
        Characters.RangedDemonArt.Register,
        Effects.SkillArt.Register,
        Characters.OniArt.Register,
        Characters.SpiderGirlArt.Register,
        Characters.IceGirlArt.Register,
        Characters.FireKingArt.Register,
        Effects.BossFxArt.Register,
        Interface.ItemArt.Register,
        Interface.RewardIcons.Register,
        Interface.OutfitArt.Register,
        Interface.SkillShopArt.Register,
        Characters.PetArt.Register,
        Effects.BossShotArt.Register,
        Characters.MonkArt.Register,
        Characters.IceKingArt.Register,
        Characters.MinionArt.Register,
        Characters.FoxArt.Register,
        Characters.TenguArt.Register,
        Characters.AreaDemonArt.Register,
        Characters.KitsuneArt.Register,
        Characters.NekoArt.Register,
    };
}
