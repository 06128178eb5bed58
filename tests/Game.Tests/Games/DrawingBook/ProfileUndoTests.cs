/*
 * Drives the profile screen through strokes, the clear button, undo and redo, and compares whole
 * pixel snapshots taken along the way. The red square put in the settings is the loaded picture,
 * so the history has a visible bottom that differs from an empty canvas. The last state reached by
 * redo is then saved and read back from the settings.
 */
using Pellowick.Content;
using Pellowick.Engine;
using Pellowick.Game.Tests.Painting;

namespace Pellowick.Game.Tests.DrawingBook;

/// <summary>Undo and redo on the profile screen opened from the lobby: the stored picture is what the screen showed.</summary>
public class ProfileUndoTests
{
    private static readonly Vector2 _undo = new(DrawingToolsUi.UNDO_IN_TOOL_ROW_X, ProfileScreenBuilder.TOOL_ROW_Y);
    private static readonly Vector2 _clear = new(178f, ProfileScreenBuilder.TOOL_ROW_Y);

    [Fact]
    public void StrokesAndTheClearUndoOverTheLoadedPictureWhichItselfStays()
    {
        using var s = InfinityDrawSession.Open(() => Settings.SetString("ProfileTexture", LobbyPlay.Square(new Color(1f, 0f, 0f, 1f))));
        s.manager.ProfileDraw();
        s.fixture.StepSeconds(0.5f);
        var screen = EngineObject.FindObjectOfType<ProfileDrawController>()!;
        var painting = screen.painterCanvas!.m_rt!;
        var loaded = Pixels(painting);
        Assert.Equal((false, false), UndoKeys.Offered(screen.undoButtons!));

        s.fixture.Drag(new Vector2(250f, 500f), new Vector2(470f, 800f), 20);
        var first = Pixels(painting);
        s.fixture.Drag(new Vector2(250f, 800f), new Vector2(470f, 500f), 20);
        var second = Pixels(painting);

        s.fixture.Tap(_undo.X, _undo.Y);
        Assert.Equal(first, Pixels(painting));
        UndoKeys.ShiftRedo(s.fixture);
        Assert.Equal(second, Pixels(painting));
        s.fixture.Tap(_clear.X, _clear.Y);
        Assert.NotEqual(second, Pixels(painting));
        // Two strokes and the clear make three steps, so the fourth undo has nothing left to take
        // back.
        UndoKeys.Undo(s.fixture);
        UndoKeys.Undo(s.fixture);
        UndoKeys.Undo(s.fixture);
        UndoKeys.Undo(s.fixture);
        // The picture loaded on opening is where the history starts.
        Assert.Equal(loaded, Pixels(painting));
        UndoKeys.Redo(s.fixture);
        Assert.Equal(first, Pixels(painting));

        // The redo left the first stroke on the canvas, so the saved picture must hold that one
        // alone.
        screen.CompleteImage();
        s.fixture.StepSeconds(0.5f);
        Assert.Equal(first, SavedPicture.FromBase64(Settings.GetString("ProfileTexture"))!.pixels);
        Assert.Empty(s.fixture.errors);
    }

    /// <summary>
    /// Copies the pixels, because later strokes would otherwise change the earlier snapshots too.
    /// </summary>
    private static byte[] Pixels(RenderTexture painting) => [.. painting.pixels];
}
