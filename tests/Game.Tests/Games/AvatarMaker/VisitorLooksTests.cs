/*
 * Checks what a figure wears and which animation states it has, on a fresh tailor's shop stage for
 * each case. Most tests bring a visitor from the template, step the engine so that it dresses,
 * then read which child objects are active. Catalogue fields are reached by reflection from their
 * names, so renaming a field or an item kind breaks the tests at run time and not at compile time.
 */
using Pellowick.Content;
using Pellowick.Engine;

namespace Pellowick.Game.Tests.AvatarMaker;

public class VisitorLooksTests
{
    /// <summary>The catalogues a visitor's looks are drawn from, with the fewest variants each must offer.</summary>
    public static TheoryData<string, int> catalogues => new()
    {
        { nameof(CustomManager.hairM), 21 },
        { nameof(CustomManager.eyebrowM), 5 },
        { nameof(CustomManager.eyeM), 10 },
        { nameof(CustomManager.mouthM), 24 },
        { nameof(CustomManager.clothesM), 3 },
        { nameof(CustomManager.emotionM), 1 },
    };

    [Theory]
    [MemberData(nameof(catalogues))]
    public void EachItemKindOffersItsVariantsAndAVisitorWearsExactlyOne(string kind, int fewest)
    {
        using var stage = AvatarStage.Open();
        var visitor = stage.Bring();
        stage.fixture.Step();

        var catalogue = (ItemManager)typeof(CustomManager).GetField(kind)!.GetValue(visitor)!;

        Assert.True(catalogue.count.Length >= fewest, kind + " offers " + catalogue.count.Length);
        // An item without objects would pass the All check below and count as worn, so emptiness
        // is ruled out first.
        Assert.All(catalogue.count, item => Assert.NotEmpty(item.obj));
        Assert.Single(catalogue.count, item => item.obj.All(o => o.activeSelf));
    }

    /// <summary>A change button's press on each kind: up and down within the catalogue, never past either end.</summary>
    public static TheoryData<CustomManager.itemEnum, int, CustomManager.calType, int> changes => new()
    {
        { CustomManager.itemEnum.HAIR, 20, CustomManager.calType.PLUS, 20 },
        { CustomManager.itemEnum.HAIR, 19, CustomManager.calType.PLUS, 20 },
        { CustomManager.itemEnum.MOUTH, 0, CustomManager.calType.MINUS, 0 },
        { CustomManager.itemEnum.EYE, 4, CustomManager.calType.MINUS, 3 },
        { CustomManager.itemEnum.EYEBROW, 2, CustomManager.calType.DEFAULT, 2 },
        { CustomManager.itemEnum.CLOTHES, 2, CustomManager.calType.PLUS, 2 },
    };

    [Theory]
    [MemberData(nameof(changes))]
    public void NumberCheckStepsAKindWithinItsCatalogueAndShowsOnlyTheResult(CustomManager.itemEnum kind, int from, CustomManager.calType change, int expected)
    {
        using var stage = AvatarStage.Open();
        var visitor = stage.Bring();
        stage.fixture.Step();
        // The kind's name gives both fields: HAIR leads to the number in hair and, with an M
        // added, to the catalogue in hairM.
        var field = typeof(CustomManager).GetField(kind.ToString().ToLowerInvariant())!;
        field.SetValue(visitor, from);

        // The direction must be set before numberCheck, which applies it: EYE at 4 with MINUS goes
        // to 3, HAIR at 20 with PLUS stays at 20, and DEFAULT keeps the number and only shows it.
        visitor.ct = change;
        visitor.numberCheck((int)kind);

        Assert.Equal(expected, field.GetValue(visitor));
        var catalogue = (ItemManager)typeof(CustomManager).GetField(field.Name + "M")!.GetValue(visitor)!;
        for (var i = 0; i < catalogue.count.Length; i++)
        {
            // An item may consist of several objects. The chosen one needs all of them active,
            // while another passes as soon as one of its objects is off.
            Assert.Equal(i == expected, catalogue.count[i].obj.All(o => o.activeSelf));
        }
    }

    /// <summary>The dress comes with its own tights: it hides the socks, and going back to the paper outfit shows them again.</summary>
    [Fact]
    public void TheDressHidesTheSocksUntilTheClothesChangeAgain()
    {
        using var stage = AvatarStage.Open();
        var visitor = stage.Bring();
        stage.fixture.Step();
        var socks = visitor.bodyTexture[1];

        // One step down and one step up end at clothes 2, so the visitor starts at 2 and wears the
        // dress at 1.
        visitor.minusNum();
        visitor.numberCheck((int)CustomManager.itemEnum.CLOTHES);
        // Read now, because the socks are shown again by the time the asserts run.
        var hiddenByDress = !socks.activeSelf;
        visitor.plusNum();
        visitor.numberCheck((int)CustomManager.itemEnum.CLOTHES);

        Assert.Equal("Socks", socks.name);
        Assert.True(hiddenByDress);
        Assert.True(socks.activeSelf);
        Assert.Equal(2, visitor.clothes);
    }

    /// <summary>With no owned hat a visitor wears none; with owned hats each visitor wears one of them, all of them turning up.</summary>
    [Fact]
    public void VisitorsWearOneOwnedHatOrNone()
    {
        // The block disposes the first stage before the second opens, since a stage finds its
        // maker and camera through static members.
        using (var bare = AvatarStage.Open())
        {
            var visitor = bare.Bring();
            bare.fixture.StepSeconds(0.5f);
            Assert.Empty(Worn(visitor));
        }
        using var stage = AvatarStage.Open(4, 60, 112);
        var seen = new HashSet<int>();
        // If the three hats are equally likely, 30 visitors miss one of them about 1.6 times in
        // 100,000 runs, so a failure here points to the choice of hat and hardly to chance.
        for (var i = 0; i < 30; i++)
        {
            var visitor = stage.Bring();
            stage.fixture.StepSeconds(0.1f);
            var worn = Assert.Single(Worn(visitor));
            Assert.Contains(worn, new[] { 4, 60, 112 });
            seen.Add(worn);
        }
        Assert.Equal(3, seen.Count);
    }

    /// <summary>The home avatar keeps its place and its clothes canvases: its own clothes and hat on top, no walk, nothing handed to the drawing screen.</summary>
    [Fact]
    public void TheHomeAvatarStaysInItsOwnClothesAndHat()
    {
        using var stage = AvatarStage.Open();
        var home = AvatarMakerTemplates.BuildHomeAvatar();
        // Keeping the local position makes the zero check below measure movement by the avatar
        // itself, not an offset from parenting.
        home.transform.SetParent(stage.holder, worldPositionStays: false);
        var custom = home.GetComponent<CustomManager>()!;
        custom.avatarDrawController = stage.screen;

        stage.fixture.StepSeconds(8f);

        Assert.True(custom.isHomeAvatar);
        Assert.Equal(Vector3.Zero, home.transform.localPosition);
        // A visitor from the template reaches part 0 by itself; -1 after eight seconds shows that
        // the home avatar began no part.
        Assert.Equal(-1, custom.currentPart);
        Assert.Empty(stage.screen.painterCanvasList);
        Assert.Equal(CustomManager.PART_COUNT, custom.painterCanvasList.Distinct().Count());
        Assert.All(AvatarMakerTemplates.HomeBaseClothes(home), clothes => Assert.True(clothes.activeInHierarchy));
        Assert.True(AvatarMakerTemplates.HomeBaseHat(home).activeInHierarchy);
        Assert.Empty(Worn(custom));
    }

    /// <summary>Every state the avatar maker plays by name is on the figure, and stepping through them stops at either end.</summary>
    [Fact]
    public void TheFigureHasEveryStateAndStepsThroughThemWithinTheList()
    {
        using var stage = AvatarStage.Open();
        var animation = stage.Bring().GetComponent<AnimationManager>()!;
        stage.fixture.Step();
        string[] played = ["Walk", "Run", "Hi1", "Hi2", "Idle1", "Idle2", "Idle3", "Idle4", "Talk1", "Talk2", "Agree"];

        Assert.All(played, state => Assert.True(animation.animator!.HasState(state), state));
        animation.PlayAni(false);
        var atFirst = animation.ani;
        // Two more presses than there are states, so the index would run past the last one if the
        // stepping did not stop there.
        for (var i = 0; i < animation.aniName.Length + 2; i++)
        {
            animation.PlayAni(true);
        }

        Assert.Equal(0, atFirst);
        Assert.Equal(animation.aniName.Length - 1, animation.ani);
        Assert.True(animation.animator!.GetCurrentAnimatorStateInfo().IsName(animation.aniName[^1]));
    }

    /// <summary>
    /// Gives the child indexes of the active hats, which serve as the hat numbers. The query is
    /// lazy and reads the figure when the assert enumerates it.
    /// </summary>
    private static IEnumerable<int> Worn(CustomManager visitor) =>
        Enumerable.Range(0, visitor.hatTransform!.childCount).Where(k => visitor.hatTransform.GetChild(k).gameObject.activeSelf);
}
