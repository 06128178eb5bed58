namespace Pellowick.Engine;

/// <summary>Where text sits in its rectangle: upper, middle or lower; left, center or right.</summary>
public enum TextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}
