using System.Diagnostics;
using Pellowick.Engine;
using Raylib_cs;

namespace Pellowick.Desktop;

/// <summary>Runs the game in a resizable window: input, frames, drawing, sound, and the screenshot at the end.</summary>
internal sealed class WindowRunner
{
    private const string TITLE = "Pellowick Playroom";

    private readonly GameEngine _engine;
    private readonly ProgramOptions _options;
    private readonly FrameStats _stats;
    private readonly ScriptFeeder _feeder;
    private readonly WindowInput _input;
    private readonly WindowPlacement _placement;
    private readonly DesktopKeys _keys;
    private DrawListRenderer _renderer = null!;
    private int _appliedFrameRate = int.MinValue;
    private double _frameSeconds;
    private TimeSpan _drawCalls;

    public WindowRunner(GameEngine engine, SettingsStore settings, ProgramOptions options, FrameStats stats)
    {
        _engine = engine;
        _options = options;
        _stats = stats;
        _feeder = new ScriptFeeder(options.input);
        _input = new WindowInput(useMouse: options.input is null);
        _placement = new WindowPlacement(settings);
        _keys = new DesktopKeys(engine, settings);
    }

    /// <summary>Opens the window and runs until it closes, the game quits, a scene fails to build or the frame count is reached.</summary>
    public EWindowRun Run()
    {
        NativeChatter.Quiet();
        // A measured run does not wait for the display in the present, so its frames show their own cost.
        var vsync = _options.stats ? 0 : ConfigFlags.VSyncHint;
        // Multisampling is part of the window's framebuffer, so it is chosen before the window opens.
        var softwareGl = _options.msaa == EMsaa.Auto ? GlRenderer.SoftwareBeforeWindow() : null;
        var msaa = MsaaChoice.Wanted(_options.msaa, softwareGl);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | vsync | (msaa ? ConfigFlags.Msaa4xHint : 0));
        var design = _engine.scenes.activeScene.designSize;
        Raylib.InitWindow((int)design.X, (int)design.Y, TITLE);
        if (!Raylib.IsWindowReady())
        {
            return EWindowRun.NoWindow;
        }
        ReportRenderer(msaa, softwareGl);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(0);
        Raylib.SetWindowMinSize(240, 240);
        WindowIcon.Set();
        _placement.Fit(design);

        using var fonts = new FontSet();
        _engine.drawing.textMeasurer = new RaylibTextMeasurer(fonts);
        var renderer = _renderer = new DrawListRenderer(fonts);
        RaylibAudioBackend? audio = null;
        var screenshotTaken = true;
        var frames = _options.FrameLimit();
        var frame = 0;
        var clock = Stopwatch.StartNew();
        var frameClock = new Stopwatch();
        _engine.frameDrawing += DrawFrame;
        while (!Raylib.WindowShouldClose() && !_engine.application.isQuitRequested && _engine.scenes.buildFailure is null && (frames is not { } limit || frame < limit))
        {
            frameClock.Restart();
            // A replayed script runs on the fixed 1/60 s clock, so it touches the same places every run.
            var seconds = _options.input is null ? (float)clock.Elapsed.TotalSeconds : HeadlessHost.FRAME_SECONDS;
            clock.Restart();
            FollowScene();
            _engine.screen.width = Raylib.GetScreenWidth();
            _engine.screen.height = Raylib.GetScreenHeight();
            _input.Poll(_engine.input, _engine.screen.height);
            _keys.Poll();
            _feeder.Feed(_engine, seconds);
            Raylib.BeginDrawing();
            _drawCalls = TimeSpan.Zero;
            var stepStart = frameClock.Elapsed;
            _engine.Step(seconds);
            var game = frameClock.Elapsed - stepStart - _drawCalls;
            audio?.Update();
            frame++;
            var last = frames is { } n && frame >= n;
            var shotStart = frameClock.Elapsed;
            if (last && _options.screenshot is { } file)
            {
                screenshotTaken = Screenshot.Save(file);
            }
            var shot = frameClock.Elapsed - shotStart;
            Raylib.EndDrawing();
            if (frame == 1 && !last)
            {
                // Opened once the first frame is on screen, so the window shows sooner; sounds already started move over.
                audio = OpenAudio();
            }
            _stats.Add((frameClock.Elapsed - shot).TotalMilliseconds, game.TotalMilliseconds);
            WaitForFrameRate(frameClock.Elapsed);
        }
        _engine.frameDrawing -= DrawFrame;
        _placement.Remember();
        if (audio is not null)
        {
            _engine.audio.backend = new SilentAudioBackend();
        }
        // While the GL context lives: art whose pixels are on the GPU alone reads them back.
        renderer.Dispose();
        Raylib.CloseAudioDevice();
        Raylib.CloseWindow();
        audio?.Dispose();
        return screenshotTaken ? EWindowRun.Closed : EWindowRun.ScreenshotFailed;
    }

    private void DrawFrame()
    {
        var list = _engine.drawing.Build();
        var started = Stopwatch.GetTimestamp();
        _renderer.Draw(list, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        // The uploads hand the game's changed pictures over, so they count as the game's work; the draws do not.
        _drawCalls = Stopwatch.GetElapsedTime(started) - _renderer.uploadTime;
    }

    /// <summary>Waits out the rest of the frame's time here rather than in EndDrawing, so the frame is timed without the wait.</summary>
    private void WaitForFrameRate(TimeSpan frameSoFar)
    {
        var rest = _frameSeconds - frameSoFar.TotalSeconds;
        if (rest > 0)
        {
            Raylib.WaitTime(rest);
        }
    }

    private void ReportRenderer(bool msaa, bool? softwareGl)
    {
        var renderer = GlRenderer.OfWindow() ?? "unknown";
        Pellowick.Engine.Debug.Log($"GL renderer: {renderer}; 4x multisampling {(msaa ? "on" : "off")} (--msaa {_options.msaa.ToString().ToLowerInvariant()}).");
        if (msaa && softwareGl is not true && MsaaChoice.IsSoftware(renderer))
        {
            Pellowick.Engine.Debug.LogWarning($"GL renders in software ({renderer}) though the display offers direct rendering: --msaa off makes every frame cheaper.");
        }
    }

    private RaylibAudioBackend? OpenAudio()
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Pellowick.Engine.Debug.Log("No audio device: the game goes on silently.");
            return null;
        }
        _keys.ApplyVolume();
        var backend = new RaylibAudioBackend();
        _engine.audio.backend = backend;
        return backend;
    }

    /// <summary>Applies the game's frame-rate wish and turns the window when a scene of the other orientation loads.</summary>
    private void FollowScene()
    {
        var rate = _engine.application.targetFrameRate;
        if (rate != _appliedFrameRate)
        {
            _frameSeconds = 1.0 / (rate > 0 ? rate : 60);
            _appliedFrameRate = rate;
        }
        var design = _engine.scenes.activeScene.designSize;
        var filling = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        if ((design.Y > design.X) != _placement.portrait && !filling)
        {
            _placement.Remember();
            _placement.Fit(design);
        }
    }
}
