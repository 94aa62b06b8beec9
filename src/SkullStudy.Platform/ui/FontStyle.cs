/*
 * Text weight passed to IFontMetrics.MeasureWidth, whose default styled overload ignores it.
 */
namespace SkullStudy.Platform;

public enum FontStyle
{
    Normal,
    Bold,
}
