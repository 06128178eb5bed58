using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>Marks a pen toggle; a raw-image pen is stamped in its own colours, so the pen colour is white.</summary>
public sealed class PenSetting : Component
{
    /// <summary>The pen's picture is stamped in its own colours.</summary>
    public bool isRawImg;
}
