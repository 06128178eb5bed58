/*
 * Plays touch gestures on a goal object in a simulated scene and checks the events they leave
 * behind. Most gestures sit in a table keyed by a readable name: the theory receives a name, looks
 * up its case, builds a GestureRig from the case's type, judge and setup, plays the touches and
 * compares the rig's space-separated event string with the expected one. The remaining tests read
 * the goal's position or angle, or the scene's log, which the event string does not show. Each
 * test builds its own rig, so no gesture state passes between them.
 */
using Pellowick.Engine;
using EJudgeWay = Pellowick.Game.UserInputGestureAction.EJudgeWay;
using EType = Pellowick.Game.UserInputGestureAction.EType;

namespace Pellowick.Game.Tests.Icecream;

public sealed class UserInputGestureActionTests
{
    /// <summary>
    /// The goal's centre, with Y below it, from which the cases measure their touches. With the
    /// Distance judge a tap 60 to the right does nothing; with the Collider judge 45 to the right
    /// still counts and 55 does not.
    /// </summary>
    private const float X = 360f;
    private const float Y = 640f;

    /// <summary>
    /// One row of the table: setup configures the gesture as the rig is built, before play moves
    /// the finger, and stays null where the defaults will do. The expected string holds the whole
    /// run of events in order, so an extra, repeated or missing event fails the case.
    /// </summary>
    private sealed record GestureCase(EType type, EJudgeWay judge, Action<GestureRig> play, string expected, Action<UserInputGestureAction>? setup = null);

    /// <summary>
    /// Limits are held by cases on either side of them: a press of 4.9 s fails and one of 5.1 s
    /// succeeds, a flick of 149 fails and one of 151 succeeds, a swipe of exactly 150 fails and one
    /// of 150.5 succeeds. Names must be unique, because the indexer form lets a repeated key
    /// replace the earlier case without an error.
    /// </summary>
    private static readonly Dictionary<string, GestureCase> _cases = new()
    {
        ["tap on goal succeeds at once, then is gone"] = new(EType.Tap, EJudgeWay.Distance, b => { b.scene.Tap(X, Y); b.scene.Tap(X, Y); }, "hintStop complete"),
        ["tap beside goal does nothing"] = new(EType.Tap, EJudgeWay.Distance, b => b.scene.Tap(X + 60, Y), ""),
        ["tap kept alive succeeds twice"] = new(EType.Tap, EJudgeWay.Collider, b => { b.scene.Tap(X + 45, Y); b.scene.Tap(X, Y); }, "hintStop complete hintStop complete",
            g => g.IsNotDestroy = true),
        ["tap by collider misses outside the box"] = new(EType.Tap, EJudgeWay.Collider, b => b.scene.Tap(X + 55, Y), ""),
        ["double tap 0.2 s apart"] = new(EType.DoubleTap, EJudgeWay.Distance, b => { b.scene.Tap(X, Y); b.scene.StepSeconds(0.2f); b.scene.Tap(X, Y); },
            "progress hintStop complete"),
        ["double tap 0.3 s apart lapses silently"] = new(EType.DoubleTap, EJudgeWay.Distance,
            b => { b.scene.Tap(X, Y); b.scene.StepSeconds(0.3f); b.scene.Tap(X, Y); b.scene.StepSeconds(0.3f); }, "progress progress"),
        ["down and up by distance succeeds anywhere"] = new(EType.TouchDownAndUp, EJudgeWay.Distance, b => b.scene.Drag(new(X, Y), new(50, 50), 3),
            "progress hintStop complete"),
        ["down and up by collider fails off the goal"] = new(EType.TouchDownAndUp, EJudgeWay.Collider, b => b.scene.Drag(new(X, Y), new(50, 50), 3),
            "progress fail"),
        ["down and up by collider succeeds on the goal"] = new(EType.TouchDownAndUp, EJudgeWay.Collider, b => b.scene.Drag(new(X, Y), new(X + 40, Y), 3),
            "progress hintStop complete"),
        ["press lifted at 4.9 s fails"] = new(EType.Press, EJudgeWay.Distance, b => { b.scene.Press(X, Y); b.scene.StepSeconds(4.9f); b.scene.Release(X, Y); },
            "progress fail"),
        ["press held 5 s succeeds while down"] = new(EType.Press, EJudgeWay.Distance, b => { b.scene.Press(X, Y); b.scene.StepSeconds(5.1f); }, "progress hintStop complete"),
        ["press sliding off fails at once"] = new(EType.Press, EJudgeWay.Distance,
            b => { b.scene.Press(X, Y); b.scene.Move(X + 100, Y); b.scene.StepSeconds(6f); b.scene.Release(X + 100, Y); }, "progress fail"),
        ["drag to drop place succeeds"] = new(EType.DragAndDropCenterPos, EJudgeWay.Distance, b => b.scene.Drag(new(X, Y), new(110, 110), 5),
            "progress hintStart hintStop complete", g => g.SetSuccessPos(new(100, 100))),
        ["drag elsewhere fails"] = new(EType.DragAndDropCenterPos, EJudgeWay.Distance, b => b.scene.Drag(new(X, Y), new(X, 1000), 5), "progress fail",
            g => g.SetSuccessPos(new(100, 100))),
        ["drag in and out again fails"] = new(EType.DragAndDropPickedPos, EJudgeWay.Distance,
            b => { b.scene.Press(X, Y); b.scene.Move(100, 100); b.scene.Move(X, Y); b.scene.Release(X, Y); }, "progress hintStart hintStop fail",
            g => g.SetSuccessPos(new(100, 100))),
        ["picked drag onto drop collider succeeds"] = new(EType.DragAndDropPickedPos, EJudgeWay.Collider, DragOntoDropBox,
            "progress hintStart hintStop hintStart hintStop complete"),
        ["flick 151 right within 0.3 s"] = new(EType.FlickLeftToRight, EJudgeWay.Distance, b => b.scene.Drag(new(X, Y), new(X + 151, Y), 5), "progress hintStop complete"),
        ["flick 149 right then release fails once"] = new(EType.FlickLeftToRight, EJudgeWay.Distance,
            b => { b.scene.Drag(new(X, Y), new(X + 149, Y), 5); b.scene.StepSeconds(0.5f); }, "progress fail"),
        ["flick standing still fails at 0.35 s once"] = new(EType.FlickRightToLeft, EJudgeWay.Distance,
            b => { b.scene.Press(X, Y); b.scene.StepSeconds(0.4f); b.scene.Release(X, Y); }, "progress fail"),
        ["flick left too slowly fails"] = new(EType.FlickRightToLeft, EJudgeWay.Distance,
            b => { b.scene.Press(X, Y); b.scene.StepSeconds(0.4f); b.scene.Move(X - 200, Y); }, "progress fail"),
        ["swipe up exactly 150 is not enough"] = new(EType.SwipeUp, EJudgeWay.Distance, b => b.scene.Drag(new(X, Y), new(X, Y + 150), 5), "progress fail"),
        ["swipe up 150.5 succeeds"] = new(EType.SwipeUp, EJudgeWay.Distance, b => b.scene.Drag(new(X, Y), new(X, Y + 150.5f), 5), "progress hintStop complete"),
        ["swipe down slowly still succeeds"] = new(EType.SwipeDown, EJudgeWay.Distance,
            b => { b.scene.Press(X, Y); b.scene.StepSeconds(2f); b.scene.Move(X, Y - 151); }, "progress hintStop complete"),
        ["swipe left by its own distance"] = new(EType.SwipeLeft, EJudgeWay.Distance, b => b.scene.Drag(new(X, Y), new(X - 61, Y), 3), "progress hintStop complete",
            g => g.SuccessNeedsDistance = 60),
        ["swipe right the wrong way fails on release"] = new(EType.SwipeRight, EJudgeWay.Distance, b => b.scene.Drag(new(X, Y), new(X - 200, Y), 3),
            "progress fail"),
        ["rotate fails on release"] = new(EType.Rotate, EJudgeWay.Distance, b => b.scene.Drag(new(X + 40, Y), new(X, Y + 40), 3), "progress fail"),
        ["popup blocks touches"] = new(EType.Tap, EJudgeWay.Distance, b => { b.util.IsPopup = true; b.scene.Tap(X, Y); }, ""),
        ["touch lock blocks touches"] = new(EType.DoubleTap, EJudgeWay.Distance, b => { b.util.IsNotTouched = true; b.scene.Tap(X, Y); }, ""),
        ["touch lock mid-drag freezes the goal but release decides"] = new(EType.DragAndDropCenterPos, EJudgeWay.Distance, LockMidDrag,
            "progress hintStart hintStop complete", g => g.SetSuccessPos(new(100, 100))),
    };

    /// <summary>
    /// Hands the theory plain names instead of the cases, which hold delegates that a test runner
    /// cannot serialise; a string lets each case be listed and run by itself.
    /// </summary>
    public static TheoryData<string> caseNames => [.. _cases.Keys];

    [Theory]
    [MemberData(nameof(caseNames))]
    public void GestureEndsAsExpected(string name)
    {
        var c = _cases[name];
        using var rig = new GestureRig(c.type, c.judge, c.setup);
        c.play(rig);
        // An empty expected string means that no event came at all. For "drag in and out again
        // fails" the press gives progress, reaching (100, 100) gives hintStart, going back gives
        // hintStop and the release gives fail.
        Assert.Equal(c.expected, rig.events);
        Assert.Empty(rig.scene.errors);
    }

    /// <summary>
    /// The area is given as lowest x, highest x, lowest y, highest y. The finger is pinned to it on
    /// each axis first and the offset is added afterwards: a finger at 85 with offset 10 is pinned
    /// to 100 and puts the goal at 110, whereas adding first would give 95 and then 100.
    /// </summary>
    [Theory]
    [InlineData(50, 800, 0, 100, 800)]
    [InlineData(700, 1250, 0, 620, 1180)]
    [InlineData(300, 50, 0, 300, 100)]
    [InlineData(50, 50, 0, 100, 100)]
    [InlineData(700, 50, 0, 620, 100)]
    [InlineData(50, 1250, 0, 100, 1180)]
    [InlineData(300, 1250, 0, 300, 1180)]
    [InlineData(300, 800, 0, 300, 800)]
    [InlineData(85, 800, 10, 110, 800)]
    [InlineData(300, 800, 10, 310, 800)]
    public void DragFollowsFingerInsideAreaAndPinsToItsEdge(float fingerX, float fingerY, float offsetX, float goalX, float goalY)
    {
        using var rig = new GestureRig(EType.DragAndDropCenterPos, setup: g =>
        {
            g.SetSuccessCollectArea([100, 620, 100, 1180]);
            g.SetMoveAddPosition(new Vector3(offsetX, 0, 0));
        });
        rig.scene.Press(X, Y);
        rig.scene.Move(fingerX, fingerY);
        // Read while the finger is still down, so this is the drag's own position and nothing a
        // release might do to it.
        Assert.Equal(new Vector2(goalX, goalY), rig.goalPosition);
    }

    /// <summary>
    /// The grab is 20 right of and 20 above the goal's centre, and that gap must last: with the
    /// finger at (500, 500) the goal stands at (480, 480). A press on the exact centre could not
    /// tell this from a goal that jumps to the finger.
    /// </summary>
    [Fact]
    public void PickedDragKeepsTheGrabOffset()
    {
        using var rig = new GestureRig(EType.DragAndDropPickedPos);
        rig.scene.Press(X + 20, Y + 20);
        rig.scene.Move(500, 500);
        Assert.Equal(new Vector2(480, 480), rig.goalPosition);
    }

    [Fact]
    public void RotateTurnsGoalWithFingerFromItsCurrentAngle()
    {
        using var rig = new GestureRig(EType.Rotate);
        // A starting angle other than zero shows that the turn is added to the goal's own angle
        // and does not replace it.
        rig.goal.transform.localEulerAngles = new Vector3(0, 0, 10);
        rig.scene.Press(X + 40, Y);
        // The press alone must not turn the goal, although the finger already lies at an angle to
        // its centre.
        Assert.Equal(10f, rig.goal.transform.localEulerAngles.Z, 3);
        // From right of the centre (0 degrees) to above it (90 degrees) is a quarter turn, so 10
        // becomes 100.
        rig.scene.Move(X, Y + 40);
        Assert.Equal(100f, rig.goal.transform.localEulerAngles.Z, 3);
    }

    [Fact]
    public void ColliderJudgeWithoutColliderStaysInert()
    {
        using var rig = new GestureRig(EType.Tap, EJudgeWay.Collider, goalCollider: false);
        // The tap is on the goal's centre, so the empty event string comes from the absent
        // collider and not from a miss.
        rig.scene.Tap(X, Y);
        Assert.Equal("", rig.events);
        Assert.Contains(rig.scene.lines, l => l.Contains("오브젝트에 콜라이더를 추가 해주세요."));
    }

    /// <summary>Grabs the goal by its collider off-centre, then turns that collider off so only the drop box at (100, 100) is under the finger.</summary>
    private static void DragOntoDropBox(GestureRig rig)
    {
        rig.gesture.SetCompleteCollider(GestureRig.Box("Drop", new Vector2(100, 100), 100f));
        rig.scene.Press(X + 30, Y);
        // This has to follow the press, which needs the collider to pick the goal up under the
        // Collider judge.
        rig.goal.GetComponent<BoxCollider2D>()!.enabled = false;
        rig.scene.Move(100, 100);
        // Leaving the drop box and coming back gives the second hintStart and hintStop pair in the
        // expected events.
        rig.scene.Move(400, 400);
        rig.scene.Move(110, 90);
        rig.scene.Release(110, 90);
    }

    private static void LockMidDrag(GestureRig rig)
    {
        rig.scene.Press(X, Y);
        rig.scene.Move(200, 200);
        rig.util.IsNotTouched = true;
        rig.scene.Move(100, 100);
        // Checked here, in the middle of the play, because the theory sees only the final events.
        // The locked move to (100, 100) must leave the goal at (200, 200), yet the case still
        // expects complete once the finger lifts at the drop place.
        Assert.Equal(new Vector2(200, 200), rig.goalPosition);
        rig.scene.Release(100, 100);
    }
}
