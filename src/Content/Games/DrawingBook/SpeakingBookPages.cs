using Pellowick.Engine;
using Pellowick.Game;

namespace Pellowick.Content;

/// <summary>
/// Fills the speaking book's papers when they first come into view: paper 0's front is the cover, and spread s is the
/// back of paper s beside the front of paper s + 1. Each page is one "Page" object under its holder (sheet, title, pictures).
/// </summary>
internal static class SpeakingBookPages
{
    /// <summary>Where a left page's pictures sit, from the page centre; its title is at the top.</summary>
    public static readonly Vector2[] leftSpots = [new(-125f, 70f), new(125f, 70f), new(0f, -150f)];

    /// <summary>Where a right page's pictures sit.</summary>
    public static readonly Vector2[] rightSpots = [new(0f, 150f), new(-125f, -110f), new(125f, -110f)];

    private static readonly Vector2 _titleAt = new(0f, 222f);
    private static readonly (string subject, Vector2 at, float scale)[] _coverPictures =
        [("Sun", new(150f, -20f), 0.8f), ("Rabbit", new(-120f, -120f), 1.1f), ("Car", new(120f, -170f), 0.9f)];

    private const int SHEET_ORDER = 0;
    private const int TITLE_ORDER = 1;
    private const int PICTURE_ORDER = 2;

    /// <summary>The number of papers a book of these spreads takes: the cover's and one more per spread.</summary>
    public static int PaperCount => SpeakingBookSpreads.all.Length + 1;

    /// <summary>Builds a paper's pages.</summary>
    public static void Fill(BookPaper paper)
    {
        var spreads = SpeakingBookSpreads.all;
        var isKorean = Util.GetInstance.language == (int)Util.ELanguage.Korean;
        if (paper.index == 0)
        {
            Cover(paper.front, SpeakingBookScene.bookName[Util.GetInstance.language]);
        }
        else if (paper.index - 1 < spreads.Length)
        {
            var spread = spreads[paper.index - 1];
            Page(paper.front, spread, spread.right, rightSpots, isKorean, title: null);
        }
        if (paper.index < spreads.Length)
        {
            var spread = spreads[paper.index];
            Page(paper.back, spread, spread.left, leftSpots, isKorean, title: isKorean ? spread.korean : spread.english);
        }
    }

    /// <summary>A page's sheet, its title if it has one (left pages do) and its pictures, each saying its name in the app's language.</summary>
    private static void Page(Transform holder, SpeakingBookSpread spread, SpeakingBookThing[] things, Vector2[] spots, bool isKorean, string? title)
    {
        var isLeft = title is not null;
        var page = WorldBuild.Sprite(holder, "Page", Vector2.Zero, SpeakingBookArt.Sheet(spread.pen, isLeft, spots[..things.Length]), SHEET_ORDER).transform;
        if (title is not null)
        {
            WorldBuild.Sprite(page, "Title", _titleAt, SpeakingBookArt.Title(spread.pen, title), TITLE_ORDER);
        }
        for (var i = 0; i < things.Length; i++)
        {
            Picture(page, things[i], spots[i], isKorean);
        }
    }

    private static void Picture(Transform page, SpeakingBookThing thing, Vector2 at, bool isKorean)
    {
        var picture = WorldBuild.Sprite(page, thing.subject, at, SpeakingBookArt.Picture(thing.subject), PICTURE_ORDER);
        var tappable = picture.AddComponent<SpeakingBookPicture>();
        tappable.koreanWord = thing.korean;
        tappable.englishWord = thing.english;
        tappable.touchSize = SpeakingBookArt.PICTURE_SIDE;
        var voice = picture.AddComponent<AudioSource>();
        voice.playOnAwake = false;
        voice.volume = SpokenClips.VOLUME;
        voice.clip = SpokenClips.Clip(isKorean ? thing.korean : thing.english, isKorean ? SpeechLanguage.Korean : SpeechLanguage.English);
        tappable.voice = voice;
    }

    private static void Cover(Transform holder, string name)
    {
        var page = WorldBuild.Sprite(holder, "Page", Vector2.Zero, SpeakingBookArt.Cover(name), SHEET_ORDER).transform;
        foreach (var (subject, at, scale) in _coverPictures)
        {
            var picture = WorldBuild.Sprite(page, subject, at, SpeakingBookArt.Picture(subject), PICTURE_ORDER);
            picture.transform.localScale = new Vector3(scale, scale, 1f);
        }
    }
}
