using Pellowick.Engine;

namespace Pellowick.Desktop;

/// <summary>Hands an input script's pointer events to the engine as game time passes.</summary>
internal sealed class ScriptFeeder(InputScript? script)
{
    /// <summary>Queues the events due by the end of the coming frame, in screen pixels.</summary>
    public void Feed(GameEngine engine, float frameSeconds)
    {
        if (script is null)
        {
            return;
        }
        var fit = ScreenFit.Of(engine);
        var frame = MathF.Min(frameSeconds, TimeState.MAXIMUM_DELTA_TIME) * engine.time.timeScale;
        foreach (var e in script.EventsUntil(engine.time.timeAsDouble + frame))
        {
            var pixel = fit.DesignToScreen(e.position);
            switch (e.kind)
            {
                case InputScript.EInputKind.Down:
                    engine.input.SetPointer(pixel, true);
                    break;
                case InputScript.EInputKind.Up:
                    engine.input.SetPointer(pixel, false);
                    break;
                default:
                    engine.input.MovePointer(pixel);
                    break;
            }
        }
    }
}
