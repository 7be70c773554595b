using YokaiBlade.Platform;

namespace YokaiBlade.Game.Content.Scenes;

/// <summary>What every hub shop is built in: the open button beside the talk prompt, the shop's root, the dimmed panel, its box and the close button.</summary>
public readonly record struct ShopFrame(Button Open, Image OpenIcon, Entity Root, Image Shade, Image Box, Button Close);
