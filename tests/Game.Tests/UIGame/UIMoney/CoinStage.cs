using System.Numerics;
using YokaiBlade.Game.Content;
using YokaiBlade.Game.Content.Scenes;
using YokaiBlade.Game.UIGame.UIMoney;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.UIGame.UIMoney;

/// <summary>The training ground with the real wallet, coins of the real templates, and stand-ins that touch them.</summary>
public sealed class CoinStage : IDisposable
{
    public CoinStage(TestHost? host = null)
    {
        T = host ?? new TestHost();
        T.Host.LoadScene(TrainingGround.Name);
        T.Host.Step(3);
    }

    public TestHost T { get; }
    public Engine Engine => T.Engine;
    public MoneyManager Wallet => MoneyManager.instance!;

    /// <summary>A coin resting on the ground well away from the hero.</summary>
    public Entity Drop(string template, float x = 6f)
    {
        var coin = Engine.Instantiate(Engine.GetTemplate(template)!, new Vector2(x, 0.6f));
        T.Host.RunFor(0.5f);
        return coin;
    }

    /// <summary>Something with the given tag standing over the point, switched off until <see cref="Touch"/>.</summary>
    public Entity Toucher(string tag, float x = 6f)
    {
        var e = Engine.CreateEntity("Toucher " + tag);
        e.Tag = tag;
        e.Layer = tag == "Enemy" ? Layers.Enemy : tag == "Player" ? Layers.Player : 0;
        e.Transform.Position = new Vector2(x, 0f);
        e.AddComponent<BoxCollider2D>(c => { c.size = new Vector2(0.8f, 2f); c.offset = new Vector2(0f, 1f); });
        e.SetActive(false);
        return e;
    }

    public List<string> AmountsShown()
    {
        var found = new List<string>();
        foreach (var f in T.Host.FindAll<FloatingMoneyPickup>()) found.Add(f.moneyText?.text ?? "");
        return found;
    }

    public int Played(string clip) => T.Host.Sounds.Played.Count(p => p.Clip == clip);

    public void Dispose() => T.Dispose();
}
