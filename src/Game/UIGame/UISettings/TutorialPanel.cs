using System.Collections;
using System.Numerics;
using Playermau;
using YokaiBlade.Game.Language;
using YokaiBlade.Game.Persistence;
using YokaiBlade.Game.UIGame.UIShop;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.UIGame.UISettings;

/// <summary>
/// The hub's captioned walk-through: ten panels, the camera panning to the characters they point
/// at. It starts by itself on the first visit and again whenever the guide is asked.
/// </summary>
public sealed class TutorialPanel : Component
{
    public const float FirstShowDelay = 1.5f;
    public const float SecondPanWait = 1.3f;

    public Entity? tutorialPanel;
    public float moveDistance = 5f;
    public float moveSpeed = 1f;
    public CameraFollow? cameraFollow;
    public float boundaryLeft = -7f;
    public float boundaryRight = 7.5f;
    public Entity[] panels = Array.Empty<Entity>();
    public int currentPanelIndex;
    public float waitDuration = 2f;
    public NPC? npc;
    public Text? panel0Text, panel1Text, panel2Text, panel3Text, panel4Text, panel5Text, panel6Text, panel7Text, panel8Text, panel9Text;
    public Text? offPanelText;
    public static readonly SaveKey TutorialShownKey = SaveKeys.TutorialShown;
    public AudioSource? selectAudio;
    /// <summary>Letters per caption line; captions do not wrap by themselves.</summary>
    public int lineLetters = 52;

    private Coroutine? changing;

    /// <summary>True while a panel change (and its camera pan) is under way.</summary>
    public bool IsChanging => changing is not null && !changing.IsDone;

    /// <summary>The tutorial is on screen, or will open by itself on this first visit.</summary>
    public bool IsBusy => (tutorialPanel is not null && tutorialPanel.ActiveInHierarchy) || !Engine.Prefs.HasKey(TutorialShownKey);

    protected override void Start()
    {
        if (cameraFollow is null) cameraFollow = PlayerSingleton.Find(this)?.cameraFollow;
        if (Engine.Prefs.HasKey(TutorialShownKey))
        {
            if (tutorialPanel is not null) tutorialPanel.SetActive(false);
            return;
        }
        RunCoroutine(FirstShow());
    }

    private IEnumerator FirstShow()
    {
        yield return Wait.Seconds(FirstShowDelay);
        // Stored when it is seen, not when it is planned: leaving the hall within the wait keeps it due.
        Engine.Prefs.SetInt(TutorialShownKey, 1);
        // Already opened from the guide: restarting it would throw the player back to the first panel.
        if (tutorialPanel is not null && tutorialPanel.ActiveSelf) yield break;
        OnTutorial();
    }

    public void StartTutorial() => OnTutorial();

    public void OnTutorial()
    {
        if (IsChanging) StopCoroutine(changing);
        changing = null;
        ShowTutorial();
        if (cameraFollow is not null) cameraFollow.isFollowing = false;
    }

    public void ShowTutorial()
    {
        if (tutorialPanel is not null) tutorialPanel.SetActive(true);
        UpdateLanguage();
        if (npc?.panelOpen is not null) npc.panelOpen.SetActive(false);
    }

    public void UpdateLanguage()
    {
        var labels = new[] { panel0Text, panel1Text, panel2Text, panel3Text, panel4Text, panel5Text, panel6Text, panel7Text, panel8Text, panel9Text };
        for (int i = 0; i < labels.Length; i++)
        {
            var t = LanguageManager.Pick(TutorialCaptions.En[i], TutorialCaptions.Vi[i]);
            if (labels[i] is not null && t is not null) labels[i]!.text = LineWrap.Wrap(t, lineLetters);
        }
        var off = LanguageManager.Pick(TutorialCaptions.OffEn, TutorialCaptions.OffVi);
        if (offPanelText is not null && off is not null) offPanelText.text = off;
    }

    public void ShowNextPanel()
    {
        // A second press while the camera is still travelling would skip a panel.
        if (IsChanging || panels.Length == 0) return;
        selectAudio?.Play();
        changing = StartCoroutine(ChangePanel());
    }

    private IEnumerator ChangePanel()
    {
        SetPanel(currentPanelIndex, false);
        yield return Wait.Seconds(waitDuration);
        currentPanelIndex++;
        if (currentPanelIndex >= panels.Length)
        {
            changing = null;
            HideTutorial();
            yield break;
        }
        SetPanel(currentPanelIndex, true);
        if (currentPanelIndex == 1 || currentPanelIndex == 7)
        {
            int shown = currentPanelIndex;
            SetPanel(shown, false);
            var cam = Engine.MainCamera;
            if (cam is not null)
            {
                var start = cam.Transform.Position;
                var target = PanTarget(start, shown == 1 ? -moveDistance : moveDistance);
                float length = Vector2.Distance(start, target);
                double elapsed = 0;
                while (true)
                {
                    float f = PanFraction(elapsed, length);
                    cam.Transform.Position = Vector2.Lerp(start, target, f);
                    if (f >= 1f) break;
                    yield return null;
                    elapsed += Time.DeltaTime;
                }
            }
            yield return Wait.Seconds(shown == 1 ? waitDuration : SecondPanWait);
            SetPanel(shown, true);
        }
        changing = null;
    }

    /// <summary>Where a pan of <paramref name="dx"/> from <paramref name="start"/> ends, kept inside the limits.</summary>
    public Vector2 PanTarget(Vector2 start, float dx)
        => new(Math.Clamp(start.X + dx, boundaryLeft, boundaryRight), start.Y);

    /// <summary>How far along a pan of <paramref name="length"/> units is after <paramref name="elapsed"/> seconds; a pan of no length is already done.</summary>
    public float PanFraction(double elapsed, float length)
    {
        if (length <= 1e-5f || moveSpeed <= 0f) return 1f;
        return (float)Math.Clamp(elapsed * moveSpeed / length, 0.0, 1.0);
    }

    public void HideTutorial()
    {
        if (IsChanging) StopCoroutine(changing);
        changing = null;
        if (tutorialPanel is not null) tutorialPanel.SetActive(false);
        currentPanelIndex = 0;
        for (int i = 0; i < panels.Length; i++) SetPanel(i, false);
        SetPanel(0, true);
        if (cameraFollow is not null) cameraFollow.isFollowing = true;
    }

    private void SetPanel(int i, bool on)
    {
        if (i < 0 || i >= panels.Length || panels[i] is null) return;
        panels[i].SetActive(on);
        // Keys and the pad land on the page's own Next, not on the turn-off button left focused between pages.
        if (on && tutorialPanel?.GetComponent<FocusScope>() is { } scope) scope.first = panels[i].GetComponentInChildren<Button>();
    }
}
