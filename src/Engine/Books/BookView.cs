namespace Pellowick.Engine;

/// <summary>
/// A book of papers on the object's spine: the current paper's front lies on the right, the paper before it shows its back
/// on the left. Flips turn one paper over the spine with a lift and a shadow, one after another; papers out of view are
/// hidden, and a paper's content is asked of the game only when it first comes into view.
/// </summary>
public sealed class BookView : Component
{
    private const int FLAT_ORDER = 0;
    private const int SHADOW_ORDER = 1;
    private const int TURNING_ORDER = 2;
    private const int SHADE_ORDER = 3;

    /// <summary>How much a paper grows toward the viewer at the height of its turn.</summary>
    internal const float LIFT = 0.06f;

    private readonly List<BookPaper> _papers = [];
    private readonly Queue<BookTurn> _queued = new();
    private BookShadow? _shadow;
    private BookTurn? _turn;
    private BookPaper? _turning;
    private float _elapsed;

    /// <summary>Size of one page in the book's local units, set before papers are added; the spine runs up the middle of the open book.</summary>
    public Vector2 pageSize { get; set; } = new(600f, 800f);

    /// <summary>Sorting layer the papers and the shadow draw in.</summary>
    public string sortingLayerName { get; set; } = "Default";

    /// <summary>Asks the game to fill a paper's front and back, once, when the paper first comes into view.</summary>
    public event Action<BookPaper>? contentNeeded;

    /// <summary>Raised when a flip begins, with the paper it leads to.</summary>
    public event Action<int>? flipStarted;

    /// <summary>Raised when a flip has ended, with the new current paper.</summary>
    public event Action<int>? flipEnded;

    /// <summary>Number of papers in the book.</summary>
    public int paperCount => _papers.Count;

    /// <summary>The paper whose front is shown on the right; a flip changes it when the flip ends.</summary>
    public int currentPaper { get; private set; }

    /// <summary>A paper is turning or a flip is waiting.</summary>
    public bool isFlipping => _turn is not null || _queued.Count > 0;

    /// <summary>The paper at an index.</summary>
    public BookPaper Paper(int index) => _papers[index];

    /// <summary>Adds a paper at the end of the book and returns it.</summary>
    public BookPaper AddPaper()
    {
        var root = new GameObject("Paper " + _papers.Count);
        root.transform.SetParent(transform, false);
        root.AddComponent<SortingGroup>().sortingLayerName = sortingLayerName;
        var paper = new BookPaper(_papers.Count, root.transform, Side(root.transform, "Front", 1f), Side(root.transform, "Back", -1f));
        _papers.Add(paper);
        if (_turn is null)
        {
            LayOut();
        }
        else
        {
            root.SetActive(false);
        }
        return paper;
    }

    /// <summary>Shows a paper at once, without a flip; any turning or waiting flip is dropped.</summary>
    public void SetCurrentPaper(int index)
    {
        if (index < 0 || index >= _papers.Count)
        {
            Debug.LogWarning("BookView " + name + ": no paper " + index + " in a book of " + _papers.Count);
            index = Math.Clamp(index, 0, Math.Max(0, _papers.Count - 1));
        }
        _queued.Clear();
        _turn = null;
        _turning = null;
        currentPaper = index;
        LayOut();
    }

    /// <summary>Asks for a paper's content again the next time it comes into view, once the game has freed what it held.</summary>
    public void ForgetContent(int index)
    {
        if (index >= 0 && index < _papers.Count)
        {
            _papers[index].hasContent = false;
        }
    }

    /// <summary>Lays the papers out again for the current paper, showing what the game changed and asking for content still missing.</summary>
    public void RefreshPages()
    {
        if (_turn is null)
        {
            LayOut();
        }
    }

    /// <summary>Turns to the next paper over the given seconds, after the flips already asked; false past the last paper.</summary>
    public bool FlipForward(float duration) => Ask(new BookTurn(true, duration));

    /// <summary>Turns back to the paper before over the given seconds, after the flips already asked; false before the first.</summary>
    public bool FlipBack(float duration) => Ask(new BookTurn(false, duration));

    /// <inheritdoc />
    protected override void Update()
    {
        if (_turn is null && _queued.Count > 0)
        {
            Begin(_queued.Dequeue());
        }
        if (_turn is not { } turn)
        {
            return;
        }
        _elapsed += Time.deltaTime;
        var t = turn.duration <= 0f ? 1f : Math.Clamp(_elapsed / turn.duration, 0f, 1f);
        if (t < 1f - 1e-4f)
        {
            Pose(turn.forward ? t : 1f - t);
            return;
        }
        End(turn);
    }

    private bool Ask(BookTurn turn)
    {
        var target = currentPaper + (_turn is { } now ? Step(now) : 0) + _queued.Sum(Step) + Step(turn);
        if (target < 0 || target >= _papers.Count)
        {
            return false;
        }
        _queued.Enqueue(turn);
        return true;
    }

    private static int Step(BookTurn turn) => turn.forward ? 1 : -1;

    private void Begin(BookTurn turn)
    {
        _turn = turn;
        _elapsed = 0f;
        var target = currentPaper + Step(turn);
        _turning = _papers[turn.forward ? currentPaper : target];
        ShowOnly(currentPaper - 1, currentPaper, target - 1, target);
        _turning.root.GetComponent<SortingGroup>()!.sortingOrder = TURNING_ORDER;
        Pose(turn.forward ? 0f : 1f);
        flipStarted?.Invoke(target);
    }

    private void End(BookTurn turn)
    {
        currentPaper += Step(turn);
        _turn = null;
        _turning = null;
        LayOut();
        flipEnded?.Invoke(currentPaper);
        if (_queued.Count > 0)
        {
            Begin(_queued.Dequeue());
        }
    }

    /// <summary>Places the turning paper part way over the spine: 0 flat on the right, 1 flat on the left.</summary>
    private void Pose(float progress)
    {
        var eased = (1f - MathF.Cos(MathF.PI * progress)) / 2f;
        var angle = MathF.PI * eased;
        Turn(_turning!, angle);
        Shadow().Cast(angle, pageSize);
    }

    /// <summary>The book at rest: the paper before the current one on the left, the current one on the right, the rest hidden.</summary>
    private void LayOut()
    {
        Shadow().Hide();
        ShowOnly(currentPaper - 1, currentPaper);
        foreach (var paper in _papers)
        {
            paper.root.GetComponent<SortingGroup>()!.sortingOrder = FLAT_ORDER;
            Turn(paper, paper.index < currentPaper ? MathF.PI : 0f);
        }
    }

    private void ShowOnly(params int[] shown)
    {
        foreach (var paper in _papers)
        {
            var inView = shown.Contains(paper.index);
            paper.root.gameObject.SetActive(inView);
            if (inView && !paper.hasContent && contentNeeded is not null)
            {
                paper.hasContent = true;
                contentNeeded?.Invoke(paper);
            }
        }
    }

    /// <summary>Turns a paper about the spine by angle, showing the side that faces the viewer.</summary>
    private static void Turn(BookPaper paper, float angle)
    {
        var across = MathF.Cos(angle);
        paper.root.localScale = new Vector3(across, 1f + LIFT * MathF.Sin(angle), 1f);
        paper.front.gameObject.SetActive(across > 0f);
        paper.back.gameObject.SetActive(across < 0f);
    }

    private Transform Side(Transform root, string side, float facing)
    {
        var holder = new GameObject(side).transform;
        holder.SetParent(root, false);
        holder.localPosition = new Vector3(pageSize.X / 2f, 0f, 0f);
        holder.localScale = new Vector3(facing, 1f, 1f);
        return holder;
    }

    private BookShadow Shadow() => _shadow ??= new BookShadow(transform, sortingLayerName, SHADOW_ORDER, SHADE_ORDER);
}
