using Pellowick.Engine;

namespace Pellowick.Desktop;

/// <summary>Hands an input script's pointer events to the engine as real time passes, so a popup that stops game time cannot stop the script.</summary>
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
        foreach (var e in script.EventsUntil(engine.time.unscaledTimeAsDouble + frameSeconds))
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
