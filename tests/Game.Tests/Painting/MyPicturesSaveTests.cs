/*
 * Plays four drawing screens through to a finished picture and compares what a recording folder
 * received with the expected title and key pairs. A test opens its scene, calls Install to put
 * that folder into the engine and set the export switch, draws, completes the picture and reads
 * the folder's list. Install has to run before completion, because the folder only knows what is
 * handed in after it is in place.
 */
using Pellowick.Engine;
using Pellowick.Game.Tests.App;
using Pellowick.Game.Tests.AvatarMaker;
using Pellowick.Game.Tests.Defence;
using Pellowick.Game.Tests.DrawingBook;

namespace Pellowick.Game.Tests.Painting;

/// <summary>Each screen that stores a drawing hands it to the pictures folder under its game's title, unless the copies are switched off.</summary>
public class MyPicturesSaveTests
{
    [Fact]
    public void TheProfileScreenHandsInItsPictureOnceStoredAndNotWhenSwitchedOff()
    {
        foreach (var on in new[] { true, false })
        {
            ProfileDrawController? screen = null;
            using var f = new SceneFixture(() => screen = ProfileDrawControllerTests.Screen(), DrawingRig.design);
            var folder = Install(f.engine, on);
            f.Step();
            DrawingRig.Choose(f, screen!.rightBar!, "Red");
            f.Drag(new Vector2(300f, 600f), new Vector2(420f, 700f));

            screen.CompleteImage();
            f.Step(2);

            Assert.NotEmpty(Settings.GetString("ProfileTexture"));
            // The line above holds in both rounds, so the switch governs the copy and not the
            // stored picture; with it off the list must be empty.
            Assert.Equal(on ? [(MyPictures.PROFILE, "ProfileTexture")] : [], folder.added);
        }
    }

    [Fact]
    public void ATracedPictureIsHandedInWhenTheFighterTakesIt()
    {
        using var s = new BoardRig();
        var folder = Install(s.scene.engine, on: true);
        s.Start();
        DrawingRig.Choose(s.scene, s.board.rightBar!, "Red");
        s.Trace(0, BoardRig.POINTS - 1);

        s.board.CompleteImage();
        s.scene.StepSeconds(5f);

        Assert.Equal([(MyPictures.TRACE_DRAWING, DefenceDrawController.CHARACTER_TEXTURE_KEY)], folder.added);
    }

    [Fact]
    public void EveryPartOfACompletedAvatarIsHandedInUnderItsKey()
    {
        using var rig = AvatarToolsRig.Open();
        var folder = Install(rig.fixture.engine, on: true);
        rig.ShowDrawing();
        rig.draw.currentDrawNum = 0;
        rig.fixture.Tap(AvatarToolsRig.middle.X, AvatarToolsRig.middle.Y);

        rig.draw.CompleteImage();
        rig.fixture.Step(CustomManager.PART_COUNT + 2);

        // The comparison covers order and count: 0Part0 comes first, and a missing, repeated or
        // swapped part fails.
        Assert.Equal(Enumerable.Range(0, CustomManager.PART_COUNT).Select(i => (MyPictures.AVATAR_MAKER, "0Part" + i)), folder.added);
    }

    [Fact]
    public void AFinishedBookPageIsHandedInUnderItsPageKey()
    {
        RecordingPictureFolder? folder = null;
        // The folder is installed from the callback, while the session is opening, and kept in the
        // local for the check at the end.
        using var s = InfinityDrawSession.Open(() => folder = Install(GameEngine.Current, on: true));
        s.OpenBook();
        s.ColourAll();

        s.Complete();

        Assert.Equal([(MyPictures.DRAWING_BOOK, GameViewController.DRAW_TEXTURE_KEY + 0)], folder!.added);
    }

    private static RecordingPictureFolder Install(GameEngine engine, bool on)
    {
        var folder = new RecordingPictureFolder();
        engine.services.pictureFolder = folder;
        // Settings is static, so this engine is made current before the switch is written.
        engine.MakeCurrent();
        Settings.SetInt(MyPictures.EXPORT_KEY, on ? 1 : 0);
        return folder;
    }
}
