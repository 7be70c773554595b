/*
 * Floats the given text unchanged, with the base class's timings and height.
 */
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Hero.UI;

public sealed class FloatingNotice : FloatingTextBase
{
    public Text? noticeText;

    protected override Text? Label => noticeText;

    public void SetNoticeText(string notice) => Begin(notice);
}
