using YokaiBlade.Game.Common;
using YokaiBlade.Game.Hero.Skill;
using YokaiBlade.Platform;

namespace Playermau;

/// <summary>The hero rig's registry: the first rig persists for the whole run, later copies remove themselves.</summary>
public sealed class PlayerSingleton : Component
{
    private static PlayerSingleton? instance;

    public static PlayerSingleton? Instance { get => instance; set => instance = value; }

    public Transform? playerTransform;
    public Transform? player;
    public Transform? target;
    public PlayerHealth? playerHealth;
    public PlayerMovement? playerMovement;
    public PlayerAttack? playerAttack;
    public Animator? playerAnimator;
    public Image? avatarIcon;
    public Entity? infoPanel;
    public CameraFollow? cameraFollow;
    public Button? skill1Button;
    public Button? skill2Button;
    public Button? skill3Button;
    public Button? skill4Button;
    public Skill1? skill1;
    public Skill2? skill2;
    public Skill3? skill3;
    public Skill4? skill4;
    public Skill5? skill5;
    public AudioSource? closeAudio;

    protected override void Awake() => Singleton.Claim(this, ref instance);

    public void ToggleInfo()
    {
        if (infoPanel is null) return;
        if (infoPanel.ActiveSelf)
        {
            closeAudio?.Play();
            infoPanel.SetActive(false);
        }
        else infoPanel.SetActive(true);
    }

    /// <summary>The lookup every client makes before its first frame; logs the fixed error when there is no rig.</summary>
    public static PlayerSingleton? Find(Component asker, string missingMessage = "Player not found in the scene!")
    {
        var rig = asker.Engine.FindObjectOfType<PlayerSingleton>();
        if (rig is null) asker.Log.Error(missingMessage);
        return rig;
    }

    internal static void ResetStatics() => instance = null;
}
