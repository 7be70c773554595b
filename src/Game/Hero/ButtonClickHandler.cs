/*
 * Links a button to the rig's information panel: Start caches the panel and registers the handler,
 * and a click looks the rig up again through PlayerSingleton.Instance, so it toggles the rig
 * present then, not the one Start found.
 */
using YokaiBlade.Platform;

namespace Playermau;

/// <summary>Lets a button outside the rig open and close the persistent rig's information panel.</summary>
public sealed class ButtonClickHandler : Component
{
    public Button? prefabButton;
    public Entity? infoPanel;

    protected override void Start()
    {
        var rig = PlayerSingleton.Find(this);
        if (rig is not null) infoPanel = rig.infoPanel;
        prefabButton?.onClick.AddListener(HandleButtonClick);
    }

    public void HandleButtonClick()
    {
        var rig = PlayerSingleton.Instance;
        if (rig is null || rig == null)
        {
            Log.Error("Player not found in the scene!");
            return;
        }
        rig.ToggleInfo();
        Log.Debug("Button Clicked!");
    }
}
