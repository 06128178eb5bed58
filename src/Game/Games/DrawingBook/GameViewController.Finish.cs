using System.Collections;
using Pellowick.Engine;
using Random = Pellowick.Engine.Random;

namespace Pellowick.Game;

/// <summary>Finishing a page (score, count-up, stamp, experience, the painting saved into the page) and redrawing a finished one.</summary>
public sealed partial class GameViewController
{
    /// <summary>A page needs more than this score for the stamp.</summary>
    public const double STAMP_SCORE = 50.0;

    private const string SCORE_PREFIX = "Score : ";
    private const float EXP_PER_POINT = 0.1f;
    private static readonly Vector3 _scoreCountScale = new(1.35f, 0.675f, 1f);

    /// <summary>The page being redrawn, or −1.</summary>
    private int _redrawPage = -1;

    /// <summary>
    /// Finishes the page being drawn or redrawn: scores it, saves the painting into it, counts up and turns on. Only once
    /// per drawing, and never on a finished page that is only being looked at.
    /// </summary>
    public void CompleteImage()
    {
        if (!CanComplete())
        {
            return;
        }
        _busy++;
        isDrawStarted = false;
        ShowPageButtons(false);
        var page = currentPage;
        if (!Settings.HasKey(PAGE_OBJ_KEY + page))
        {
            Settings.SetInt(PAGE_OBJ_KEY + page, currentObjNum);
            Settings.SetInt(DRAW_PAGE_KEY, drawPage + 1);
            // The book grows by the page to come.
            book!.AddPaper();
        }
        var (picture, total) = currentDrawObj is { activeSelf: true } ? (currentDrawObj, drawObjcurrentTotalCnt) : (prevDrawObj, drawObjprevTotalCnt);
        isPreDrawObjSuccess = picture == prevDrawObj;
        if (Img(picture) is { } sprite)
        {
            ScreenTools.FadeSprite(sprite, 0f, 0.5f);
        }
        score = total > 0 ? Math.Clamp(Math.Floor(successCnt / total * 100.0), 0.0, 100.0) : 0.0;
        // Stored at once, not after the count-up, so a page left half counted still has its score.
        var stampNum = StorePage(page);
        StartCoroutine(CScoreUpdate(page, stampNum));
        StartCoroutine(CSavedImage(page));
        painterCanvas?.ClearCanvas();
        successCnt = 0;
    }

    /// <summary>Stores the painting as the page's, then shows it on the page.</summary>
    public IEnumerator CSavedImage(int page)
    {
        if (painterCanvas?.renderTexture is { } painting)
        {
            MyPictures.Save(painting, DRAW_TEXTURE_KEY + page, MyPictures.DRAWING_BOOK);
        }
        yield return new WaitForEndOfFrame();
        _unreadablePages.Remove(page);
        SetPagePicture(page, StoredPainting(page));
    }

    /// <summary>Counts the score up on the page, stamps a good one, celebrates and turns on.</summary>
    public IEnumerator CScoreUpdate(int page, int stampNum)
    {
        ScreenTools.PlaySound("ScoreSnd");
        var label = ScoreLabel(page);
        if (label is not null)
        {
            label.text = SCORE_PREFIX + 0;
            label.transform.TweenScale(_scoreCountScale, 0.45f).SetEase(Ease.OutBack);
            label.transform.TweenLocalMove(scoreTxtPlace, 0.45f);
        }
        yield return new WaitForSeconds(0.45f);
        label?.transform.TweenScale(scoreTxtScale, 0.3f).SetEase(Ease.OutBack);
        for (var k = 1; k <= score; k++)
        {
            ScreenTools.PlaySound("ScoreUpSnd");
            if (label is not null)
            {
                label.text = SCORE_PREFIX + k;
            }
            yield return new WaitForSeconds(0.03f);
        }
        if (score > STAMP_SCORE)
        {
            yield return BigStamp.CPress(stamp, () => ShowStamp(page, stampNum));
        }
        foreach (var effect in summonParticles)
        {
            effect.StartAction(Vector2.Zero);
        }
        ScreenTools.PlaySound("DrawSuccessSnd" + Random.Range(0, 2));
        yield return new WaitForSeconds(0.35f);
        yield return new WaitForSeconds(1.75f);
        if (drawPage == page + 1 && !isPreDrawObjSuccess)
        {
            book?.FlipForward(AUTO_FLIP_SECONDS);
            yield return new WaitForSeconds(0.75f);
            Show(true, prevBtn, nextBtn, prevFirstBtn, nextEndBtn);
            Show(false, redrawBtn);
            NextDraw();
        }
        else
        {
            yield return CTurnTo(drawPage, 0.2f, 0.205f);
            BackToNewestAfterRedraw();
        }
        _busy--;
    }

    /// <summary>Draws a finished page again: the page is blanked and its own picture fades in over it.</summary>
    public void ReDrawPage()
    {
        var page = currentPage;
        if (book is null || page >= drawPage || !isSettled || _redrawPage >= 0 || !Settings.HasKey(PAGE_OBJ_KEY + page))
        {
            return;
        }
        successCnt = 0;
        isDrawStarted = false;
        painterCanvas?.ClearCanvas();
        ShowPageButtons(false);
        SetPagePicture(page, CleanPainting());
        if (ScoreLabel(page) is { } label)
        {
            label.transform.localScale = Vector3.Zero;
            label.transform.localPosition = scoreTxtHidden;
        }
        ShowStamp(page, -1);
        painterCanvas?.gameObject.SetActive(true);
        if (prevDrawObj is not null)
        {
            Destroy(prevDrawObj);
        }
        prevDrawObj = PlacePicture(Settings.GetInt(PAGE_OBJ_KEY + page));
        if (prevDrawObj is null)
        {
            return;
        }
        _redrawPage = page;
        drawObjprevTotalCnt = CheckPoints(prevDrawObj)?.childCount ?? 0;
        UsePenOf(prevDrawObj);
        StartCoroutine(CFadeObj());
    }

    /// <summary>Only the page being drawn, or the one being redrawn, once its picture is in and the book rests.</summary>
    private bool CanComplete()
    {
        if (!isDrawStarted || !isSettled || book is null || !isPainterShown)
        {
            return false;
        }
        return currentPage == drawPage ? currentDrawObj is { activeSelf: true } : currentPage == _redrawPage && prevDrawObj is not null;
    }

    /// <summary>Writes the page's score, label, stamp and the experience it earned; returns the stamp.</summary>
    private int StorePage(int page)
    {
        Settings.SetFloat(USER_EXP_KEY, Settings.GetFloat(USER_EXP_KEY) + (float)(score * EXP_PER_POINT));
        Settings.SetInt(SCORE_KEY + page, (int)score);
        Settings.SetString(PAGE_SCORE_KEY + page, SCORE_PREFIX + (int)score);
        var stampNum = Random.Range(0, STAMP_CHILD_CNT);
        Settings.SetInt(PAGE_STAMP_KEY + page, stampNum);
        Settings.Save();
        return stampNum;
    }

    /// <summary>Back on the newest page after a redraw: its picture with every point to tick, an empty painting, drawing on.</summary>
    private void BackToNewestAfterRedraw()
    {
        Show(true, prevBtn, nextBtn, prevFirstBtn, nextEndBtn);
        Show(false, redrawBtn);
        if (currentDrawObj is not null)
        {
            currentDrawObj.SetActive(true);
            if (CheckPoints(currentDrawObj) is { } points)
            {
                foreach (var point in points)
                {
                    point.gameObject.SetActive(true);
                }
            }
        }
        painterCanvas?.gameObject.SetActive(true);
        isDrawStarted = true;
        isPreDrawObjSuccess = false;
        _redrawPage = -1;
        // The redrawn page's picture has done its work; left faded, it would come back with the exit popup's "no".
        if (prevDrawObj is not null)
        {
            Destroy(prevDrawObj);
            prevDrawObj = null;
        }
    }

    /// <summary>The never-drawn painting, as a picture.</summary>
    private Texture2D? CleanPainting() =>
        cleanCanvas?.renderTexture is { } clean ? ImageCodec.Decode(ImageCodec.EncodePng(clean)) : null;
}
