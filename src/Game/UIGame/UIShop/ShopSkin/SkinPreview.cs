using YokaiBlade.Platform;

namespace YokaiBlade.Game.UIGame.UIShop;

/// <summary>Shows the frame the preview's animator chose on a UI image (animators only paint sprite renderers).</summary>
public sealed class SkinPreview : Component
{
    public Animator? animator;
    public Image? image;

    protected override void LateUpdate()
    {
        if (animator is null || image is null) return;
        var frame = animator.CurrentSprite;
        if (frame is not null && !ReferenceEquals(frame, image.sprite)) image.sprite = frame;
    }
}
