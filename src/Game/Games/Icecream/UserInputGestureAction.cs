using System.Collections;
using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>A single-finger gesture recogniser that watches one goal object and reports progress, hints, success and failure.</summary>
public sealed class UserInputGestureAction : Component
{
    /// <summary>The window in seconds for the second hit of a double tap.</summary>
    public const float DOUBLE_TAP_SUCCESS_TIME = 0.25f;

    /// <summary>The seconds a flick has to cover its distance.</summary>
    public const float FLICK_SUCCESS_TIME = 0.35f;

    /// <summary>The travel a flick needs.</summary>
    public const float FLICK_SUCCESS_DISTANCE = 150f;

    /// <summary>The default seconds a press must last.</summary>
    public const float DEFAULT_SUCCESS_NEEDS_TIME = 5f;

    /// <summary>The default travel of a swipe and radius of a drop place.</summary>
    public const float DEFAULT_SUCCESS_NEEDS_DISTANCE = 150f;

    private const float DEFAULT_AREA_MARGIN = 2000f;
    private const float COLLECT_DISTANCE_RATIO = 0.4f;
    private const float HALF_TURN_DEGREES = 180f;
    private const float DEGREES_PER_RADIAN = 57.29578f;

    /// <summary>The pointer whose position over UI elements blocks the recogniser.</summary>
    public int pointerId;

    private Vector3 _addTouchPos;
    private Vector3 _addMovePos;
    private Collider2D? _collider2D;
    private float _collectDistance;
    private bool _isConditionStart;
    private bool _isConditionHintStart;
    private Collider2D? _completeCollider;
    private Vector3 _inputFirstPos;
    private float[]? _successAreaPos;
    private Coroutine? _progressing;
    private Coroutine? _flickTimeCheck;

    /// <summary>The gestures a recogniser can watch for.</summary>
    public enum EType
    {
        Tap = 0,
        DoubleTap = 1,
        TouchDownAndUp = 2,
        Press = 3,
        DragAndDropCenterPos = 4,
        DragAndDropPickedPos = 5,
        FlickLeftToRight = 6,
        FlickRightToLeft = 7,
        SwipeUp = 8,
        SwipeDown = 9,
        SwipeLeft = 10,
        SwipeRight = 11,
        Rotate = 12,
    }

    /// <summary>How a touch is judged to hit the goal.</summary>
    public enum EJudgeWay
    {
        Distance = 0,
        Collider = 1,
    }

    /// <summary>Indexes of the success area's four edges.</summary>
    public enum ESuccessAreaPos
    {
        StartPosX = 0,
        EndPosX = 1,
        StartPosY = 2,
        EndPosY = 3,
    }

    /// <summary>The gesture.</summary>
    public EType Type { get; set; } = EType.Tap;

    /// <summary>How a touch is judged to hit the goal.</summary>
    public EJudgeWay JudgeWay { get; set; } = EJudgeWay.Distance;

    /// <summary>False: removed after one success; true: resets and can succeed again.</summary>
    public bool IsNotDestroy { get; set; }

    /// <summary>The watched object.</summary>
    public GameObject? GoalObject { get; set; }

    /// <summary>Seconds a press must last.</summary>
    public float SuccessNeedsTime { get; set; } = DEFAULT_SUCCESS_NEEDS_TIME;

    /// <summary>Travel a swipe needs; radius of the drop place in the distance hint test.</summary>
    public float SuccessNeedsDistance { get; set; } = DEFAULT_SUCCESS_NEEDS_DISTANCE;

    /// <summary>Centre of the drop place in game-panel space, for the distance hint test.</summary>
    public Vector2 SuccessNeedsPosition { get; set; }

    /// <summary>Raised on success.</summary>
    public UiEvent? CompleteEvent { get; set; }

    /// <summary>Raised when a gesture starts on the goal.</summary>
    public UiEvent? ProgressingEvent { get; set; }

    /// <summary>Raised on failure.</summary>
    public UiEvent? FailEvent { get; set; }

    /// <summary>Raised when a dragged goal enters its drop place.</summary>
    public UiEvent? HintStartEvent { get; set; }

    /// <summary>Raised when a dragged goal leaves its drop place, and before success.</summary>
    public UiEvent? HintStopEvent { get; set; }

    /// <summary>Sets type, judge way and goal; each callback given replaces its event; sets the three success values.</summary>
    public void CreateInputGesture(EType type, EJudgeWay judgeWay, GameObject goal, Action? completeAction = null, Action? progressingAction = null,
        Action? failAction = null, Action? hintStartAction = null, Action? hintStopAction = null, float successNeedsTime = DEFAULT_SUCCESS_NEEDS_TIME,
        float successNeedsDistance = DEFAULT_SUCCESS_NEEDS_DISTANCE, Vector2 successNeedsPosition = default)
    {
        Type = type;
        JudgeWay = judgeWay;
        GoalObject = goal;
        CompleteEvent = EventOf(completeAction) ?? CompleteEvent;
        ProgressingEvent = EventOf(progressingAction) ?? ProgressingEvent;
        FailEvent = EventOf(failAction) ?? FailEvent;
        HintStartEvent = EventOf(hintStartAction) ?? HintStartEvent;
        HintStopEvent = EventOf(hintStopAction) ?? HintStopEvent;
        SuccessNeedsTime = successNeedsTime;
        SuccessNeedsDistance = successNeedsDistance;
        SuccessNeedsPosition = successNeedsPosition;
    }

    /// <summary>Changes the watched object.</summary>
    public void SetGoalObject(GameObject gameObject)
    {
        Debug.Log("change goalObj");
        GoalObject = gameObject;
    }

    /// <summary>Takes the object's 2D collider as the drop place.</summary>
    public void SetCompleteCollider(GameObject gameObject) => _completeCollider = gameObject.GetComponent<Collider2D>();

    /// <summary>Sets the area a drag follows the finger within: start x, end x, start y, end y in game-panel space.</summary>
    public void SetSuccessCollectArea(float[] pos)
    {
        if (pos is not { Length: 4 })
        {
            Debug.LogWarning("A success area needs four values (start x, end x, start y, end y); the area is unchanged");
            return;
        }
        _successAreaPos = pos;
    }

    /// <summary>Sets the centre of the drop place for the distance hint test.</summary>
    public void SetSuccessPos(Vector2 pos) => SuccessNeedsPosition = pos;

    /// <summary>Sets the offset added to the goal's position in the distance hit test.</summary>
    public void SetTouchDistanceAddPosition(Vector3 addPos) => _addTouchPos = addPos;

    /// <summary>Sets the offset added to the finger when a drag moves the goal.</summary>
    public void SetMoveAddPosition(Vector3 addPos) => _addMovePos = addPos;

    /// <summary>Stops the progress routine without any event.</summary>
    public void StopProgressEvent()
    {
        StopCoroutine(_progressing);
        _progressing = null;
    }

    /// <summary>Tests the finger against the goal and goes on with a hit; a press whose finger slid off fails.</summary>
    public void TouchAction()
    {
        if (Util.GetInstance.IsNotTouched)
        {
            Debug.Log("Touch NO !!!!!!");
            return;
        }
        if (IsGoalHit())
        {
            TouchedCollect();
        }
        else if (Type == EType.Press && _isConditionStart)
        {
            ProgressStopAndFailCallBack();
        }
    }

    /// <summary>A hit on the goal: a tap succeeds, a new gesture starts, a double tap's second hit succeeds.</summary>
    public void TouchedCollect()
    {
        if (Type == EType.Tap)
        {
            ConditionComplete();
        }
        else if (!_isConditionStart)
        {
            var finger = FingerLocal();
            _inputFirstPos = Type == EType.DragAndDropPickedPos ? GoalLocal() - finger : finger;
            _progressing = StartCoroutine(CoProgressing());
        }
        else if (Type == EType.DoubleTap)
        {
            ConditionComplete();
        }
    }

    /// <summary>Fails a press in progress.</summary>
    public void TouchedFail()
    {
        if (Type == EType.Press && _isConditionStart)
        {
            ProgressStopAndFailCallBack();
        }
    }

    /// <summary>Success: stops progress, raises hint stop then success, and removes or resets the recogniser.</summary>
    public void ConditionComplete()
    {
        StopGestureRoutines();
        HintStopEvent?.Invoke();
        CompleteEvent?.Invoke();
        if (!IsNotDestroy)
        {
            StopAllCoroutines();
            Destroy(this);
            return;
        }
        _isConditionStart = false;
        _isConditionHintStart = false;
    }

    /// <summary>Failure: stops progress, clears the in-progress flag (the hint keeps its value) and raises failure.</summary>
    public void ProgressStopAndFailCallBack()
    {
        StopGestureRoutines();
        _isConditionStart = false;
        FailEvent?.Invoke();
    }

    /// <summary>Switches the hint on when the finger is over the drop place and off when it leaves.</summary>
    public void HintCheck()
    {
        if (_completeCollider.IsAlive())
        {
            ColliderHintCheck(_completeCollider);
            return;
        }
        var d = Vector2.Distance(Flat(FingerLocal()), SuccessNeedsPosition);
        if (d < SuccessNeedsDistance && !_isConditionHintStart)
        {
            SetHint(true);
        }
        else if (d > SuccessNeedsDistance && _isConditionHintStart)
        {
            SetHint(false);
        }
    }

    /// <summary>Pins the dragged goal to the edge of the success area the finger has left.</summary>
    public void DragAreaEscape()
    {
        var area = SuccessArea();
        var finger = FingerLocal();
        var p = finger + _addMovePos;
        var startX = area[(int)ESuccessAreaPos.StartPosX];
        var endX = area[(int)ESuccessAreaPos.EndPosX];
        var startY = area[(int)ESuccessAreaPos.StartPosY];
        var endY = area[(int)ESuccessAreaPos.EndPosY];
        var x = p.X < startX ? startX : p.X >= endX ? endX : finger.X;
        var y = p.Y < startY ? startY : p.Y >= endY ? endY : finger.Y;
        MoveGoal(new Vector3(x, y, finger.Z));
    }

    /// <inheritdoc />
    protected override void OnEnable() => StartCoroutine(CoDefaultSetting());

    /// <inheritdoc />
    protected override void OnDisable()
    {
        StopAllCoroutines();
        _progressing = null;
        _flickTimeCheck = null;
    }

    private static UiEvent? EventOf(Action? action)
    {
        if (action is null)
        {
            return null;
        }
        var e = new UiEvent();
        e.AddListener(action);
        return e;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    private IEnumerator CoDefaultSetting()
    {
        yield return new WaitUntil(() => GoalObject.IsAlive());
        _successAreaPos ??= [0f, Util.SCREEN_WIDTH + DEFAULT_AREA_MARGIN, 0f, Util.SCREEN_HEIGHT + DEFAULT_AREA_MARGIN];
        if (JudgeWay == EJudgeWay.Distance)
        {
            _collectDistance = CollectDistanceOf(GoalObject!);
        }
        else
        {
            _collider2D = GoalObject!.GetComponent<Collider2D>();
            if (_collider2D is null)
            {
                Debug.LogWarning("오브젝트에 콜라이더를 추가 해주세요.");
                yield break;
            }
        }
        StartCoroutine(CoConditionCheck());
    }

    private static float CollectDistanceOf(GameObject goal)
    {
        if (goal.GetComponent<SpriteRenderer>()?.sprite is not { } sprite)
        {
            Debug.LogWarning("The gesture goal " + goal.name + " has no sprite to size its touch radius; it cannot be touched by distance");
            return 0f;
        }
        var size = sprite.rect.size;
        return MathF.Sqrt(size.X * size.X + size.Y * size.Y) * COLLECT_DISTANCE_RATIO;
    }

    private IEnumerator CoConditionCheck()
    {
        while (true)
        {
            if (!Input.IsPointerOverUi() && !Util.GetInstance.IsPopup)
            {
                WatchInput();
            }
            yield return null;
        }
    }

    private void WatchInput()
    {
        var isHeldType = Type is EType.Press or EType.Rotate;
        if (Input.GetMouseButtonDown(0) && !isHeldType)
        {
            TouchAction();
        }
        if (Input.GetMouseButton(0) && isHeldType)
        {
            TouchAction();
        }
        if (Input.GetMouseButtonUp(0))
        {
            OnRelease();
        }
    }

    private void OnRelease()
    {
        if (!_isConditionStart)
        {
            return;
        }
        switch (Type)
        {
            case EType.Press or EType.FlickLeftToRight or EType.FlickRightToLeft or EType.SwipeUp or EType.SwipeDown or EType.SwipeLeft
                or EType.SwipeRight or EType.Rotate:
                ProgressStopAndFailCallBack();
                break;
            case EType.DragAndDropCenterPos or EType.DragAndDropPickedPos:
                ReleaseDrag();
                break;
            case EType.TouchDownAndUp:
                ReleaseTouchDownAndUp();
                break;
        }
    }

    private void ReleaseDrag()
    {
        if (_isConditionHintStart)
        {
            Debug.Log("success touch " + GoalObject?.name);
            ConditionComplete();
        }
        else
        {
            Debug.Log("fail touch " + GoalObject?.name);
            ProgressStopAndFailCallBack();
        }
    }

    private void ReleaseTouchDownAndUp()
    {
        if (JudgeWay == EJudgeWay.Distance || IsGoalUnderFinger())
        {
            ConditionComplete();
        }
        else
        {
            ProgressStopAndFailCallBack();
        }
    }

    private bool IsGoalHit()
    {
        if (JudgeWay == EJudgeWay.Collider)
        {
            var hit = IsGoalUnderFinger();
            if (hit)
            {
                Debug.Log("in collect");
            }
            return hit;
        }
        var goal = GoalLocal() + _addTouchPos;
        return Vector2.Distance(Flat(FingerLocal()), Flat(goal)) < _collectDistance;
    }

    private bool IsGoalUnderFinger()
    {
        var hit = Physics2D.Raycast(Util.GetInstance.GetTouchPosition(), Vector2.Zero);
        return hit.collider is { } collider && collider.gameObject == GoalObject;
    }

    private IEnumerator CoProgressing()
    {
        _isConditionStart = true;
        ProgressingEvent?.Invoke();
        switch (Type)
        {
            case EType.DoubleTap:
                yield return new WaitForSeconds(DOUBLE_TAP_SUCCESS_TIME);
                _isConditionStart = false;
                break;
            case EType.Press:
                yield return new WaitForSeconds(SuccessNeedsTime);
                _progressing = null;
                ConditionComplete();
                break;
            case EType.DragAndDropCenterPos or EType.DragAndDropPickedPos:
                while (!Util.GetInstance.IsNotTouched)
                {
                    DragStep();
                    yield return null;
                }
                break;
            case EType.FlickLeftToRight or EType.FlickRightToLeft:
                _flickTimeCheck = StartCoroutine(CoFlickConditionTimeCheck());
                yield return WaitForTravel(FLICK_SUCCESS_DISTANCE);
                break;
            case EType.SwipeUp or EType.SwipeDown or EType.SwipeLeft or EType.SwipeRight:
                yield return WaitForTravel(SuccessNeedsDistance);
                break;
            case EType.Rotate:
                yield return CoRotate();
                break;
        }
    }

    /// <summary>Succeeds once the finger has travelled past the distance in the gesture's direction.</summary>
    private IEnumerator WaitForTravel(float distance)
    {
        while (!HasTravelled(distance))
        {
            yield return null;
        }
        _progressing = null;
        ConditionComplete();
    }

    private bool HasTravelled(float distance)
    {
        var finger = FingerLocal();
        return Type switch
        {
            EType.FlickLeftToRight or EType.SwipeRight => finger.X > _inputFirstPos.X + distance,
            EType.FlickRightToLeft or EType.SwipeLeft => finger.X < _inputFirstPos.X - distance,
            EType.SwipeUp => finger.Y > _inputFirstPos.Y + distance,
            _ => finger.Y < _inputFirstPos.Y - distance,
        };
    }

    private IEnumerator CoFlickConditionTimeCheck()
    {
        yield return new WaitForSeconds(FLICK_SUCCESS_TIME);
        _flickTimeCheck = null;
        ProgressStopAndFailCallBack();
    }

    private IEnumerator CoRotate()
    {
        var startAngle = 0f;
        while (true)
        {
            var v = FingerLocal() - GoalLocal();
            var a = MathF.Atan2(v.Y, v.X) * DEGREES_PER_RADIAN + HALF_TURN_DEGREES;
            if (startAngle == 0f)
            {
                startAngle = a - GoalObject!.transform.localEulerAngles.Z;
            }
            GoalObject!.transform.localEulerAngles = new Vector3(0f, 0f, a - startAngle);
            yield return null;
        }
    }

    private void DragStep()
    {
        var area = SuccessArea();
        var finger = FingerLocal();
        var p = finger + _addMovePos;
        var isInside = area[(int)ESuccessAreaPos.StartPosX] <= p.X && p.X < area[(int)ESuccessAreaPos.EndPosX]
            && area[(int)ESuccessAreaPos.StartPosY] <= p.Y && p.Y < area[(int)ESuccessAreaPos.EndPosY];
        if (isInside)
        {
            MoveGoal(finger);
        }
        else
        {
            DragAreaEscape();
        }
        HintCheck();
    }

    /// <summary>Puts the goal at the point plus the drag offsets of the gesture's type, keeping its own depth.</summary>
    private void MoveGoal(Vector3 point)
    {
        var picked = Type == EType.DragAndDropPickedPos ? _inputFirstPos : Vector3.Zero;
        var goal = GoalObject!.transform;
        var moved = point + picked + _addMovePos;
        goal.localPosition = new Vector3(moved.X, moved.Y, goal.localPosition.Z);
    }

    private void ColliderHintCheck(Collider2D dropPlace)
    {
        var hit = Physics2D.Raycast(Util.GetInstance.GetTouchPosition(), Vector2.Zero);
        if (hit.collider is { } collider && collider.gameObject == dropPlace.gameObject && !_isConditionHintStart)
        {
            SetHint(true);
        }
        else if (hit.collider is null && _isConditionHintStart)
        {
            SetHint(false);
        }
    }

    private void SetHint(bool isOn)
    {
        _isConditionHintStart = isOn;
        (isOn ? HintStartEvent : HintStopEvent)?.Invoke();
    }

    private void StopGestureRoutines()
    {
        StopProgressEvent();
        StopCoroutine(_flickTimeCheck);
        _flickTimeCheck = null;
    }

    private float[] SuccessArea() => _successAreaPos ?? [0f, Util.SCREEN_WIDTH + DEFAULT_AREA_MARGIN, 0f, Util.SCREEN_HEIGHT + DEFAULT_AREA_MARGIN];

    private Vector3 GoalLocal() => GoalObject!.transform.localPosition;

    private Vector3 FingerLocal()
    {
        var util = Util.GetInstance;
        var panel = util.GameTransformPanel;
        return util.GetTouchLocalPosition(panel.IsAlive() ? panel.transform : transform);
    }
}
