namespace Tideshot.Platform.UI;

/// <summary>
/// How a filled image grows. Fill origins: Horizontal 0 left, 1 right; Vertical 0 bottom, 1 top;
/// Radial90 the corner 0 bottom-left, 1 top-left, 2 top-right, 3 bottom-right; Radial180 the edge
/// 0 bottom, 1 left, 2 top, 3 right; Radial360 the direction 0 bottom, 1 right, 2 top, 3 left.
/// </summary>
public enum FillMethod
{
    Horizontal = 0,
    Vertical = 1,
    Radial90 = 2,
    Radial180 = 3,
    Radial360 = 4,
}
