using YokaiBlade.Platform;

namespace YokaiBlade.Game.UIGame.UISkill;

/// <summary>One entry of the skill shop: what it is called, what learning it costs and needs.</summary>
public sealed class SkillData
{
    public string name = "";
    public string info = "";
    public Sprite? sprite;
    public int price;
    public string priceText = "";
    public bool isLearn;
    public int requiredLevel = 1;
}
