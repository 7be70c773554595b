/*
 * Passes clicks on its own object's Button to the Skill1 found at Start; without one, a click does
 * nothing.
 */
using YokaiBlade.Game.Hero.Skill;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Hero.UI;

public sealed class ButtonSkill1 : Component
{
    public Button? skillButton;
    public Skill1? skill1;

    protected override void Awake()
    {
        skillButton = GetComponent<Button>();
        skillButton?.onClick.AddListener(OnButtonClick);
    }

    protected override void Start() => skill1 = FindObjectOfType<Skill1>();

    public void OnButtonClick() => skill1?.Activate();
}
