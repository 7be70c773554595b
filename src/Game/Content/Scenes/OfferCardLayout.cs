using System.Numerics;

namespace YokaiBlade.Game.Content.Scenes;

/// <summary>
/// Where a shop's offer cards and their parts sit: cards named "{Card} {n}" in a row under the
/// title, each with a picture, a price with its currency and a buy button "{Buy} {n}"; the
/// selected offer's name and description ("{Lines} Name …") on the lines under the row.
/// </summary>
public sealed record OfferCardLayout(
    string Card, string Buy, string Lines,
    float Top, float Step, Vector2 Size,
    float IconTop, float IconSize, float PriceY, float BuyY, Vector2 BuySize, float NameY);
