using System.Collections;
using Pellowick.Engine;
using Random = Pellowick.Engine.Random;

namespace Pellowick.Game;

public sealed partial class DefenceGameManager
{
    private const float BACKGROUND_X = 640f;
    private const float BACKGROUND_SHOWN_Y = 640f;
    private const float BACKGROUND_WAITING_Y = 1252.1f;
    private const float CASTLE_Y = 1062.64f;
    private const float CASTLE_BAR_X = 250f;
    private const float WIN_EXPERIENCE = 20f;
    private const int CHEST_HATS = 14;
    private const int START_EFFECT_PASSES = 3;
    private static readonly Vector3 _chestHatStart = new(-2.21f, -0.85f, 0f);
    private static readonly Vector3 _footDistanceHome = new(717f, 820f, 0f);
    private static readonly Vector3 _rankPopupPosition = new(360f, 640f, 0f);

    /// <summary>The start button: effects, then the battlefield, then the first stage or the stage choice.</summary>
    public void GameStart()
    {
        if (_isGameStartBtnPressed)
        {
            return;
        }
        _isGameStartBtnPressed = true;
        ScreenTools.PlaySound("StartParticleSnd");
        StartCoroutine(CGameStart());
    }

    /// <summary>Opens the continue-or-start-over popup.</summary>
    public void GameStageSelectPopupOpen()
    {
        if (stageSelectPopup is not null)
        {
            stageSelectPopup.gameObject.SetActive(true);
            stageSelectPopup.Open();
        }
    }

    /// <summary>Starts after the highest stage won (continue) or at stage 1.</summary>
    public void SelectStageCallBack(bool isContinue)
    {
        stageSelectPopup?.Close();
        _stageNum = isContinue ? Math.Max(0, Settings.GetInt(SAVED_STAGE_KEY, -1)) : 0;
        Initialized();
        StartBoard();
    }

    /// <summary>The enemy castle fell: experience, the highest stage, then the reward.</summary>
    public void GameCompleteCallBack()
    {
        SoundGameManager.GetInstance?.StopSound("DrawSnd");
        Settings.SetFloat(USER_EXP_KEY, Settings.GetFloat(USER_EXP_KEY) + WIN_EXPERIENCE);
        if (Settings.GetInt(SAVED_STAGE_KEY, -1) < _stageNum)
        {
            Settings.SetInt(SAVED_STAGE_KEY, _stageNum);
        }
        if (board is { } ended)
        {
            ended.isEndGame = true;
        }
        hangulDrawController?.GameClear();
        UnitAllStop();
        StartCoroutine(CCompleteAction());
    }

    /// <summary>The player's castle fell: the board stops, then the rank board.</summary>
    public void GameOverCallBack()
    {
        if (board is { } ended)
        {
            ended.StopAllCoroutines();
            ended.isEndGame = true;
        }
        hangulDrawController?.GameClear();
        UnitAllStop();
        StartCoroutine(CGameOverAction());
    }

    /// <summary>Starts the scene over.</summary>
    public void GameReStart() => SceneManager.LoadScene(sceneName);

    /// <summary>Home: in game mode by reloading the scene; back from the avatar drawing screen otherwise.</summary>
    public void HomeComeback(bool isGameMode)
    {
        if (isGameMode)
        {
            // The exit popup paused the game: left open, the reloaded home would stand still and never start a game.
            homePopupTransform?.GetComponent<Popup>()?.Close2();
            Util.GetInstance.IsPopup = false;
            SceneManager.LoadScene(sceneName);
            return;
        }
        homeObj?.SetActive(true);
        profileDrawScreen?.SetActive(false);
        ShowProfilePicture();
    }

    /// <summary>Shows the exit popup and hides the drawing area behind it.</summary>
    public void ExitBtnPressed()
    {
        if (homePopupTransform is not null)
        {
            homePopupTransform.SetActive(true);
            homePopupTransform.transform.localPosition = Vector3.Zero;
            homePopupTransform.GetComponent<Popup>()?.Open();
        }
        drawObjParent?.SetActive(false);
        drawPaintCanvas?.SetActive(false);
    }

    /// <summary>Closes the exit popup and shows the drawing area again.</summary>
    public void ExitBtnClosed()
    {
        homePopupTransform?.GetComponent<Popup>()?.Close();
        drawObjParent?.SetActive(true);
        drawPaintCanvas?.SetActive(true);
    }

    /// <summary>Readies the board and starts the next stage.</summary>
    public void Initialized()
    {
        if (board is { } ready)
        {
            ready.isCameraParentCharacter = false;
            ready.painterCanvas?.ClearCanvas();
            ready.isDrawStarted = true;
            ready.isEndGame = false;
        }
        SetStage();
    }

    /// <summary>The next stage number and background; the spawner starts at the stage's strength.</summary>
    public void SetStage()
    {
        _currentStageBack++;
        _stageNum++;
        if (_currentStageBack == BackgroundCount())
        {
            _currentStageBack = 0;
        }
        StartCoroutine(CStartStageText());
        if (enemyFactory is not null)
        {
            enemyFactory.currentStage = _stageNum;
            enemyFactory.currentHatNum = HatOfStage(_stageNum);
            enemyFactory.CreateEnemyFactory();
        }
    }

    /// <summary>Before the next stage: the camera home, the field cleared, the castles whole again.</summary>
    public void ReInitialized()
    {
        if (board?.footDistanceTransform is { } foot)
        {
            foot.position = _footDistanceHome;
        }
        DestroyFighters();
        foreach (var castle in castleList)
        {
            var at = castle.transform.localPosition;
            castle.transform.localPosition = new Vector3(at.X, CASTLE_Y, at.Z);
            if (castle.GetComponent<Castle>()?.hpBar is { } bar)
            {
                bar.localPosition = new Vector3(CASTLE_BAR_X, bar.localPosition.Y, bar.localPosition.Z);
                bar.parent?.gameObject.SetActive(true);
            }
        }
        if (castleList.Length > 0 && castleList[0].transform.childCount > 0)
        {
            castleList[0].transform.GetChild(0).gameObject.SetActive(true);
        }
        DestroyEnemies();
        ResetChest();
        hangulDrawController?.NextDraw();
        Initialized();
    }

    /// <summary>Freezes every unit where it stands and stops the spawner.</summary>
    public void UnitAllStop()
    {
        foreach (var fighter in Children(board?.actorFactoryTransform))
        {
            Freeze(fighter);
        }
        enemyFactory?.StopEnemyFactory();
        foreach (var enemy in Children(enemyFactory?.transform))
        {
            Freeze(enemy);
        }
    }

    /// <summary>The start: effects, the battlefield and background music, then the first stage or the choice.</summary>
    public IEnumerator CGameStart()
    {
        for (var pass = 0; pass < START_EFFECT_PASSES; pass++)
        {
            foreach (var effect in gameStartParticles)
            {
                effect.SetImageName(RandomStartPicture());
                effect.StartAction(Vector2.Zero);
            }
        }
        yield return new WaitForSeconds(1.5f);
        mainCharacterParentTransform?.gameObject.SetActive(false);
        StopCoroutine(_stageShow);
        PlaceBackgroundsForGame();
        if (castleList.Length > 0)
        {
            castleList[0].transform.parent?.gameObject.SetActive(true);
        }
        homeObj?.SetActive(false);
        drawObj?.SetActive(true);
        SoundGameManager.GetInstance?.StopSound("HomeBackground");
        currentBackSound = BackgroundMusic(0);
        if (currentBackSound is not null)
        {
            currentBackSound.volume = 1f;
            currentBackSound.Play();
        }
        yield return new WaitForSeconds(1.5f);
        _isGameStartBtnPressed = false;
        AndroidManager.GetInstance.CallFunction(AndroidManager.SHOW_AD_POPUP);
        if (Settings.GetInt(SAVED_STAGE_KEY, -1) == -1)
        {
            Initialized();
            StartBoard();
        }
        else
        {
            GameStageSelectPopupOpen();
        }
    }

    /// <summary>Shows "Stage N" for a few seconds.</summary>
    public IEnumerator CStartStageText()
    {
        if (stageText is not { } label)
        {
            yield break;
        }
        label.text = "Stage " + _stageNum;
        yield return new WaitForSeconds(0.25f);
        ScreenTools.PlaySound("StageTxtSnd");
        Labels.FadeIn(label, 2f);
        yield return new WaitForSeconds(2.5f);
        Labels.Fade(label, 0f, 2f);
        yield return new WaitForSeconds(2f);
        label.gameObject.SetActive(false);
    }

    /// <summary>The reward: the chest of hats, the cheers, then the next background slides in and the next stage starts.</summary>
    public IEnumerator CCompleteAction()
    {
        yield return new WaitForSeconds(6f);
        FadeVolume(0.3f, 3f);
        ScreenTools.PlaySound("ClosetOpenSnd");
        StartCoroutine(COpenChest());
        yield return new WaitForSeconds(2f);
        ScreenTools.PlaySound("StageSuccessSnd");
        for (var i = 0; i < 5; i++)
        {
            fullSuccessParticle?.StartAction(Vector2.Zero);
            yield return new WaitForSeconds(0.25f);
        }
        yield return new WaitForSeconds(3.5f);
        ScreenTools.PlaySound("WinSnd");
        yield return new WaitForSeconds(1f);
        var next = (_currentStageBack + 1) % Math.Max(1, BackgroundCount());
        SlideBackgrounds(next);
        SoundGameManager.GetInstance?.PlaySound("DownJumpSnd", 1f, isChangeVolume: true);
        yield return new WaitForSeconds(2f);
        currentBackSound?.Stop();
        currentBackSound = BackgroundMusic(next);
        currentBackSound?.Play();
        if (stageBackgroundParentTransform is { } backgrounds && _currentStageBack >= 0 && _currentStageBack < backgrounds.childCount && next != _currentStageBack)
        {
            backgrounds.GetChild(_currentStageBack).gameObject.SetActive(false);
        }
        ReInitialized();
    }

    /// <summary>The chest opens and throws fourteen copies of the stage's hat.</summary>
    public IEnumerator COpenChest()
    {
        if (chestTransform is not { childCount: >= 2 } chest)
        {
            yield break;
        }
        ScreenTools.ShowOneOf(chest, 1);
        yield return new WaitForSeconds(0.075f);
        var hat = HatOfStage(_stageNum);
        if (hatItemsTransform is null || hat >= hatItemsTransform.childCount)
        {
            yield break;
        }
        for (var i = 0; i < CHEST_HATS; i++)
        {
            ScreenTools.PlaySound("ItemJumpSnd");
            var copy = Instantiate(hatItemsTransform.GetChild(hat).gameObject, chest);
            copy.transform.localPosition = _chestHatStart;
            copy.transform.localScale = Vector3.Zero;
            copy.SetActive(true);
            var landing = _chestHatStart + new Vector3(Random.Range(-8, 4), -0.15f, 0f);
            copy.transform.TweenLocalJump(landing, Random.Range(4, 7), 1, 0.5f).SetEase(Ease.Linear);
            copy.transform.TweenScale(0.7f, 0.15f);
            yield return new WaitForSeconds(0.09375f);
        }
    }

    /// <summary>The loss: sad sounds, the rank board refresh, the field cleared, then the rank board.</summary>
    public IEnumerator CGameOverAction()
    {
        yield return new WaitForSeconds(6f);
        FadeVolume(0.3f, 1f);
        ScreenTools.PlaySound("FailSnd");
        for (var i = 0; i < 5; i++)
        {
            fullFailParticle?.StartAction(Vector2.Zero);
            yield return new WaitForSeconds(0.25f);
        }
        yield return new WaitForSeconds(2f);
        if (account is not null)
        {
            account.StartCoroutine(account.CAllRankUpdate());
        }
        yield return new WaitForSeconds(2f);
        DestroyFighters();
        DestroyEnemies();
        ScreenTools.PlaySound("FailSndTxt");
        if (gameoverText is { } text)
        {
            Labels.FadeIn(text, 1.5f);
        }
        yield return new WaitForSeconds(2f);
        if (gameoverText is { } shown)
        {
            Tweens.Kill(shown);
            shown.color = shown.color.WithAlpha(0f);
        }
        sketchbook?.SetActive(false);
        drawObjParent?.SetActive(false);
        ShowRankPopup();
    }

    /// <summary>The image name of a random drawing object (the effect pictures are named by them).</summary>
    private static string RandomPictureName()
    {
        var template = Resources.Load<GameObject>(DefenceDrawController.DRAW_OBJ_PATH + Random.Range(0, DefenceDrawController.DRAW_OBJ_TOTAL_CNT));
        return template is { transform.childCount: > 0 } ? template.transform.GetChild(0).name : "";
    }

    /// <summary>The first letter or picture of a game: the letter board starts, the knight board shows its first object.</summary>
    private void StartBoard()
    {
        defenceDrawController?.NextDraw();
        hangulDrawController?.StartGame();
    }

    /// <summary>The start effects' picture: a random letter of the home knight's in the letter games, else a random drawing object.</summary>
    private string RandomStartPicture() =>
        gameKind != EGameKind.KnightDrawing && homeMainCharacterHangulTransform is { childCount: > 0 } letters
            ? letters.GetChild(Random.Range(0, letters.childCount)).name
            : RandomPictureName();

    private static IEnumerable<GameObject> Children(Transform? parent) =>
        parent is null ? [] : [.. Enumerable.Range(0, parent.childCount).Select(i => parent.GetChild(i).gameObject)];

    private static void Freeze(GameObject unit)
    {
        Tweens.Kill(unit.transform);
        if (unit.GetComponent<Character>() is { } character)
        {
            character.moveTween?.Kill();
        }
        if (unit.transform.childCount > 0 && unit.transform.GetChild(0).GetComponent<Animator>() is { } animator)
        {
            animator.speed = 0f;
        }
    }

    private void FadeVolume(float volume, float seconds)
    {
        if (currentBackSound is { } music)
        {
            Tweens.To(() => music.volume, v => music.volume = v, volume, seconds).SetTarget(music);
        }
    }

    /// <summary>Destroys the fighters, first taking the camera back home so it never goes with one of them.</summary>
    private void DestroyFighters()
    {
        ReturnCameraHome();
        foreach (var fighter in Children(board?.actorFactoryTransform))
        {
            Destroy(fighter);
        }
    }

    /// <summary>
    /// The camera under its home parent at its start place. Kept where the fighters took it, the next stage would open over
    /// the enemy castle and its first fighter would carry the camera with that offset, the fight out of view.
    /// </summary>
    private void ReturnCameraHome()
    {
        if (Camera.main is { } camera && board?.cameraParentTransform is { } home)
        {
            camera.transform.SetParent(home, worldPositionStays: true);
            camera.transform.localPosition = _cameraHomePosition;
        }
    }

    private void DestroyEnemies()
    {
        foreach (var enemy in Children(enemyFactory?.transform))
        {
            Destroy(enemy);
        }
    }

    private void ResetChest()
    {
        if (chestTransform is not { childCount: >= 2 } chest)
        {
            return;
        }
        for (var i = 2; i < chest.childCount; i++)
        {
            chest.GetChild(i).gameObject.SetActive(false);
        }
        ScreenTools.ShowOneOf(chest, 0);
    }

    private int BackgroundCount() => stageBackgroundParentTransform?.childCount ?? 0;

    private AudioSource? BackgroundMusic(int index) =>
        stageBackgroundParentTransform is { } backgrounds && index < backgrounds.childCount ? backgrounds.GetChild(index).GetComponent<AudioSource>() : null;

    private void PlaceBackgroundsForGame()
    {
        foreach (var background in Children(stageBackgroundParentTransform))
        {
            Tweens.Kill(background.transform);
            var isFirst = background.transform.GetSiblingIndex() == 0;
            background.transform.localPosition = new Vector3(BACKGROUND_X, isFirst ? BACKGROUND_SHOWN_Y : BACKGROUND_WAITING_Y, 0f);
            background.SetActive(isFirst || background.activeSelf);
        }
    }

    private void SlideBackgrounds(int next)
    {
        if (stageBackgroundParentTransform is not { } backgrounds || next >= backgrounds.childCount)
        {
            return;
        }
        var incoming = backgrounds.GetChild(next);
        incoming.localPosition = new Vector3(BACKGROUND_X, BACKGROUND_WAITING_Y, 0f);
        incoming.gameObject.SetActive(true);
        incoming.TweenLocalMoveY(BACKGROUND_SHOWN_Y, 1.5f).SetEase(Ease.OutBack);
        if (_currentStageBack >= 0 && _currentStageBack < backgrounds.childCount && _currentStageBack != next)
        {
            backgrounds.GetChild(_currentStageBack).TweenLocalMoveY(0f, 1.5f).SetEase(Ease.OutBack);
        }
    }

    private void ShowRankPopup()
    {
        if (rankPopup is not null)
        {
            rankPopup.SetActive(true);
            rankPopup.transform.localPosition = _rankPopupPosition;
            rankPopup.GetComponent<Popup>()?.Open();
        }
        isRankUpdate = true;
        if (account is not null)
        {
            account.isRankUpdate = true;
        }
    }
}
