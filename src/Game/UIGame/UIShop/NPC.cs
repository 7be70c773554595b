using System.Collections;
using YokaiBlade.Game.Common;
using YokaiBlade.Game.Hero.UI;
using YokaiBlade.Game.Language;
using YokaiBlade.Game.UIGame.UISettings;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.UIGame.UIShop;

/// <summary>
/// A talking character of the hub: near it the talk prompt shows, and Space or the prompt opens its
/// speech panel, which types the character's lines from the dialogue table letter by letter.
/// </summary>
public sealed class NPC : Component
{
    public const string LanguageMissing = "LanguageManager not found in the scene.";
    public const string KeyMissing = "Dialogue key not found: ";

    public Entity? dialoguePanel;
    public Text? dialogueText;
    public Button? contButton;
    public string[] dialogueKeys = Array.Empty<string>();
    public int index;
    public float wordSpeed = 0.04f;
    public bool playerIsClose;
    public bool isTyping;
    public Button? toggleButton;
    public Button? openButton;
    public Entity? panelOpen;
    public AudioSource? selectAudio;
    public AudioSource? offPanelAudio;
    /// <summary>Letters per line of the speech panel, which does not wrap by itself.</summary>
    public int lineLetters = 48;

    private Coroutine? typing;
    private string currentLine = "";
    // Each line's growing prefixes, made once, so typing a letter costs nothing.
    private readonly Dictionary<string, string[]> prefixes = new();

    protected override void Awake()
    {
        toggleButton?.onClick.AddListener(OnClickToggleButton);
    }

    // The other characters of the scene, looked up once; with two talk areas touched at once only the nearer one answers.
    private readonly List<NPC> present = new();

    protected override void Start() => Engine.FindObjectsOfType(present);

    protected override void OnDisable() => HasFocus = false;

    /// <summary>True while the hero is in this character's talk area and no other character in reach is nearer.</summary>
    public bool HasFocus { get; private set; }

    private bool NearestInReach()
    {
        if (!playerIsClose) return false;
        var hero = Playermau.PlayerSingleton.Instance?.player;
        if (hero is null || hero.Entity == null) return true;
        float mine = MathF.Abs(Transform.Position.X - hero.Position.X);
        for (int i = 0; i < present.Count; i++)
        {
            var other = present[i];
            if (other == this || other == null || !other.playerIsClose) continue;
            float theirs = MathF.Abs(other.Transform.Position.X - hero.Position.X);
            if (theirs < mine || (theirs == mine && other.Transform.Position.X < Transform.Position.X)) return false;
        }
        return true;
    }

    protected override void Update()
    {
        bool focus = NearestInReach();
        if (focus != HasFocus)
        {
            HasFocus = focus;
            if (focus) { if (!IsTalking && !MenuOpen) Show(openButton, true); }
            else
            {
                Show(openButton, false);
                // The nearer character takes over: this one stops talking as if walked away from.
                EndTalk();
                if (panelOpen is not null) panelOpen.SetActive(false);
            }
        }
        if (HasFocus && ControlBindings.Pressed(Engine.Input, ControlAction.Talk)) OnClickToggleButton();
    }

    private bool MenuOpen => panelOpen is not null && panelOpen.ActiveSelf;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag("Player")) return;
        playerIsClose = true;
        // The prompt waits for the focus check, so two areas touched at once never show two prompts.
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (!other.CompareTag("Player")) return;
        playerIsClose = false;
        HasFocus = false;
        Show(openButton, false);
        // Walking away ends the talk: a panel left open would keep typing to nobody.
        EndTalk();
        if (panelOpen is not null) panelOpen.SetActive(false);
    }

    public bool IsTalking => dialoguePanel is not null && dialoguePanel.ActiveSelf;

    /// <summary>The line being typed or shown, already broken into the panel's lines.</summary>
    public string CurrentLine => currentLine;

    public void OnClickToggleButton()
    {
        if (!playerIsClose || !NearestInReach()) return;
        if (IsTalking)
        {
            // A second press closes the panel; it must not leave an empty panel still typing.
            EndTalk();
            return;
        }
        if (dialoguePanel is null)
        {
            Log.Error("NPC '" + Name + "' has no dialogue panel.");
            return;
        }
        dialoguePanel.SetActive(true);
        selectAudio?.Play();
        if (panelOpen is not null) panelOpen.SetActive(false);
        Show(openButton, false);
        StartTyping();
    }

    public void NextLine()
    {
        selectAudio?.Play();
        if (isTyping)
        {
            StopTyping();
            if (dialogueText is not null) dialogueText.text = currentLine;
            Show(contButton, true);
            return;
        }
        Show(contButton, false);
        if (index < dialogueKeys.Length - 1)
        {
            index++;
            if (dialogueText is not null) dialogueText.text = "";
            StartTyping();
            return;
        }
        zeroText();
        if (dialoguePanel is not null) dialoguePanel.SetActive(false);
        if (HasFocus) Show(openButton, true);
    }

    public void zeroText()
    {
        if (dialogueText is not null) dialogueText.text = "";
        index = 0;
    }

    public void OnPanel()
    {
        selectAudio?.Play();
        if (panelOpen is not null) panelOpen.SetActive(true);
        Show(openButton, false);
    }

    public void OffPanel()
    {
        offPanelAudio?.Play();
        if (panelOpen is not null) panelOpen.SetActive(false);
        if (HasFocus) Show(openButton, true);
    }

    public void OnTaskList()
    {
        var tasks = Singleton.Live(UITaskList.TaskList.instance, Engine);
        if (tasks is null) Log.Error("TaskList not found in the scene.");
        else tasks.OnPanelTask();
        HideMenu();
    }

    /// <summary>Leaves the menu for a panel it opened; the prompt comes back so the player need not walk away and back.</summary>
    public void HideMenu()
    {
        if (panelOpen is not null) panelOpen.SetActive(false);
        if (HasFocus) Show(openButton, true);
    }

    private void EndTalk()
    {
        StopTyping();
        zeroText();
        Show(contButton, false);
        bool wasOpen = IsTalking;
        if (dialoguePanel is not null) dialoguePanel.SetActive(false);
        if (wasOpen && HasFocus) Show(openButton, true);
    }

    private void StartTyping()
    {
        StopTyping();
        Show(contButton, false);
        currentLine = "";
        typing = StartCoroutine(Type());
    }

    private void StopTyping()
    {
        if (typing is not null) StopCoroutine(typing);
        typing = null;
        isTyping = false;
    }

    private IEnumerator Type()
    {
        isTyping = true;
        var language = Singleton.Live(LanguageManager.instance, Engine) ?? FindObjectOfType<LanguageManager>();
        if (language is null)
        {
            Log.Error(LanguageMissing);
            // Nothing is being typed, so continue must not "finish" a line that never began.
            isTyping = false;
            yield break;
        }
        if (index < 0 || index >= dialogueKeys.Length)
        {
            isTyping = false;
            yield break;
        }
        string key = dialogueKeys[index];
        string text = language.GetDialogue(key);
        if (text == LanguageManager.KeyNotFound)
        {
            Log.Error(KeyMissing + key);
            isTyping = false;
            yield break;
        }
        currentLine = LineWrap.Wrap(text, lineLetters);
        var steps = Prefixes(currentLine);
        // Letters follow game time, not frames, so a short wordSpeed is not capped by the frame rate.
        double elapsed = 0;
        double total = steps.Length * (double)wordSpeed;
        int shown = 0;
        while (true)
        {
            int due = wordSpeed > 0f ? Math.Min(steps.Length, (int)(elapsed / wordSpeed + 1e-6) + 1) : steps.Length;
            if (due > shown)
            {
                shown = due;
                if (dialogueText is not null) dialogueText.text = steps[shown - 1];
            }
            if (elapsed >= total - 1e-6) break;
            yield return null;
            elapsed += Time.DeltaTime;
        }
        isTyping = false;
        typing = null;
        Show(contButton, true);
    }

    private string[] Prefixes(string line)
    {
        if (prefixes.TryGetValue(line, out var steps)) return steps;
        steps = new string[line.Length];
        for (int i = 0; i < line.Length; i++) steps[i] = line[..(i + 1)];
        prefixes[line] = steps;
        return steps;
    }

    private static void Show(Button? b, bool on)
    {
        if (b is not null) b.Entity.SetActive(on);
    }
}
