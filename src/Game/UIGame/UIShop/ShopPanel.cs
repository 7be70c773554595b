using YokaiBlade.Platform;

namespace YokaiBlade.Game.UIGame.UIShop;

/// <summary>Opening and closing a shop's panel, each with its sound.</summary>
public static class ShopPanel
{
    public static void Open(Entity? panel, AudioSource? sound)
    {
        sound?.Play();
        panel?.SetActive(true);
    }

    public static void Close(Entity? panel, AudioSource? sound)
    {
        sound?.Play();
        panel?.SetActive(false);
    }
}
