namespace SkullStudy;

/// <summary>How a marker is drawn: a ball on a point, a tube along a seam, a ring round an opening, a patch of surface.</summary>
internal enum MarkShape
{
    Ball,
    Tube,
    Ring,
    Patch,
}
