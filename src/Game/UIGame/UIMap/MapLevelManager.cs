/*
 * Keeps the level map's buttons in step with the stored unlock flags. Entry i of both lists stands
 * for level i + 1, and Start reads each flag from the preference store before it binds the button.
 * A press on an open level runs LoadLevel, which hands the change to SceneChanger and stores the
 * number; LoadNextLevel and ReloadCurrentLevel later work from that stored number. UnlockLevel
 * stores a new flag and refreshes the buttons, and opening the panel refreshes them too.
 */
using YokaiBlade.Game.Common;
using YokaiBlade.Game.Language;
using YokaiBlade.Game.Persistence;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.UIGame.UIMap;

/// <summary>The level map: unlock state, the last level started, and the map panel's buttons.</summary>
public sealed class MapLevelManager : Component
{
    public Entity? panelMap;
    public List<LevelInfo> levelInfos = new();
    public List<Button> levelButtons = new();
    public Sprite? unlocked;
    public static MapLevelManager? instance;
    public Text? textHome, textMap1, textMap2, textMap3, textMap4, textMap5;
    public AudioSource? selectAudio;
    /// <summary>Says which level opens a locked one when it is pressed.</summary>
    public Text? lockedText;
    public AudioSource? lockedAudio;
    public const float LockedSeconds = 2.5f;
    private readonly UIShop.TimedMessage lockedMessage = new();

    private bool listsMatch;

    protected override void Awake() => Singleton.Claim(this, ref instance);

    protected override void Start()
    {
        listsMatch = levelButtons.Count == levelInfos.Count;
        if (!listsMatch)
        {
            Log.Error("Số lượng nút button không khớp với số lượng level");
            return;
        }
        for (int i = 0; i < levelInfos.Count; i++)
        {
            // A fresh copy for each pass: a lambda that captured i would share it with the others
            // and see the list's length by the time of a press.
            int n = i + 1;
            levelInfos[i].isUnlocked = SaveKeys.Unlocked(n).ReadFlag(Engine.Prefs);
            UpdateButtonState(levelButtons[i], levelInfos[i]);
            levelButtons[i].onRefused.AddListener(() => ShowLocked(n));
        }
    }

    /// <summary>
    /// Opens a button but never locks one: for a locked level it returns at once and leaves the
    /// button as it was. Level 1 opens whatever its flag says, so an empty store still offers a
    /// level to play.
    /// </summary>
    public void UpdateButtonState(Button button, LevelInfo levelInfo)
    {
        if (!levelInfo.isUnlocked && levelInfo.levelNumber != 1) return;
        // Each refresh comes through here again for buttons already open; without the clearing,
        // one press would run LoadLevel several times.
        button.onClick.RemoveAllListeners();
        int n = levelInfo.levelNumber;
        button.onClick.AddListener(() => LoadLevel(n));
        button.interactable = true;
        var image = button.GetComponent<Image>();
        if (image is not null && unlocked is not null) image.sprite = unlocked;
        if (image is not null) image.color = System.Numerics.Vector4.One;
        var lockIcon = button.Transform.Find("Lock");
        lockIcon?.Entity.SetActive(false);
    }

    public void UpdateLevelButtons()
    {
        // Mismatched lists would pair buttons with the wrong levels.
        if (levelButtons.Count != levelInfos.Count)
        {
            Log.Warning("Level buttons and levels differ in number; buttons not refreshed.");
            return;
        }
        for (int i = 0; i < levelButtons.Count; i++) UpdateButtonState(levelButtons[i], levelInfos[i]);
    }

    public void UnlockLevel(int levelNumber)
    {
        if (levelNumber >= 1 && levelNumber <= levelInfos.Count)
        {
            // Levels count from 1 and the list from 0, so level 5 is entry 4. A level already open
            // returns below without a write, a flush or a redraw.
            var info = levelInfos[levelNumber - 1];
            if (info.isUnlocked) return;
            info.isUnlocked = true;
            Engine.Prefs.SetInt(SaveKeys.Unlocked(levelNumber), 1);
            Engine.Prefs.Flush();
            UpdateLevelButtons();
            return;
        }
        Log.Warning("Level " + levelNumber + " is not defined.");
    }

    /// <summary>"Locked" with the level whose clearing opens this one.</summary>
    public void ShowLocked(int levelNumber)
    {
        lockedAudio?.Play();
        // The level before is the one named: pressing locked level 8 shows 7.
        lockedMessage.Show(this, lockedText, LanguageManager.Format("map_locked", levelNumber - 1), LockedSeconds);
    }

    public void LoadLevel(int levelNumber)
    {
        if (levelNumber >= 1 && levelNumber <= SceneChanger.LevelCount)
        {
            var changer = SceneChanger.instance;
            if (changer is not null && !(changer == null)) changer.Level(levelNumber);
        }
        else Log.Warning("Level " + levelNumber + " is not defined.");
        Engine.Prefs.SetInt(SaveKeys.CurrentLevelNumber, levelNumber);
        Engine.Prefs.Flush();
    }

    public void LoadNextLevel()
    {
        // The stored number, counted from 1, doubles as the list index of the level after it: with
        // 3 stored, levelInfos[3] is level 4. On the last level the count test fails and only the
        // warning is logged.
        int n = GetCurrentLevelNumber();
        // A stored level below 1 would index before the list.
        if (n >= 0 && levelInfos.Count >= n + 1 && levelInfos[n].isUnlocked) LoadLevel(n + 1);
        else Log.Warning("Next level is not available or not unlocked.");
    }

    public void ReloadCurrentLevel() => LoadLevel(GetCurrentLevelNumber());

    public int GetCurrentLevelNumber() => SaveKeys.CurrentLevelNumber.ReadInt(Engine.Prefs);

    public void OnPanelMap()
    {
        // Keys and the pad start on the newest open level, where a returning player goes next.
        if (panelMap?.GetComponent<FocusScope>() is { } scope) scope.first = NewestOpenButton();
        panelMap?.SetActive(true);
        selectAudio?.Play();
        // Without a language manager the names are English; a code other than the two below leaves
        // the labels as they were.
        string? code = LanguageManager.instance is { } lm && !(lm == null) ? lm.currentLanguage : "en";
        if (code == "en") SetNames("Samurai Mountain", "Forest", "Abandoned Temple", "Bamboo Forest", "Snow Mountain", "Volcano Cave");
        else if (code == "vi") SetNames("Núi Samurai", "Khu Rừng", "Đền Hoang", "Rừng Trúc", "Núi Tuyết", "Hang Núi Lửa");
        UpdateLevelButtons();
    }

    /// <summary>
    /// Keeps the last match in list order, so with levels 1 to 3 open it gives the third button.
    /// The shorter list bounds the loop, and if either is empty the result is null.
    /// </summary>
    private Button? NewestOpenButton()
    {
        Button? newest = null;
        int count = Math.Min(levelButtons.Count, levelInfos.Count);
        for (int i = 0; i < count; i++)
            if (levelInfos[i].isUnlocked || levelInfos[i].levelNumber == 1) newest = levelButtons[i];
        return newest;
    }

    private void SetNames(string home, string m1, string m2, string m3, string m4, string m5)
    {
        if (textHome is not null) textHome.text = home;
        if (textMap1 is not null) textMap1.text = m1;
        if (textMap2 is not null) textMap2.text = m2;
        if (textMap3 is not null) textMap3.text = m3;
        if (textMap4 is not null) textMap4.text = m4;
        if (textMap5 is not null) textMap5.text = m5;
    }

    public void OffPanelMap() => panelMap?.SetActive(false);

    internal static void ResetStatics() => instance = null;
}
