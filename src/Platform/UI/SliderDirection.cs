/*
 * Chooses the axis and end from which a slider fills.
 */
namespace YokaiBlade.Platform;

public enum SliderDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }
