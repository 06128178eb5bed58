using Pellowick.Content;
using Pellowick.Engine;
using Pellowick.Game.Tests.Guards;

namespace Pellowick.Game.Tests.SlicerMan;

/// <summary>Every picture of the hero's outfit lists, as the rig holds them: a stored number must show its own picture, whole and on the head.</summary>
public class PaperManOutfitArtTests
{
    /// <summary>The paper head, in the figure's frame (origin at the waist, y up): its centre and radius, the eyes and the mouth.</summary>
    private const float HEAD_Y = 40f;
    private const float HEAD_RADIUS = 36f;
    private static readonly (float x, float y)[] _eyes = [(-19f, 42f), (7f, 42f)];
    private static readonly (float x, float y) _mouth = (-6f, 26f);

    /// <summary>How far past the head a face or glasses may reach (goggle straps, mask tips and their paper edge).</summary>
    private const float HEAD_REACH = HEAD_RADIUS + 14f;

    /// <summary>Two entries of a list must differ in at least this share of the pixels either of them paints.</summary>
    private const float DISTINCT_SHARE = 0.04f;

    public enum EPlace { Body, Face, Hair, Glasses }

    /// <summary>Each list with the least number of entries the closet offers.</summary>
    public static TheoryData<string, int, EPlace> Lists => new()
    {
        { PaperManParts.SKIN, 6, EPlace.Body },
        { PaperManParts.FACE, 10, EPlace.Face },
        { PaperManParts.HAIR, 12, EPlace.Hair },
        { PaperManParts.UPPER + "/" + PaperManParts.GLASSES, 8, EPlace.Glasses },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void EachEntryIsItsOwnWholePictureOnTheHead(string path, int atLeast, EPlace place)
    {
        using var f = new SceneFixture(() => { });
        var model = PaperManRig.Hero().transform.GetChild(0);
        var holder = model.Find(path)!;
        var faults = new Faults();

        var pictures = Enumerable.Range(0, holder.childCount).Select(k => new Picture(holder.GetChild(k).GetComponent<SpriteRenderer>()!.sprite!)).ToList();

        if (pictures.Count < atLeast)
        {
            faults.Add(path + " holds " + pictures.Count + " entries, fewer than " + atLeast);
        }
        for (var k = 0; k < pictures.Count; k++)
        {
            // The pictures share the body's canvas, so each must sit on the model's origin to land on the head.
            if (Vector3.Distance(holder.GetChild(k).position, model.position) > 0.01f)
            {
                faults.Add(path + " " + k + " is moved off the body's canvas");
            }
            foreach (var fault in pictures[k].Faults(place))
            {
                faults.Add(path + " " + k + ": " + fault);
            }
            for (var j = 0; j < k; j++)
            {
                if (pictures[k].DifferingShare(pictures[j]) < DISTINCT_SHARE)
                {
                    faults.Add(path + " " + k + " looks like " + path + " " + j);
                }
            }
        }
        faults.AssertNone("Every outfit entry must be a picture of its own, whole on the canvas and where the head is");
    }

    /// <summary>One outfit picture's pixels, read in the figure's frame.</summary>
    private sealed class Picture(Sprite sprite)
    {
        private readonly Texture _texture = (Texture)sprite.texture!;

        private int Width => _texture.width;

        private int Height => _texture.height;

        public IEnumerable<string> Faults(EPlace place)
        {
            var painted = Painted().ToList();
            if (painted.Count == 0)
            {
                yield return "paints nothing";
                yield break;
            }
            if (painted.Any(p => p.col == 0 || p.row == 0 || p.col == Width - 1 || p.row == Height - 1))
            {
                yield return "runs off the canvas";
            }
            var figure = painted.Select(p => (x: p.col + 0.5f - Width / 2f, y: Height / 2f - p.row - 0.5f)).ToList();
            switch (place)
            {
                case EPlace.Body when !IsPainted(0f, HEAD_Y) || !IsPainted(0f, HEAD_Y + HEAD_RADIUS - 4f):
                    yield return "has no head where the face goes";
                    break;
                case EPlace.Face or EPlace.Glasses when figure.Any(p => Distance(p, (0f, HEAD_Y)) > HEAD_REACH):
                    yield return "paints off the head";
                    break;
                case EPlace.Glasses when _eyes.Any(eye => !figure.Any(p => Distance(p, eye) < 12f)):
                    yield return "leaves an eye bare";
                    break;
                case EPlace.Hair when !IsPainted(0f, HEAD_Y + HEAD_RADIUS - 4f):
                    yield return "leaves the top of the head bare";
                    break;
                case EPlace.Hair when _eyes.Append(_mouth).Any(at => IsPainted(at.x, at.y)):
                    yield return "covers an eye or the mouth";
                    break;
                case EPlace.Hair when figure.Any(p => p.y < HEAD_Y - HEAD_RADIUS - 10f || Math.Abs(p.x) > HEAD_RADIUS + 44f):
                    yield return "hangs far off the head";
                    break;
            }
        }

        /// <summary>The share of the pixels either picture paints that the two paint differently.</summary>
        public float DifferingShare(Picture other)
        {
            var (a, b) = (_texture.pixels, other._texture.pixels);
            int either = 0, differing = 0;
            for (var i = 0; i < a.Length; i += 4)
            {
                if (a[i + 3] < 64 && b[i + 3] < 64)
                {
                    continue;
                }
                either++;
                var apart = Math.Abs(a[i + 3] - b[i + 3]) > 64
                    || Math.Abs(a[i] - b[i]) + Math.Abs(a[i + 1] - b[i + 1]) + Math.Abs(a[i + 2] - b[i + 2]) > 90;
                differing += apart ? 1 : 0;
            }
            return either == 0 ? 0f : differing / (float)either;
        }

        private IEnumerable<(int col, int row)> Painted()
        {
            for (var row = 0; row < Height; row++)
            {
                for (var col = 0; col < Width; col++)
                {
                    if (Alpha(col, row) >= 64)
                    {
                        yield return (col, row);
                    }
                }
            }
        }

        private bool IsPainted(float x, float y) => Alpha((int)(Width / 2f + x), (int)(Height / 2f - y)) >= 64;

        private byte Alpha(int col, int row) => _texture.pixels[(row * Width + col) * 4 + 3];

        private static float Distance((float x, float y) a, (float x, float y) b) => MathF.Sqrt((a.x - b.x) * (a.x - b.x) + (a.y - b.y) * (a.y - b.y));
    }
}
