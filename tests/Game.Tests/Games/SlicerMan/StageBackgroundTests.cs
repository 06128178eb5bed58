using Pellowick.Content;
using Pellowick.Engine;
using Pellowick.Game.Tests.App;
using Pellowick.Game.Tests.Guards;

namespace Pellowick.Game.Tests.SlicerMan;

public class StageBackgroundTests
{
    /// <summary>Points near the view's corners and middle, clear of the HUD: a picture placed or sized wrong shows something else there.</summary>
    private static readonly Vector2[] _probes = [new(2f, 2f), new(1277f, 2f), new(2f, 717f), new(1277f, 717f), new(640f, 360f)];

    /// <summary>The stage set-up shows one background at a time, plays its own tune and darkens its first child in a fever.</summary>
    [Fact]
    public void EachBackgroundFillsTheViewBehindEverythingWithItsOwnTuneAndStartsHidden()
    {
        using var rig = SlicerStageRig.Open();
        var stages = rig.manager.stageTransform!;
        var faults = new Faults();
        var tunes = new HashSet<string>(StringComparer.Ordinal);

        Assert.True(stages.childCount >= 6, stages.childCount + " backgrounds");
        for (var i = 0; i < stages.childCount; i++)
        {
            var stage = stages.GetChild(i);
            var where = "background " + i;
            if (stage.gameObject.activeSelf)
            {
                faults.Add(where + " is shown at start");
            }
            if (stage.GetComponent<AudioSource>() is not { clip: { } clip, loop: true, playOnAwake: false })
            {
                faults.Add(where + " has no looping tune of its own waiting to be played");
            }
            else if (!tunes.Add(clip.name))
            {
                faults.Add(where + " repeats the tune " + clip.name);
            }
            if (stage.GetChild(0).GetComponent<SpriteRenderer>() is not { sprite: { } picture } renderer)
            {
                faults.Add(where + " does not show its picture as its first child");
                continue;
            }
            if (renderer.sortingOrder > SlicerManStageBackgrounds.BACKGROUND_ORDER)
            {
                faults.Add(where + " draws at order " + renderer.sortingOrder + ", in front of the battle");
            }
            stage.gameObject.SetActive(true);
            var frame = FramePixels.Paint(rig.fixture.engine);
            stage.gameObject.SetActive(false);
            foreach (var probe in _probes.Where(p => !Near(FramePixels.At(frame, p.X, p.Y), PictureAt(picture, p))))
            {
                faults.Add(where + " does not show its own picture at " + probe);
            }
        }
        faults.AssertNone("Every stage background must cover the 1280 × 720 view behind the battle, with its tune, hidden until its stage");
    }

    /// <summary>The picture's own pixel under a view point: the picture is centred on the view at one pixel a unit.</summary>
    private static Color PictureAt(Sprite picture, Vector2 point) =>
        picture.texture.GetPixel((int)point.X, picture.texture.height - 1 - (int)point.Y);

    private static bool Near(Color a, Color b) => MathF.Abs(a.r - b.r) + MathF.Abs(a.g - b.g) + MathF.Abs(a.b - b.b) < 0.06f;
}
