using System.Collections;
using Pellowick.Engine;
using Random = Pellowick.Engine.Random;

namespace Pellowick.Game;

/// <summary>The home's hanger: it shows one of the outfits painted earlier and, tapped, dresses the home avatar in it.</summary>
public sealed class ClothesHanger : Component
{
    private const float PULSE_SMALL = 28f;
    private const float PULSE_BIG = 30f;
    private const float PULSE_STEP = 0.25f;
    private const float CHOOSE_DELAY = 0.1f;

    /// <summary>The saved outfit shown; −1 until one is shown.</summary>
    public int clothNum = -1;

    /// <summary>The hanger's canvases, one per outfit part: the painters of its first children.</summary>
    public RenderTexturePainter[] painterCanvasList = [];

    /// <summary>Dresses the home avatar in the outfit shown; nothing before one is shown.</summary>
    public void ChangeClothes()
    {
        // Before its outfit is chosen (and with none ever saved) a tap would strip the home avatar bare.
        if (clothNum < 0)
        {
            return;
        }
        AvatarMakerManager.instance?.ChangeClothesCallBack(clothNum);
    }

    /// <inheritdoc />
    protected override void Start()
    {
        var count = Math.Min(CustomManager.PART_COUNT, transform.childCount);
        painterCanvasList = [.. Enumerable.Range(0, count).Select(i => transform.GetChild(i).GetComponent<RenderTexturePainter>()).OfType<RenderTexturePainter>()];
        StartCoroutine(CShowSavedClothes());
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        var z = transform.localScale.Z;
        Tweens.Sequence()
            .Append(transform.TweenScale(new Vector3(PULSE_SMALL, PULSE_SMALL, z), PULSE_STEP).SetEase(Ease.Linear))
            .AppendInterval(PULSE_STEP)
            .Append(transform.TweenScale(new Vector3(PULSE_BIG, PULSE_BIG, z), PULSE_STEP).SetEase(Ease.Linear))
            .AppendInterval(PULSE_STEP)
            .SetLoops(-1).SetTarget(transform);
    }

    /// <inheritdoc />
    protected override void OnDisable() => Tweens.Kill(transform);

    /// <inheritdoc />
    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0) && !Util.GetInstance.IsPopup && IsTouched())
        {
            ChangeClothes();
        }
    }

    /// <summary>One of the saved outfits, each as likely, drawn on the hanger's canvases.</summary>
    private IEnumerator CShowSavedClothes()
    {
        yield return new WaitForSeconds(CHOOSE_DELAY);
        if (!Settings.HasKey(AvatarDrawController.SAVE_CLOTHES_NUM_KEY))
        {
            yield break;
        }
        clothNum = Random.Range(0, Settings.GetInt(AvatarDrawController.SAVE_CLOTHES_NUM_KEY) + 1);
        for (var i = 0; i < painterCanvasList.Length; i++)
        {
            painterCanvasList[i].LoadImage(AvatarDrawController.PartKey(clothNum, i));
        }
    }

    private bool IsTouched()
    {
        var touch = Util.GetInstance.GetTouchPosition();
        var own = GetComponent<Collider2D>();
        return own is not null && Physics2D.OverlapPointAll(touch).Contains(own);
    }
}
