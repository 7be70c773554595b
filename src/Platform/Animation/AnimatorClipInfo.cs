namespace YokaiBlade.Platform;

/// <summary>A clip an animator is playing, with its share of the picture (always 1: sprites do not blend).</summary>
public readonly struct AnimatorClipInfo
{
    internal AnimatorClipInfo(AnimationClip clip)
    {
        this.clip = clip;
        weight = 1f;
    }

    public AnimationClip clip { get; }
    public float weight { get; }
}
