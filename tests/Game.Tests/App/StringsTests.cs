/*
 * Checks the text tables of Strings and the leaderboard identifiers in its ServiceStrings.
 * Reflection gathers the texts of the groups listed in _groups, so a new property there is checked
 * without naming it, while a new group has to be added to that array. The identifiers are read
 * once with their built-in values and again after a DeploymentSettings asset is registered, which
 * a SceneFixture's engine makes possible.
 */
using System.Reflection;
using Pellowick.Engine;

namespace Pellowick.Game.Tests.App;

public class StringsTests
{
    private static readonly Type[] _groups = [typeof(Strings.Popup), typeof(Strings.MainLobby), typeof(Strings.CreateCharacter), typeof(Strings.Grade)];

    [Fact]
    public void EveryTextIsAKoreanAndEnglishPair()
    {
        // The properties are static, hence GetValue(null); one that is not a list of strings fails
        // at the cast.
        var pairs = _groups.SelectMany(g => g.GetProperties(BindingFlags.Public | BindingFlags.Static))
            .Select(p => (p.Name, texts: (IReadOnlyList<string>)p.GetValue(null)!))
            .ToList();

        // Assert.All passes on an empty list, so this exact count also proves that reflection
        // found the texts. Adding or removing a text means changing it.
        Assert.Equal(33, pairs.Count);
        Assert.All(pairs, p => Assert.Equal((int)Strings.ELanguage.Count, p.texts.Count));
        Assert.All(pairs, p => Assert.All(p.texts, t => Assert.False(string.IsNullOrWhiteSpace(t), p.Name)));
        // One Hangul syllable is enough, so Korean texts may mix in Latin letters or digits.
        Assert.All(pairs, p => Assert.Matches("[가-힣]", p.texts[(int)Strings.ELanguage.Korean]));
    }

    [Fact]
    public void RankHeadersKeepTheSpacesThatLineUpTheColumns()
    {
        Assert.Equal(" 순위     점수         이름", Strings.Popup.RankSubTitle[0]);
        Assert.Equal("   내순위        단계          이름", Strings.Popup.MyRankSubTitleKnight[0]);
        Assert.Equal("MyRank   Score      Name", Strings.Popup.MyRankSubTitle[1]);
        Assert.Equal("My Name is Mina", Strings.Popup.RankSpeechBalloon[1] + "Mina");
    }

    [Fact]
    public void TheBoardIdentifiersAreSixDistinctUuidsThatTheDeploymentCanReplace()
    {
        using var f = new SceneFixture(() => { });
        string[] ids =
        [
            Strings.ServiceStrings.ScoreRankInfinityDrawing, Strings.ServiceStrings.ScoreRankKnightDrawing,
            Strings.ServiceStrings.ScoreRankHangulWarrior, Strings.ServiceStrings.ScoreRankEnglishWarrior,
            Strings.ServiceStrings.StageRankSlicerMan, Strings.ServiceStrings.MoneyRankIcecreamShop,
        ];
        Assert.Equal(6, ids.Distinct().Count());
        // The D form is 32 hex digits and four hyphens, 36 characters in all.
        Assert.All(ids, id => Assert.True(id.Length == 36 && Guid.TryParseExact(id, "D", out _)));

        const string other = "0d9a3c1e-5f7b-4a2c-9e8d-1b2c3d4e5f60";
        f.engine.assets.Register(DeploymentSettings.ASSET_PATH, () => new DeploymentSettings(new Dictionary<string, string>
        {
            ["MoneyRankIcecreamShop"] = other,
            ["StageRankSlicerMan"] = "not-a-board",
        }));

        Assert.Equal(other, Strings.ServiceStrings.MoneyRankIcecreamShop);
        // An override that is no UUID is passed over: the built-in value (ids[4]) stays and a
        // warning quotes the rejected text.
        Assert.Equal(ids[4], Strings.ServiceStrings.StageRankSlicerMan);
        Assert.Contains(f.lines, l => l.StartsWith("[warning]") && l.Contains("not-a-board"));
    }
}
