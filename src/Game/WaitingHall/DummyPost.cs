using System.Collections;
using System.Numerics;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.WaitingHall;

/// <summary>Sets up a fresh dummy a few seconds after the last one was felled, so training never runs out.</summary>
public sealed class DummyPost : Component
{
    public Template? dummyPrefab;
    public float respawnDelay = 3f;

    private Entity? current;

    protected override void Start()
    {
        Place();
        RunCoroutine(Watch());
    }

    private void Place()
    {
        if (dummyPrefab is not null) current = Instantiate(dummyPrefab, Transform.Position);
    }

    private IEnumerator Watch()
    {
        while (true)
        {
            yield return Wait.Seconds(0.5f);
            if (current is null || current == null)
            {
                yield return Wait.Seconds(respawnDelay);
                Place();
            }
        }
    }
}
