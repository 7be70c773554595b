/*
 * Flips the info panel between shown and hidden; without a panel it does nothing.
 */
using YokaiBlade.Platform;

namespace Playermau;

public sealed class PlayerInfo : Component
{
    public Entity? infoPanel;

    public void ToggleInfo() => infoPanel?.SetActive(!infoPanel.ActiveSelf);
}
