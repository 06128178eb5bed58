namespace Pellowick.Engine;

/// <summary>The shape of a tween's motion over time.</summary>
public enum Ease
{
    /// <summary>Even speed.</summary>
    Linear,

    /// <summary>Sine curve, slow start.</summary>
    InSine,

    /// <summary>Sine curve, slow end.</summary>
    OutSine,

    /// <summary>Sine curve, slow start and end.</summary>
    InOutSine,

    /// <summary>Square curve, slow start.</summary>
    InQuad,

    /// <summary>Square curve, slow end.</summary>
    OutQuad,

    /// <summary>Square curve, slow start and end.</summary>
    InOutQuad,

    /// <summary>Cube curve, slow start.</summary>
    InCubic,

    /// <summary>Cube curve, slow end.</summary>
    OutCubic,

    /// <summary>Cube curve, slow start and end.</summary>
    InOutCubic,

    /// <summary>Fourth-power curve, slow start.</summary>
    InQuart,

    /// <summary>Fourth-power curve, slow end.</summary>
    OutQuart,

    /// <summary>Fourth-power curve, slow start and end.</summary>
    InOutQuart,

    /// <summary>Fifth-power curve, slow start.</summary>
    InQuint,

    /// <summary>Fifth-power curve, slow end.</summary>
    OutQuint,

    /// <summary>Fifth-power curve, slow start and end.</summary>
    InOutQuint,

    /// <summary>Exponential curve, very slow start.</summary>
    InExpo,

    /// <summary>Exponential curve, very slow end.</summary>
    OutExpo,

    /// <summary>Exponential curve, very slow start and end.</summary>
    InOutExpo,

    /// <summary>Quarter-circle curve, slow start.</summary>
    InCirc,

    /// <summary>Quarter-circle curve, slow end.</summary>
    OutCirc,

    /// <summary>Quarter-circle curve, slow start and end.</summary>
    InOutCirc,

    /// <summary>Wobbles before leaving the start.</summary>
    InElastic,

    /// <summary>Overshoots and wobbles into the end.</summary>
    OutElastic,

    /// <summary>Wobbles out of the start and into the end.</summary>
    InOutElastic,

    /// <summary>Pulls back before leaving the start.</summary>
    InBack,

    /// <summary>Overshoots the end and comes back.</summary>
    OutBack,

    /// <summary>Pulls back at the start and overshoots the end.</summary>
    InOutBack,

    /// <summary>Bounces off the start before leaving it.</summary>
    InBounce,

    /// <summary>Bounces to rest on the end.</summary>
    OutBounce,

    /// <summary>Bounces off the start and onto the end.</summary>
    InOutBounce,

    /// <summary>Blinks between start and end at an even pace, settling on the end.</summary>
    Flash,

    /// <summary>Blinks between start and end, quickening, settling on the end.</summary>
    InFlash,

    /// <summary>Blinks between start and end, slowing, settling on the end.</summary>
    OutFlash,

    /// <summary>Blinks between start and end, quick in the middle, settling on the end.</summary>
    InOutFlash,
}
