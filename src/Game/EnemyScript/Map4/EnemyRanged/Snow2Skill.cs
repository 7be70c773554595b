namespace Enemymau;

/// <summary>The snow shooter's lunge: only the ungated lunge, called by the shooter after its warning.</summary>
public class Snow2Skill : FoxSkill
{
    public bool isSnow2;
    public Snow2AI? snow2AI;

    protected override void Start()
    {
        base.Start();
        if (isSnow2) snow2AI = GetComponent<Snow2AI>();
    }

    public override void Activate() { }

    public override void Activate2()
    {
        if (isSnow2) return;
        base.Activate2();
    }
}
