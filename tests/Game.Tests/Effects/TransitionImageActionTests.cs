/*
 * Tests full-screen transitions: fades, wipes, circle zooms and the kinds that only wait. Each
 * test creates an action through Transition, starts it, then reads the picture's state at moments
 * chosen just inside or just outside its phases. A phase in lasts the given time, the wait
 * follows, and a phase out lasts the given time again. At its end the action destroys both its
 * picture and itself, so tests take hold of the picture early.
 */
using Pellowick.Engine;

namespace Pellowick.Game.Tests.Effects;

public class TransitionImageActionTests
{
    private const string PICTURE = "curtain";

    /// <summary>
    /// Registers the picture first, as the action finds it by name. The holder gets a RectTransform
    /// because the picture is laid out as UI. Call it only with the rig open.
    /// </summary>
    private static TransitionImageAction Transition(TransitionImageAction.EType type, float time, float waitTime = 0f)
    {
        EffectsRig.Picture("Images/Common/" + PICTURE, 64, 64);
        var holder = new GameObject("Holder", typeof(RectTransform));
        return holder.AddComponent<TransitionImageAction>().CreateTransitionImage(PICTURE, type, Vector2.Zero, time, waitTime, false);
    }

    /// <summary>
    /// The picture is a child of the action, named after the image. Call this after StartAction and
    /// keep the result, as the child can't be found once the transition has ended.
    /// </summary>
    private static Image Picture(TransitionImageAction action) => action.transform.Find(PICTURE)!.GetComponent<Image>()!;

    [Fact]
    public void FadeInOutIsFullyShownBetweenItsPhasesAndGoneAtTheEnd()
    {
        using var f = EffectsRig.Open();
        var action = Transition(TransitionImageAction.EType.FadeInOut, 1f, 2f);

        action.StartAction();
        var image = Picture(action);
        // The picture is only 64 by 64, so this shows it stretched over the whole screen.
        Assert.Equal(new Vector2(720, 1280), image.rectTransform.sizeDelta);
        Assert.Equal(0f, image.color.a);
        // Fade in runs from 0 to 1 s, the wait to 3 s and fade out to 4 s. The reads below fall at
        // 1.05, 2.95 and 3.85 s, and the last check at 4.05 s.
        f.StepSeconds(1.05f);
        Assert.Equal(1f, image.color.a);
        f.StepSeconds(1.9f);
        Assert.Equal(1f, image.color.a);
        f.StepSeconds(0.9f);
        // With 0.15 s left a straight fade would still be at 0.15, above this range, so the fade
        // out is eased towards nothing.
        Assert.InRange(image.color.a, 0.001f, 0.1f);
        Assert.False(image.gameObject.isDestroyed);
        f.StepSeconds(0.2f);

        Assert.True(image.gameObject.isDestroyed);
        Assert.True(action.isDestroyed);
    }

    [Theory]
    [InlineData(TransitionImageAction.EType.ZoomInOut)]
    [InlineData(TransitionImageAction.EType.BingGleIn)]
    [InlineData(TransitionImageAction.EType.BingGleOut)]
    [InlineData(TransitionImageAction.EType.BingGleInOut)]
    public void TheKindsWithoutAnimationStillRemoveThemselvesAfterOnePhase(TransitionImageAction.EType type)
    {
        using var f = EffectsRig.Open();
        var action = Transition(type, 0.5f, 3f);

        action.StartAction();
        var picture = Picture(action).gameObject;
        // These kinds take neither the 3 s wait nor a second phase: the picture is there at 0.45 s
        // and gone at 0.55 s, around the phase time of 0.5 s.
        f.StepSeconds(0.45f);
        Assert.False(picture.isDestroyed);
        f.StepSeconds(0.1f);

        Assert.True(picture.isDestroyed);
        Assert.True(action.isDestroyed);
        Assert.Empty(f.errors);
    }

    [Theory]
    [InlineData(TransitionImageAction.EType.Radial360InOut, Image.EFillMethod.Radial360)]
    [InlineData(TransitionImageAction.EType.HorizontalInOut, Image.EFillMethod.Horizontal)]
    public void AWipeFillsThenEmptiesTheOtherWayRound(TransitionImageAction.EType type, Image.EFillMethod method)
    {
        using var f = EffectsRig.Open();
        var action = Transition(type, 1f, 1f);

        action.StartAction();
        var image = Picture(action);
        Assert.Equal((Image.EType.Filled, method, 0f), (image.type, image.fillMethod, image.fillAmount));
        // Halfway through the wait, which runs from 1 to 2 s. The next read, at 2.95 s, is just
        // before the emptying ends.
        f.StepSeconds(1.5f);
        Assert.Equal((1f, true, 0), (image.fillAmount, image.fillClockwise, image.fillOrigin));
        f.StepSeconds(1.45f);

        Assert.InRange(image.fillAmount, 0f, 0.05f);
        // The way round is turned differently for each method: a radial wipe flips its direction,
        // while a horizontal one starts from the other side.
        var turned = method == Image.EFillMethod.Radial360 ? !image.fillClockwise : image.fillOrigin == 1;
        Assert.True(turned);
    }

    [Fact]
    public void AClosingZoomShowsThePictureOutsideAShrinkingMaskAndWhatIsUnderItInside()
    {
        using var f = EffectsRig.Open();
        var action = Transition(TransitionImageAction.EType.ZoomIn, 1f);
        // Stands for what is on screen under the transition. It must be a child of the action
        // before the start, because that is when the twin is made and the card is switched off.
        var card = new GameObject("Card", typeof(RectTransform));
        card.transform.SetParent(action.transform, worldPositionStays: false);
        card.AddComponent<Image>().sprite = EffectsRig.Picture("Images/Common/card", 50, 50);

        action.StartAction();
        var picture = Picture(action);
        var outside = picture.GetComponent<SpriteRenderer>()!;
        var mask = picture.GetComponentInChildren<SpriteMask>()!;
        // Single also proves that just one twin was made, for the card alone.
        var twin = action.GetComponentsInChildren<SpriteRenderer>().Single(r => r != outside);

        Assert.True(Util.GetInstance.isCircleZoomInOutStart);
        // The UI image turns transparent because the sprite renderer on the same object now draws
        // the picture, and only that can be masked.
        Assert.Equal(0f, picture.color.a);
        Assert.Equal((TransitionImageAction.MASK_SORTING_ORDER, SpriteMaskInteraction.VisibleOutsideMask), (outside.sortingOrder, outside.maskInteraction));
        // One order below the picture, so the twin shows only through the circle.
        Assert.Equal((TransitionImageAction.MASK_SORTING_ORDER - 1, SpriteMaskInteraction.VisibleInsideMask), (twin.sortingOrder, twin.maskInteraction));
        Assert.Same(card.GetComponent<Image>()!.sprite, twin.sprite);
        Assert.False(card.activeSelf);
        Assert.Equal(Vector3.One, mask.transform.localScale);
        f.StepSeconds(1.05f);
        Assert.Equal(Vector3.Zero, mask.transform.localScale);
        // With the mask shrunk to nothing the picture covers all of the screen, so the twin
        // beneath it no longer needs masking.
        Assert.Equal(SpriteMaskInteraction.None, twin.maskInteraction);
        Assert.Equal(SpriteMaskInteraction.VisibleOutsideMask, outside.maskInteraction);
        // The closed picture stays for a while after its 1 s phase, and is gone by 2.05 s.
        f.StepSeconds(1f);

        Assert.True(picture.gameObject.isDestroyed);
    }

    [Fact]
    public void AnOpeningZoomGrowsItsMaskFromNothing()
    {
        using var f = EffectsRig.Open();
        var action = Transition(TransitionImageAction.EType.ZoomOut, 1f);

        action.StartAction();
        var mask = Picture(action).GetComponentInChildren<SpriteMask>()!;
        Assert.Equal(Vector3.Zero, mask.transform.localScale);
        f.StepSeconds(0.5f);
        // Halfway in time the mask has grown, but to no more than half its size, so the opening
        // does not run ahead of a straight one.
        Assert.InRange(mask.transform.localScale.X, 0.01f, 0.5f);
        f.StepSeconds(0.55f);

        Assert.Equal(Vector3.One, mask.transform.localScale);
    }
}
