using System.Collections;
using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>A row or column of images that changes picture in place (a slide show) or slides endlessly one way, wrapping each image to the far end.</summary>
public sealed class LoopImageAction : Component
{
    /// <summary>The default seconds per picture or per image length of travel.</summary>
    public const float DEFAULT_TIME = 1f;

    private GameObject?[] _gameObjs = [];
    private string[] _imageNames = [];
    private int _changedValue;
    private float _moveDistance;
    private LoopMove?[] _currentTween = [];
    private float _loopTimeScale = 1f;
    private float _addChangedYPos;

    /// <summary>How the images change.</summary>
    public enum EType
    {
        Default = 0,
        LeftToRightMove = 1,
        RightToLeftMove = 2,
        UpToDownMove = 3,
        DownToUpMove = 4,
    }

    /// <summary>How the images change.</summary>
    public EType Type { get; set; } = EType.Default;

    /// <summary>Seconds per picture or per image length of travel; the run waits while it is 0.</summary>
    public float LoopTime { get; set; } = DEFAULT_TIME;

    /// <summary>The images the scene supplies.</summary>
    public GameObject?[] GameObjs
    {
        get => _gameObjs;
        set => _gameObjs = value ?? [];
    }

    /// <summary>Image names (in Images/Common) to create the images from instead.</summary>
    public string[] ImageNames
    {
        get => _imageNames;
        set => _imageNames = value ?? [];
    }

    /// <summary>The local position of the first created image.</summary>
    public Vector2 Position { get; set; }

    /// <summary>The drawing order of created images.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Sets type, time, the scene's images, position and drawing order.</summary>
    public void CreateLoopImage(EType type, float loopTime, GameObject?[] gameObjs, Vector2 position, int sortingOrder)
    {
        Type = type;
        LoopTime = loopTime;
        GameObjs = gameObjs;
        Position = position;
        SortingOrder = sortingOrder;
    }

    /// <summary>Sets type, time, the names of the images to create, position and drawing order.</summary>
    public void CreateLoopImage(EType type, float loopTime, string[] imageNames, Vector2 position, int sortingOrder)
    {
        Type = type;
        LoopTime = loopTime;
        ImageNames = imageNames;
        Position = position;
        SortingOrder = sortingOrder;
    }

    /// <summary>Moves the wrap line (x for the sideways types, y for the upright ones).</summary>
    public void SetAddChangedYPos(float addYPos) => _addChangedYPos = addYPos;

    /// <summary>Starts the loop.</summary>
    public void StartAction() => StartCoroutine(nameof(CoLoopImageAction));

    /// <summary>Holds every image's move.</summary>
    public void LoopPause() => SetMovesPaused(true);

    /// <summary>Lets every held move go on.</summary>
    public void LoopReStart() => SetMovesPaused(false);

    /// <summary>Sets the speed factor of the moves, at once or changed gradually over the duration.</summary>
    public void SetLoopSpeed(float time, bool isTween, float duration)
    {
        Tweens.Kill(this);
        if (isTween)
        {
            Tweens.To(() => _loopTimeScale, v => _loopTimeScale = v, time, duration).SetTarget(this);
        }
        else
        {
            _loopTimeScale = time;
        }
    }

    /// <summary>Stops the loop's routines; moves already started run out.</summary>
    public void LoopStop() => StopAllCoroutines();

    /// <summary>The index of the current image.</summary>
    public int CurrentImageIndex() => _gameObjs.Length == 0 ? 0 : _changedValue % _gameObjs.Length;

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        var step = Time.deltaTime * _loopTimeScale;
        foreach (var move in _currentTween)
        {
            move?.Advance(step);
        }
    }

    private IEnumerator CoLoopImageAction()
    {
        yield return new WaitUntil(() => LoopTime != 0f);
        if (!DefaultSetting())
        {
            yield break;
        }
        while (true)
        {
            yield return Type == EType.Default ? SlideCycle() : MoveCycle();
        }
    }

    private bool DefaultSetting()
    {
        if (_imageNames.Length > 0)
        {
            _gameObjs = new GameObject?[_imageNames.Length];
        }
        if (_gameObjs.Length == 0)
        {
            Debug.LogWarning("LoopImageAction has no images: " + name);
            return false;
        }
        var create = !_gameObjs[0].IsAlive();
        if (create && _imageNames.Length == 0)
        {
            Debug.LogWarning("LoopImageAction has no first image and no names to make images from: " + name);
            return false;
        }
        if (create)
        {
            CreateImages();
        }
        _moveDistance = MeasureFirstImage();
        if (create)
        {
            LayOut();
        }
        _currentTween = new LoopMove?[_gameObjs.Length];
        return true;
    }

    private void CreateImages()
    {
        var factory = new CreateFactory();
        for (var i = 0; i < _imageNames.Length; i++)
        {
            _gameObjs[i] = factory.CreateSceneObject(Constants.EObjectType.Sprite, Constants.EFolderRootType.Images, Constants.EFolderLeafType.Common,
                _imageNames[i], true, transform, SortingOrder, Position);
            // A slide show starts on its first picture.
            _gameObjs[i]!.SetActive(Type != EType.Default || i == 0);
        }
    }

    private float MeasureFirstImage()
    {
        var size = _gameObjs[0]?.GetComponent<SpriteRenderer>()?.sprite?.size ?? Vector2.Zero;
        return IsSideways() ? size.X : size.Y;
    }

    private void LayOut()
    {
        var step = Direction() * _moveDistance;
        for (var i = 0; i < _gameObjs.Length; i++)
        {
            _gameObjs[i]!.transform.localPosition += step * -i;
        }
    }

    private IEnumerator SlideCycle()
    {
        yield return new WaitForSeconds(LoopTime);
        ShowCurrent(false);
        _changedValue++;
        ShowCurrent(true);
    }

    private void ShowCurrent(bool shown)
    {
        var current = _gameObjs[CurrentImageIndex()];
        if (current.IsAlive())
        {
            current.SetActive(shown);
        }
    }

    private IEnumerator MoveCycle()
    {
        var offset = Direction() * _moveDistance;
        for (var i = 0; i < _gameObjs.Length; i++)
        {
            var image = _gameObjs[i];
            _currentTween[i] = image.IsAlive() ? new LoopMove(image.transform, offset, LoopTime) : null;
        }
        var current = _gameObjs[CurrentImageIndex()];
        if (!current.IsAlive())
        {
            // A gap in the scene's list still takes its turn.
            yield return new WaitForSeconds(LoopTime);
            _changedValue++;
            yield break;
        }
        var endLine = EndLine();
        yield return new WaitUntil(() => !current.IsAlive() || Along(current.transform.localPosition) == endLine);
        if (current.IsAlive())
        {
            current.transform.localPosition = Placed(current.transform.localPosition, FarEnd());
        }
        _changedValue++;
    }

    /// <summary>The line the current image must reach exactly before it wraps.</summary>
    private float EndLine()
    {
        var a = _addChangedYPos;
        var half = _moveDistance / 2f;
        return Type is EType.LeftToRightMove or EType.DownToUpMove ? a + half : a - half;
    }

    /// <summary>Where the wrapped image goes: one image length beyond the last of the others.</summary>
    private float FarEnd()
    {
        var a = _addChangedYPos;
        var d = _moveDistance;
        var rest = d * (_gameObjs.Length - 1);
        return Type is EType.LeftToRightMove or EType.DownToUpMove ? a - d / 2f - rest : a + d / 2f + rest;
    }

    /// <summary>The unit direction of travel: right, left, down or up by type; the layout runs the opposite way.</summary>
    private Vector3 Direction() => Type switch
    {
        EType.LeftToRightMove => Vector3.UnitX,
        EType.RightToLeftMove => -Vector3.UnitX,
        EType.UpToDownMove => -Vector3.UnitY,
        EType.DownToUpMove => Vector3.UnitY,
        _ => Vector3.Zero,
    };

    private bool IsSideways() => Type is EType.LeftToRightMove or EType.RightToLeftMove;

    private float Along(Vector3 p) => IsSideways() ? p.X : p.Y;

    private Vector3 Placed(Vector3 p, float value) => IsSideways() ? p with { X = value } : p with { Y = value };

    private void SetMovesPaused(bool paused)
    {
        foreach (var move in _currentTween)
        {
            if (move is not null)
            {
                move.isPaused = paused;
            }
        }
    }
}
