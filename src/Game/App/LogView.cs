using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>A developer console: lists the app's log lines in a movable window over the game, shown and hidden with a key.</summary>
public sealed class LogView : Component
{
    /// <summary>The window's distance from the screen edges, and the height of its title bar.</summary>
    public const float MARGIN = 20f;

    /// <summary>The window's title.</summary>
    public const string TITLE = "Console";

    /// <summary>The console's version.</summary>
    public static readonly float version = 1.0f;

    // A console left open for hours must not grow without end; the oldest lines go first.
    private const int MAX_ENTRIES = 2000;
    private const float LINE_HEIGHT = 22f;
    private const float LINE_FONT = 17f;
    private const float BAR_HEIGHT = 44f;
    private const float BUTTON_WIDTH = 120f;
    private const float TOGGLE_WIDTH = 150f;

    private static readonly Color _windowColor = new(0.08f, 0.08f, 0.1f, 0.9f);
    private static readonly Color _titleColor = new(0.25f, 0.25f, 0.3f, 1f);
    private static readonly Color _controlColor = new(0.3f, 0.3f, 0.36f, 1f);
    private static readonly Color _errorColor = new(1f, 0.35f, 0.35f, 1f);
    private static readonly Color _warningColor = new(1f, 0.9f, 0.3f, 1f);

    private readonly List<Text> _lines = [];
    private int _thread;
    private bool _dirty = true;
    private GameObject? _console;
    private RectTransform? _window;
    private RectTransform? _messages;
    private RectTransform? _clearButton;
    private RectTransform? _collapseRect;
    private Toggle? _collapseToggle;
    private Text? _tooltip;

    /// <summary>The key that shows and hides the console.</summary>
    public KeyCode toggleKey = KeyCode.BackQuote;

    /// <summary>Every log line received, oldest first.</summary>
    public readonly List<ConsoleMessage> entries = [];

    /// <summary>How far the list is scrolled back, in lines from the newest (y).</summary>
    public Vector2 scrollPos;

    /// <summary>Whether the console is shown.</summary>
    public bool show;

    /// <summary>Whether a line repeating the one before it is left out.</summary>
    public bool collapse;

    /// <summary>The window's rectangle in design units from the bottom left; set to the screen less the margins when first shown.</summary>
    public Rect windowRect;

    /// <summary>The clear button's label and tooltip.</summary>
    public readonly (string text, string tooltip) clearLabel = ("Clear", "Clear the contents of the console.");

    /// <summary>The collapse toggle's label and tooltip.</summary>
    public readonly (string text, string tooltip) collapseLabel = ("Collapse", "Hide repeated messages.");

    /// <summary>The entries as the list shows them: with collapse on, a line equal to the one before it is skipped.</summary>
    public List<ConsoleMessage> GetShownEntries()
    {
        var shown = new List<ConsoleMessage>(entries.Count);
        for (var i = 0; i < entries.Count; i++)
        {
            if (!collapse || i == 0 || entries[i].message != entries[i - 1].message)
            {
                shown.Add(entries[i]);
            }
        }
        return shown;
    }

    /// <summary>Empties the list.</summary>
    public void Clear()
    {
        entries.Clear();
        scrollPos = Vector2.Zero;
        _dirty = true;
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        // Other engines log on other threads; only this one's lines belong here.
        _thread = Environment.CurrentManagedThreadId;
        Debug.AddListener(Receive);
    }

    /// <inheritdoc />
    protected override void OnDisable() => Debug.RemoveListener(Receive);

    /// <inheritdoc />
    protected override void Update()
    {
        if (Input.GetKeyDown(toggleKey))
        {
            show = !show;
            _dirty = true;
        }
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (show && _console is null)
        {
            Build();
        }
        if (_console is null)
        {
            return;
        }
        if (_console.activeSelf != show)
        {
            _console.SetActive(show);
            FitWindowToScene();
        }
        if (!show)
        {
            return;
        }
        transform.root.SetAsLastSibling();
        ShowTooltip();
        if (_dirty)
        {
            Redraw();
        }
    }

    private void Receive(LogLevel level, string message)
    {
        if (Environment.CurrentManagedThreadId != _thread)
        {
            return;
        }
        entries.Add(new ConsoleMessage(message, "", level));
        if (entries.Count > MAX_ENTRIES)
        {
            entries.RemoveRange(0, entries.Count - MAX_ENTRIES);
        }
        _dirty = true;
    }

    private void Build()
    {
        _console = new GameObject("Console", typeof(RectTransform), typeof(Canvas));
        _console.transform.SetParent(transform, worldPositionStays: false);
        _window = Panel(_console.transform, "Window", _windowColor);
        _window.anchorMin = _window.anchorMax = _window.pivot = Vector2.Zero;
        FitWindowToScene();
        BuildTitleBar(_window);
        BuildMessages(_window);
        BuildControls(_window);
    }

    private void BuildTitleBar(RectTransform window)
    {
        var bar = Panel(window, "TitleBar", _titleColor);
        Stretch(bar, new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -MARGIN), Vector2.Zero);
        bar.gameObject.AddComponent<DragRelay>().onDrag = MoveWindow;
        Label(bar, "Title", TITLE, 15f, TextAnchor.MiddleCenter, Color.white);
    }

    private void BuildMessages(RectTransform window)
    {
        _messages = Panel(window, "Messages", Color.clear);
        Stretch(_messages, Vector2.Zero, Vector2.One, new Vector2(8f, BAR_HEIGHT + 8f), new Vector2(-8f, -MARGIN - 4f));
        _messages.gameObject.AddComponent<DragRelay>().onDrag = Scroll;
    }

    private void BuildControls(RectTransform window)
    {
        var clear = _clearButton = Panel(window, "ClearButton", _controlColor);
        Corner(clear, new Vector2(8f, 6f), new Vector2(BUTTON_WIDTH, BAR_HEIGHT - 12f));
        clear.gameObject.AddComponent<Button>().onClick.AddListener(Clear);
        Label(clear, "Label", clearLabel.text, 18f, TextAnchor.MiddleCenter, Color.white);

        var toggleRect = _collapseRect = Panel(window, "CollapseToggle", Color.clear);
        Corner(toggleRect, new Vector2(BUTTON_WIDTH + 20f, 6f), new Vector2(TOGGLE_WIDTH, BAR_HEIGHT - 12f));
        var box = Panel(toggleRect, "Box", _controlColor);
        Corner(box, Vector2.Zero, new Vector2(BAR_HEIGHT - 12f, BAR_HEIGHT - 12f));
        var check = Panel(box, "Checkmark", _warningColor);
        Stretch(check, Vector2.Zero, Vector2.One, new Vector2(7f, 7f), new Vector2(-7f, -7f));
        var label = Label(toggleRect, "Label", collapseLabel.text, 18f, TextAnchor.MiddleLeft, Color.white);
        Stretch(label.rectTransform, Vector2.Zero, Vector2.One, new Vector2(BAR_HEIGHT - 4f, 0f), Vector2.Zero);
        _collapseToggle = toggleRect.gameObject.AddComponent<Toggle>();
        _collapseToggle.targetGraphic = box.GetComponent<Image>();
        _collapseToggle.graphic = check.GetComponent<Image>();
        _collapseToggle.SetIsOnWithoutNotify(collapse);
        _collapseToggle.onValueChanged.AddListener(on =>
        {
            collapse = on;
            _dirty = true;
        });

        _tooltip = Label(window, "Tooltip", "", 14f, TextAnchor.MiddleRight, new Color(0.8f, 0.8f, 0.85f, 1f));
        Stretch(_tooltip.rectTransform, Vector2.Zero, new Vector2(1f, 0f), new Vector2(BUTTON_WIDTH + TOGGLE_WIDTH + 40f, 0f), new Vector2(-10f, BAR_HEIGHT));
    }

    private void Redraw()
    {
        _dirty = false;
        _collapseToggle?.SetIsOnWithoutNotify(collapse);
        var area = _messages!.rect;
        var visible = Math.Max(1, (int)(area.height / LINE_HEIGHT));
        EnsureLines(visible);
        var shown = GetShownEntries();
        var back = (int)Math.Clamp(scrollPos.Y, 0f, Math.Max(0, shown.Count - visible));
        scrollPos = scrollPos with { Y = back };
        var first = Math.Max(0, shown.Count - visible - back);
        var maxChars = Math.Max(8, (int)(area.width / (LINE_FONT * 0.55f)));
        for (var i = 0; i < _lines.Count; i++)
        {
            var index = first + i;
            var line = _lines[i];
            line.gameObject.SetActive(i < visible && index < shown.Count);
            if (line.gameObject.activeSelf)
            {
                line.text = Shorten(shown[index].message, maxChars);
                line.color = ColorOf(shown[index].type);
            }
        }
    }

    private void EnsureLines(int count)
    {
        while (_lines.Count < count)
        {
            var line = Label(_messages!, "Line" + _lines.Count, "", LINE_FONT, TextAnchor.UpperLeft, Color.white);
            line.richText = false;
            line.wrap = false;
            Stretch(line.rectTransform, new Vector2(0f, 1f), Vector2.One,
                new Vector2(0f, -(_lines.Count + 1) * LINE_HEIGHT), new Vector2(0f, -_lines.Count * LINE_HEIGHT));
            _lines.Add(line);
        }
    }

    private void ShowTooltip()
    {
        var pointer = ScreenFit.current.ScreenToDesign(new Vector2(Input.mousePosition.X, Input.mousePosition.Y));
        _tooltip!.text = _clearButton!.ContainsWorldPoint(pointer) ? clearLabel.tooltip
            : _collapseRect!.ContainsWorldPoint(pointer) ? collapseLabel.tooltip
            : "";
    }

    /// <summary>A window that does not fit the scene's screen (first use, or another orientation) takes the screen less the margins.</summary>
    private void FitWindowToScene()
    {
        var design = SceneManager.GetActiveScene().designSize;
        var fits = windowRect.width > 0f && windowRect.xMin >= 0f && windowRect.yMin >= 0f
            && windowRect.xMax <= design.X && windowRect.yMax <= design.Y;
        if (!fits)
        {
            windowRect = new Rect(MARGIN, MARGIN, design.X - 2f * MARGIN, design.Y - 2f * MARGIN);
        }
        PlaceWindow();
    }

    private void MoveWindow(Vector2 screenDelta)
    {
        var delta = screenDelta / ScreenFit.current.scale;
        windowRect = windowRect with { x = windowRect.x + delta.X, y = windowRect.y + delta.Y };
        PlaceWindow();
    }

    private void Scroll(Vector2 screenDelta)
    {
        scrollPos = scrollPos with { Y = scrollPos.Y - screenDelta.Y / ScreenFit.current.scale / LINE_HEIGHT };
        _dirty = true;
    }

    private void PlaceWindow()
    {
        _window!.sizeDelta = new Vector2(windowRect.width, windowRect.height);
        _window.anchoredPosition = new Vector2(windowRect.x, windowRect.y);
    }

    private static Color ColorOf(LogLevel type) => type switch
    {
        LogLevel.Error => _errorColor,
        LogLevel.Warning => _warningColor,
        _ => Color.white,
    };

    private static string Shorten(string message, int maxChars)
    {
        var firstLine = message.Split('\n', 2)[0];
        return firstLine.Length <= maxChars ? firstLine : firstLine[..(maxChars - 1)] + "…";
    }

    private static RectTransform Panel(Transform parent, string name, Color color)
    {
        var go = new GameObject(name, typeof(RectTransform));
        go.transform.SetParent(parent, worldPositionStays: false);
        go.AddComponent<Image>().color = color;
        return (RectTransform)go.transform;
    }

    private static Text Label(Transform parent, string name, string words, float size, TextAnchor alignment, Color color)
    {
        var go = new GameObject(name, typeof(RectTransform));
        go.transform.SetParent(parent, worldPositionStays: false);
        var text = go.AddComponent<Text>();
        Stretch(text.rectTransform, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        text.text = words;
        text.fontSize = size;
        text.alignment = alignment;
        text.color = color;
        text.raycastTarget = false;
        return text;
    }

    /// <summary>Anchors a rectangle between two fractions of its parent, with offsets of its lower-left and upper-right corners.</summary>
    private static void Stretch(RectTransform rect, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax)
    {
        rect.anchorMin = anchorMin;
        rect.anchorMax = anchorMax;
        rect.pivot = Vector2.Zero;
        rect.sizeDelta = offsetMax - offsetMin;
        rect.anchoredPosition = offsetMin;
    }

    /// <summary>Places a fixed-size rectangle at an offset from its parent's lower-left corner.</summary>
    private static void Corner(RectTransform rect, Vector2 offset, Vector2 size)
    {
        rect.anchorMin = rect.anchorMax = rect.pivot = Vector2.Zero;
        rect.sizeDelta = size;
        rect.anchoredPosition = offset;
    }

    /// <summary>One log line: its text, its stack trace (the engine's log gives none) and its level.</summary>
    public readonly record struct ConsoleMessage(string message, string stackTrace, LogLevel type);

    /// <summary>Passes the drags on one rectangle to the console.</summary>
    private sealed class DragRelay : Component, IDragHandler
    {
        public Action<Vector2>? onDrag;

        public void OnDrag(PointerEventData eventData) => onDrag?.Invoke(eventData.delta);
    }
}
