using System.Numerics;
using YokaiBlade.Game.Language;
using YokaiBlade.Platform;

namespace Enemymau;

/// <summary>A named character of the last level: its name in the player's language, and it never leaves the level's width.</summary>
public sealed class Holo : Component
{
    public Text? textName;
    public string nameEn = "";
    public string nameVi = "";
    public float boundary = 10f;

    protected override void Start() => UIName();

    public void UIName()
    {
        var name = LanguageManager.Pick(nameEn, nameVi);
        if (textName is not null && name is not null) textName.text = name;
    }

    protected override void Update()
    {
        var p = Transform.Position;
        float x = Math.Clamp(p.X, -boundary, boundary);
        if (x != p.X) Transform.Position = new Vector2(x, p.Y);
    }
}
