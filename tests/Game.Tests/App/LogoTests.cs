/*
 * Checks the start-up logo: its pieces pop up one after another with a sound, and then the shop
 * scene is loaded. The first test measures the timing on a hand-made logo of three pieces, using
 * RunUntil with millisecond frames. The second runs the app's real start scene and checks the
 * pieces, the sound clip and the scene that follows.
 */
using Pellowick.Content;
using Pellowick.Engine;

namespace Pellowick.Game.Tests.App;

public class LogoTests
{
    [Fact]
    public void ThreePiecesTakeTwoPointFiftyNineSecondsToTheShopLoad()
    {
        var logo = new SceneDefinition("Logo", SceneRegistry.defaultDesignSize, () =>
        {
            var root = new GameObject("Logo");
            for (var i = 0; i < 3; i++)
            {
                var piece = new GameObject("Piece" + i);
                piece.transform.SetParent(root.transform);
                // Pieces start at zero scale, so a scale above zero later on shows that
                // LogoManager has popped them.
                piece.transform.localScale = Vector3.Zero;
            }
            var source = root.AddComponent<AudioSource>();
            // With automatic play off, a playing source at 0.9 s can only have been started by
            // LogoManager.
            source.playOnAwake = false;
            source.clip = AudioClip.Create("Pop", new float[4410], 1, 44100);
            root.AddComponent<LogoManager>();
        });
        // An empty scene under the name LogoManager loads is enough, as only the moment of the
        // switch is measured.
        var shop = new SceneDefinition(LogoManager.NEXT_SCENE, new Vector2(1024, 768), () => { });
        using var f = new SceneFixture([logo, shop], "Logo");
        var pieces = f.Find("Logo").transform;
        var source = pieces.GetComponent<AudioSource>()!;

        // Millisecond frames, so the waits end within a millisecond of their time.
        var requested = RunUntil(f.engine, () => f.engine.scenes.activeScene.name == LogoManager.NEXT_SCENE, 4f, atSeconds: 0.9f, () =>
        {
            Assert.True(source.isPlaying);
            Assert.True(pieces.GetChild(0).localScale.X > 0.5f);
            Assert.Equal(Vector3.Zero, pieces.GetChild(2).localScale);
        });

        Assert.InRange(requested, 2.59 - 0.002, 2.59 + 0.008);
    }

    [Fact]
    public void TheStartupLogoPopsEveryPieceWithItsSoundThenOpensTheShop()
    {
        using var f = AppFixture.Start(SceneCatalog.START_SCENE);
        var logo = f.Find(LogoScene.LOGO).transform;
        var pieces = Enumerable.Range(0, logo.childCount).Select(logo.GetChild).ToList();
        Assert.True(pieces.Count >= 9);
        Assert.All(pieces, p => Assert.Equal(Vector3.Zero, p.localScale));
        Assert.NotNull(logo.GetComponent<AudioSource>()!.clip);

        // The time allowed grows by 0.1 s for each piece: nine pieces give 0.75 + 0.9 + 0.3 = 1.95
        // s.
        f.StepSeconds(0.75f + pieces.Count * 0.1f + 0.3f);
        Assert.All(pieces, p => Assert.Equal(1f, p.localScale.X, 3));

        f.StepSeconds(1.5f);
        Assert.Equal(IcecreamShopScene.NAME, f.engine.scenes.activeScene.name);
        Assert.Empty(f.errors);
    }

    /// <summary>Steps 1 ms frames until the condition holds, checking something once on the way; the seconds it took.</summary>
    private static double RunUntil(GameEngine engine, Func<bool> condition, float limit, float atSeconds, Action check)
    {
        var start = engine.time.timeAsDouble;
        var checkedOnce = false;
        // Reaching the limit ends the loop without an error and returns about that limit, which
        // the caller's range check then rejects. The check is skipped if the condition holds
        // before its time, but the returned time is then too short to pass as well.
        while (!condition() && engine.time.timeAsDouble - start < limit)
        {
            engine.Step(0.001f);
            if (!checkedOnce && engine.time.timeAsDouble - start >= atSeconds)
            {
                checkedOnce = true;
                check();
            }
        }
        return engine.time.timeAsDouble - start;
    }
}
