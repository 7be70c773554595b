namespace Enemymau;

/// <summary>Nekochan's demon form: her moves on a body of its own, with a health of its own.</summary>
public sealed class NekoAIDemon : NekoAI
{
    private NekoAIDemonHealth? nekoAIDemonHealth;

    protected override BossAIHealth? FormHealth => nekoAIDemonHealth;

    protected override bool WaitsForMoves => false;

    protected override void Start()
    {
        base.Start();
        nekoAIDemonHealth = GetComponent<NekoAIDemonHealth>();
    }
}
