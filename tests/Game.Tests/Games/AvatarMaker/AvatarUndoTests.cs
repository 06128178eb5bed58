/*
 * Plays one visitor on part 0 with a tap and a drag, then drives undo and redo to show that the
 * painting and the press count move together. The visitor is finished afterwards, so the score and
 * the picture saved under "0Part0" are checked against the state left by the last undo.
 */
using Pellowick.Content;
using Pellowick.Engine;
using Pellowick.Game.Tests.App;
using Pellowick.Game.Tests.Painting;

namespace Pellowick.Game.Tests.AvatarMaker;

public class AvatarUndoTests
{
    [Fact]
    public void AnUndoneStrokeLeavesThePartAndTakesItsPressOutOfTheScore()
    {
        using var s = AvatarMakerSession.Open();
        s.Start();
        s.WaitForTheTools();
        var visitor = s.manager.servedAvatar!.GetComponent<CustomManager>()!;
        s.StepUntil(() => visitor.currentPart == 0 && !Util.GetInstance.IsNotTouched, 20f);
        var screen = s.manager.avatarDrawController!;
        var part = screen.painterCanvasList[0].m_rt!;

        s.fixture.Tap(600f, 360f);
        s.fixture.Step();
        var once = Pixels(part);
        s.fixture.Drag(new Vector2(500f, 300f), new Vector2(760f, 420f));
        s.fixture.Step();
        Assert.Equal(2, screen.drawCnt);

        s.Tap(AvatarDrawScreenBuilder.undoAt);
        Assert.Equal(once, Pixels(part));
        Assert.Equal(1, screen.drawCnt);
        UndoKeys.Redo(s.fixture);
        Assert.Equal(2, screen.drawCnt);
        UndoKeys.Undo(s.fixture);
        Assert.Equal(1, screen.drawCnt);

        s.FinishVisitor(presses: 0);
        s.WaitForTheNextVisitor();
        Assert.Equal(2, s.manager.score);
        Assert.Equal(once, SavedPicture.FromBase64(Settings.GetString("0Part0"))!.pixels);
        Assert.Empty(s.fixture.errors);
    }

    /// <summary>
    /// Copies the pixels into a new array, so the snapshot taken after the tap stays as it was
    /// while later strokes change the painting.
    /// </summary>
    private static byte[] Pixels(RenderTexture painting) => [.. painting.pixels];
}
