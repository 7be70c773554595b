/*
 * Opens the level map when the button on the same entity is pressed: Awake attaches the listener,
 * Start looks the map manager up once, and a press without a manager only logs an error.
 */
using YokaiBlade.Platform;

namespace YokaiBlade.Game.UIGame.UIMap;

public sealed class ButtonGate : Component
{
    public Button? mapButton;
    public MapLevelManager? mapLevelManager;

    protected override void Awake()
    {
        mapButton = GetComponent<Button>();
        mapButton?.onClick.AddListener(OnButtonClick);
    }

    protected override void Start() => mapLevelManager = FindObjectOfType<MapLevelManager>();

    public void OnButtonClick()
    {
        if (mapLevelManager is null || mapLevelManager == null)
        {
            Log.Error("MapLevel not found");
            return;
        }
        mapLevelManager.OnPanelMap();
    }
}
