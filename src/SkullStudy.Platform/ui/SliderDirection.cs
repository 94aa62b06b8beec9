/*
 * Each name runs from the minValue end to the maxValue end.
 */
namespace SkullStudy.Platform;

public enum SliderDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}
