using Pellowick.Engine;
using Pellowick.Game.Tests.App;

namespace Pellowick.Game.Tests.SlicerMan;

public class SliceEventTests
{
    /// <summary>
    /// A swipe through a man's book splits the drawn book; the pieces still know their man and fall gently while he has HP,
    /// and fall hard and can no longer be cut once he has none.
    /// </summary>
    [Fact]
    public void CutBookPiecesKnowTheirManAndFallHarderOnceHeIsDead()
    {
        using var b = EnemyBattle.Start();
        var enemy = b.StillEnemy();
        var picture = enemy.sketchbook!.GetComponent<SpriteRenderer>()!.sprite!;

        b.SwipeDownThrough(enemy.sketchbook.transform.position);

        var pieces = Pieces(enemy);
        Assert.Equal(2, pieces.Count);
        Assert.All(pieces, piece =>
        {
            Assert.Same(enemy, piece.GetComponent<Sketchbook>()!.enemy);
            Assert.Same(picture.texture, piece.GetComponent<MeshRenderer>()!.material!.mainTexture);
            Assert.Equal(0f, piece.GetComponent<Rigidbody2D>()!.gravityScale);
            Assert.True(piece.GetComponent<Sliceable>()!.enabled);
            Assert.InRange(piece.transform.localPosition.Z, 0f, 50f);
        });
        // While he stands, the scraps drift a little and hover there to be cut again.
        var cutAt = pieces.Select(p => p.transform.position).ToList();
        b.f.StepSeconds(0.5f);
        Assert.All(pieces.Zip(cutAt), p => Assert.InRange(Vector3.Distance(p.First.transform.position, p.Second), 1f, 120f));
        b.f.StepSeconds(0.5f);
        var drift = pieces.Select(p => p.transform.position).ToList();
        b.f.StepSeconds(0.5f);
        Assert.All(pieces.Zip(drift), p => Assert.True(Vector3.Distance(p.First.transform.position, p.Second) < 15f, "a scrap settles"));

        enemy.Die(enemy.hp);
        var across = pieces[0].transform.TransformPoint(Centroid(pieces[0])).Y;
        b.f.Drag(new Vector2(560f, across), new Vector2(840f, across), frames: 6);

        var fallen = Pieces(enemy).Except(pieces).ToList();
        Assert.True(fallen.Count >= 2, fallen.Count + " pieces of pieces");
        AssertFallUncut(fallen, 1.5f);
        var height = fallen[0].transform.position.Y;
        b.f.StepSeconds(0.5f);
        Assert.True(fallen[0].transform.position.Y < height - 100f, "a dead man's pieces fall");
        Assert.Empty(b.f.errors);
    }

    /// <summary>The boss throws his own pen from the throw points at the pair; a throw that arrives is put away, a cut one drops off uncuttable.</summary>
    [Fact]
    public void TheBossThrowsHisPenAndACutThrowDropsAway()
    {
        using var b = EnemyBattle.Start();
        var boss = b.Boss(1);
        var frames = 0;
        while (b.Weapons().Count == 0 && frames++ < 600)
        {
            b.f.Step();
        }

        var weapon = Assert.Single(b.Weapons());
        Assert.InRange(frames / 60f, 8.1f, 8.3f);
        Assert.StartsWith("bossWeapon_" + boss.penNum, weapon.name, StringComparison.Ordinal);
        Assert.NotNull(weapon.GetComponent<BossWeapon>());
        // One frame into its flight: within a few units of its throw point.
        var start = weapon.transform.localPosition;
        var point = Array.FindIndex([113f, 171f, 248f, 348f, 406f], y => MathF.Abs(start.Y - y) < 5f);
        Assert.True(point >= 0 && MathF.Abs(start.X - 932f) < 6f, "thrown from a throw point: " + start);
        Assert.Equal(point >= 2 ? 95f + 5f * (point - 2) : 90f, weapon.transform.localEulerAngles.Z, 0.01f);

        // Cut as soon as the first one lands: two more landings would lose the stage.
        b.f.StepUntil(() => !weapon.activeSelf, 6.6f);
        var flying = b.Weapons();
        Assert.InRange(flying.Count, 1, 5);

        var target = flying.OrderBy(w => w.transform.position.X).Last();
        b.SwipeDownThrough(target.transform.position);
        var pieces = b.manager.bossWeaponTransform!.GetComponentsInChildren<EnemyWeaponSliceEvent>()
            .Select(h => h.gameObject).Where(g => g.GetComponent<MeshFilter>() is not null).ToList();
        Assert.Equal(2, pieces.Count);
        AssertFallUncut(pieces, 5f);
        Assert.Empty(b.f.errors);
    }

    /// <summary>A stopped battle or a dead boss throws nothing.</summary>
    [Collection(SwordFever.COLLECTION)]
    public class Held
    {
        [Fact]
        public void TheBossHoldsHisThrowsWhileTheBattleIsStopped()
        {
            using var b = EnemyBattle.Start();
            var boss = b.Boss(1);
            try
            {
                SlicerManGameManager.isStop = true;
                b.Watch(12f);
                Assert.Empty(b.Weapons());
            }
            finally
            {
                SlicerManGameManager.isStop = false;
            }
            b.Watch(1.5f);
            Assert.Single(b.Weapons());

            boss.Die(boss.hp);
            b.Watch(3f);
            Assert.Single(b.manager.bossWeaponTransform!.Cast<Transform>());
        }
    }

    /// <summary>A gift box reacts to its first cut only: the opener hears of each piece once, the pieces fade and cannot be cut again.</summary>
    [Fact]
    public void AGiftBoxCutTwiceOpensOnce()
    {
        using var b = EnemyBattle.Start();
        var opener = new Opener();
        var box = Box("GiftBox", new Vector3(640f, 400f, 0f));
        var handler = box.AddComponent<GiftBoxSlicerEvent>();
        handler.opener = opener;
        SliceResult? first = null;
        box.GetComponent<Sliceable>()!.sliced += r => first = r;
        b.f.Step();

        b.SwipeDownThrough(new Vector3(640f, 400f, 0f));
        b.SwipeDownThrough(new Vector3(630f, 400f, 0f));
        handler.SliceEvent(first!);

        Assert.Equal(first!.pieces, opener.pieces);
        Assert.All(first.pieces, p => Assert.False(p.GetComponent<Collider2D>()!.enabled));
        AssertFallUncut(first.pieces, 2f);
        b.f.StepSeconds(0.55f);
        Assert.All(first.pieces, p => Assert.Equal(0f, p.GetComponent<MeshRenderer>()!.material!.color.a, 0.01f));
    }

    /// <summary>The counting exercise numbers the first cut's pieces 1 and 2; a piece cut later carries no number above the count and adds nothing.</summary>
    [Fact]
    public void TheCountingExerciseNumbersItsFirstPiecesOneAndTwo()
    {
        using var b = EnemyBattle.Start();
        var count = new GameObject("MathClass").AddComponent<MathClassManager>();
        Box("Apple", new Vector3(640f, 400f, 0f)).AddComponent<MathClassSlicerEvent>();
        b.f.Step();

        b.SwipeDownThrough(new Vector3(640f, 400f, 0f));

        var pieces = EngineObject.FindObjectsOfType<MathClassSlicerEvent>().Select(h => h.gameObject).Where(g => !g.isDestroyed).ToList();
        Assert.Equal(["1", "2"], pieces.Select(p => p.name).Order());
        Assert.Equal((2, true), (count.sliceCount, count.isFirst));
        Assert.All(pieces, p => Assert.Equal(100f, p.GetComponent<Rigidbody2D>()!.mass));

        var piece = pieces.Single(p => p.name == "1");
        b.SwipeDownThrough(piece.transform.TransformPoint(Centroid(piece)));
        Assert.Equal(2, count.sliceCount);
    }

    private static GameObject Box(string name, Vector3 at)
    {
        var box = new GameObject(name);
        box.transform.position = at;
        box.AddComponent<SpriteRenderer>().sprite = Sprite.Create(Solid(120), pixelsPerUnit: 1f);
        box.AddComponent<BoxCollider2D>().size = new Vector2(120f, 120f);
        box.AddComponent<Rigidbody2D>().gravityScale = 0f;
        box.AddComponent<Sliceable>();
        return box;
    }

    private static Texture2D Solid(int size)
    {
        var texture = new Texture2D(size, size);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                texture.SetPixel(x, y, new Color(0.9f, 0.3f, 0.3f));
            }
        }
        texture.Apply();
        return texture;
    }

    /// <summary>The pieces fall at that gravity and can no longer be cut.</summary>
    private static void AssertFallUncut(IEnumerable<GameObject> pieces, float gravityScale) => Assert.All(pieces, p =>
    {
        Assert.Equal(gravityScale, p.GetComponent<Rigidbody2D>()!.gravityScale);
        Assert.False(p.GetComponent<Sliceable>()!.enabled);
    });

    private static List<GameObject> Pieces(PaperManEnemy enemy) =>
        [.. enemy.GetComponentsInChildren<Sketchbook>().Select(s => s.gameObject).Where(g => !g.isDestroyed && g.GetComponent<MeshFilter>() is not null)];

    private static Vector3 Centroid(GameObject piece)
    {
        var points = piece.GetComponent<PolygonCollider2D>()!.points;
        return new Vector3(points.Aggregate(Vector2.Zero, (sum, p) => sum + p) / points.Length, 0f);
    }

    /// <summary>A gift-box screen that notes every piece it is asked to open.</summary>
    private sealed class Opener : IGiftBoxOpener
    {
        public List<GameObject> pieces { get; } = [];

        public void OpenGiftBox(GameObject piece) => pieces.Add(piece);
    }
}
