using System.Collections;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.UIGame.Effect;

/// <summary>An effect that plays its closing animation two seconds after it starts; newer effects draw on top.</summary>
public sealed class DestroyEffect : Component
{
    public static int objectCount;
    public Animator? animator;

    protected override void Start()
    {
        animator = GetComponent<Animator>();
        objectCount += 1;
        var sr = GetComponent<SpriteRenderer>();
        if (sr is not null) sr.sortingOrder = objectCount;
        RunCoroutine(CloseLater());
    }

    private IEnumerator CloseLater()
    {
        yield return Wait.Seconds(2f);
        animator?.SetTrigger("destroy");
    }
}
