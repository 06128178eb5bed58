namespace Pellowick.Engine;

/// <summary>How a sprite renderer relates to the scene's sprite masks.</summary>
public enum SpriteMaskInteraction
{
    None,
    VisibleInsideMask,
    VisibleOutsideMask,
}
