using Pellowick.Content;
using Pellowick.Engine;
using Pellowick.Game.Tests.Guards;

namespace Pellowick.Game.Tests.SlicerMan;

public class PaperManRigTests
{
    /// <summary>Each outfit holder of the hero, by its path from the model, with the number of entries the saved indices reach.</summary>
    private static readonly (string path, int count, int shown)[] _holders =
    [
        ("Skin", PaperManOutfits.SKIN_COUNT, 0),
        ("Face", PaperManOutfits.FACE_COUNT, 0),
        ("Hair", PaperManOutfits.HAIR_COUNT, 0),
        ("Upper/Glasses", PaperManOutfits.GLASSES_COUNT, -1),
        ("Upper/HatHolder", HatCatalog.COUNT, 0),
        ("Upper/WeaponHolder", WeaponCatalog.COUNT, 0),
    ];

    /// <summary>The game dresses the hero by child index and finds his book and effect player by position, so all of it is checked at once.</summary>
    [Fact]
    public void TheHeroKeepsEveryPartTheGameLooksUp()
    {
        using var f = new SceneFixture(() => { });
        var faults = new Faults();
        SlicerManTemplates.Register(f.engine);

        var hero = f.engine.assets.Load<GameObject>(SlicerManTemplates.HERO_PATH);

        Assert.NotNull(hero);
        var model = CheckFigure(faults, hero, [PaperManParts.MODEL, PaperManParts.ATTACK_PARTICLE, PaperManRig.SLASHES, PaperManRig.LIGHTNINGS],
            PaperManParts.modelChildren, PaperManParts.upperChildren);
        foreach (var (path, count, shown) in _holders)
        {
            CheckHolder(faults, model.Find(path)!, path, count, shown);
        }
        CheckBubbles(faults, model.GetChild(3).GetChild(4));
        CheckEffects(faults, hero.transform.GetChild(2), 4);
        CheckEffects(faults, hero.transform.GetChild(3), 1);
        faults.AssertNone("The paper hero must keep the parts the game finds by index");
    }

    /// <summary>The sister wears the hero's hat by the same number and shows her hurt face by index when the pair is hit.</summary>
    [Fact]
    public void TheSisterKeepsHerFacesHatsAndBookWhereTheGameLooksThemUp()
    {
        using var f = new SceneFixture(() => { });
        var faults = new Faults();
        SlicerManTemplates.Register(f.engine);

        var sister = f.engine.assets.Load<GameObject>(SlicerManTemplates.SISTER_PATH);

        Assert.NotNull(sister);
        var model = CheckFigure(faults, sister, [PaperManParts.MODEL, PaperManParts.ATTACK_PARTICLE], PaperManParts.sisterModelChildren, PaperManParts.sisterUpperChildren);
        CheckHolder(faults, model.Find("Upper/HatHolder")!, "Upper/HatHolder", HatCatalog.COUNT, 0);
        var faces = model.GetChild(1);
        Expect(faults, "face", faces, PaperManRig.sisterFaces);
        if (!faces.GetChild(1).gameObject.activeSelf || faces.GetChild(2).gameObject.activeSelf)
        {
            faults.Add("the sister does not start with her content face");
        }
        CheckBubbles(faults, model.GetChild(3).GetChild(2));
        faults.AssertNone("The sister must keep the parts the game finds by index");
    }

    /// <summary>The hats share the defence knights' anchor: the same hat pictures, base at the anchor, sized to the smaller head.</summary>
    [Fact]
    public void AnyDefenceHatSitsOnTheHeroesHead()
    {
        using var f = new SceneFixture(() => { });
        var hero = PaperManRig.Hero();
        var hats = hero.transform.Find("Model/Upper/HatHolder")!;

        var hat = hats.GetChild(112);

        Assert.Equal(HatCatalog.Build(112).transform.GetChild(0).GetComponent<SpriteRenderer>()!.sprite, hat.GetChild(0).GetComponent<SpriteRenderer>()!.sprite);
        Assert.InRange(hats.localPosition.Y, 40f + 20f, 40f + 36f);
        Assert.True(hats.localScale.X is > 0.5f and < 1f);
    }

    /// <summary>The sorting group and the order every figure shares; returns the model.</summary>
    private static Transform CheckFigure(Faults faults, GameObject figure, string[] rootChildren, string[] modelChildren, string[] upperChildren)
    {
        if (figure.GetComponent<SortingGroup>() is null)
        {
            faults.Add("the root has no sorting group");
        }
        Expect(faults, "root", figure.transform, rootChildren);
        var model = figure.transform.GetChild(0);
        Expect(faults, "model", model, modelChildren);
        Expect(faults, "upper", model.GetChild(3), upperChildren);
        if (model.GetChild(3).GetChild(3) is not { name: PaperManParts.SKETCH_BOOK } book || book.GetChild(0).name != PaperManParts.PAGE)
        {
            faults.Add("the sketch book is not the model's fourth child's fourth child, holding the page");
        }
        return model;
    }

    /// <summary>The game grows bubble k of a hidden holder from scale 0: four pictures waiting at scale 0.</summary>
    private static void CheckBubbles(Faults faults, Transform bubbles)
    {
        if (bubbles.name != PaperManParts.BUBBLES || bubbles.childCount != 4 || bubbles.gameObject.activeSelf)
        {
            faults.Add(bubbles.name + " is not a hidden holder of four bubbles");
        }
        for (var k = 0; k < bubbles.childCount; k++)
        {
            if (bubbles.GetChild(k).localScale != Vector3.Zero || bubbles.GetChild(k).GetComponent<SpriteRenderer>()?.sprite is null)
            {
                faults.Add("bubble " + k + " is no picture waiting at scale 0");
            }
        }
    }

    /// <summary>The effect sets the hero shows frame by frame: at least that many, each of hidden frames with pictures.</summary>
    private static void CheckEffects(Faults faults, Transform sets, int atLeast)
    {
        if (sets.childCount < atLeast)
        {
            faults.Add(sets.name + " holds " + sets.childCount + " sets, fewer than " + atLeast);
        }
        for (var k = 0; k < sets.childCount; k++)
        {
            var set = sets.GetChild(k);
            var frames = Enumerable.Range(0, set.childCount).Select(set.GetChild).ToList();
            if (frames.Count < 2 || frames.Any(f => f.gameObject.activeSelf || f.GetComponent<SpriteRenderer>()?.sprite is null))
            {
                faults.Add(sets.name + " set " + k + " is not a run of hidden frames");
            }
        }
    }

    private static void CheckHolder(Faults faults, Transform holder, string path, int count, int shown)
    {
        if (holder.childCount != count)
        {
            faults.Add(path + " holds " + holder.childCount + " entries, not " + count);
        }
        for (var k = 0; k < holder.childCount; k++)
        {
            var entry = holder.GetChild(k);
            if (entry.gameObject.activeSelf != (k == shown))
            {
                faults.Add(path + " entry " + k + (k == shown ? " is hidden" : " is shown"));
            }
            if (!entry.GetComponentsInChildren<SpriteRenderer>(includeInactive: true).Any(r => r.sprite is not null))
            {
                faults.Add(path + " entry " + k + " shows no picture");
            }
        }
    }

    private static void Expect(Faults faults, string where, Transform parent, string[] names)
    {
        var actual = Enumerable.Range(0, parent.childCount).Select(i => parent.GetChild(i).name).ToArray();
        if (!actual.SequenceEqual(names))
        {
            faults.Add(where + " children are [" + string.Join(", ", actual) + "], not [" + string.Join(", ", names) + "]");
        }
    }
}
