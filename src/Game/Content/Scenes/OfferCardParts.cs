using YokaiBlade.Platform;

namespace YokaiBlade.Game.Content.Scenes;

/// <summary>The built parts of one offer card.</summary>
public readonly record struct OfferCardParts(Button Card, Image Icon, Image Currency, Text Price, Button Buy, Text Name, Text Description);
