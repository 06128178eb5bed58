namespace Pellowick.Desktop;

/// <summary>What --msaa asked for: 4× multisampling chosen by the renderer, or forced.</summary>
public enum EMsaa
{
    /// <summary>Off on software GL, on with a hardware driver.</summary>
    Auto,

    /// <summary>Always on.</summary>
    On,

    /// <summary>Always off.</summary>
    Off,
}
