namespace Pellowick.Engine;

/// <summary>A one-line text entry: a click focuses it, typed characters (Hangul syllables included) append, Backspace deletes,
/// and Return or a press elsewhere ends the edit.</summary>
public sealed class InputField : Selectable, IPointerClickHandler
{
    private string _text = "";
    private int _characterLimit;
    private Text? _textComponent;
    private Graphic? _placeholder;

    /// <summary>Called with the text after every change.</summary>
    public UiEvent<string> onValueChanged { get; } = new();

    /// <summary>Called with the text when an edit ends.</summary>
    public UiEvent<string> onEndEdit { get; } = new();

    /// <summary>The Text that shows what was typed.</summary>
    public Text? textComponent
    {
        get => _textComponent;
        set
        {
            _textComponent = value;
            ShowText();
        }
    }

    /// <summary>Shown (enabled) only while the text is empty.</summary>
    public Graphic? placeholder
    {
        get => _placeholder;
        set
        {
            _placeholder = value;
            ShowText();
        }
    }

    /// <summary>True while typing goes into this field.</summary>
    public bool isFocused { get; private set; }

    /// <summary>The most characters the text may hold; 0 for no limit.</summary>
    public int characterLimit
    {
        get => _characterLimit;
        set
        {
            _characterLimit = Math.Max(0, value);
            text = _text;
        }
    }

    /// <summary>The text, cut to the character limit.</summary>
    public string text
    {
        get => _text;
        set => SetText(value ?? "", true);
    }

    /// <summary>Sets the text without calling the listeners.</summary>
    public void SetTextWithoutNotify(string value) => SetText(value ?? "", false);

    /// <summary>Focuses, when interactable.</summary>
    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            ActivateInputField();
        }
    }

    /// <summary>Starts an edit: typing goes here until Return or a press elsewhere.</summary>
    public void ActivateInputField()
    {
        if (!isFocused)
        {
            isFocused = true;
            Engine.ui.Focus(this);
        }
    }

    /// <summary>Ends the edit, calling onEndEdit.</summary>
    public void DeactivateInputField()
    {
        if (!isFocused)
        {
            return;
        }
        isFocused = false;
        Engine.ui.Unfocus(this);
        onEndEdit.Invoke(_text);
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        // A copy of a field being edited starts unfocused: the event system knows only the original.
        isFocused = false;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (isFocused)
        {
            TakeTyping(Engine.input);
        }
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        base.OnDisable();
        DeactivateInputField();
    }

    /// <summary>Typed text may carry '\b' and '\n' itself; the keys count only when it does not, so a host sending both is not counted twice.</summary>
    private void TakeTyping(InputState input)
    {
        var typed = input.inputString;
        for (var i = 0; i < typed.Length && isFocused; i++)
        {
            var c = typed[i];
            if (c == '\b')
            {
                Backspace();
            }
            else if (c is '\n' or '\r')
            {
                DeactivateInputField();
            }
            else if (char.IsHighSurrogate(c) && i + 1 < typed.Length)
            {
                Append(typed.Substring(i++, 2));
            }
            else if (!char.IsControl(c))
            {
                Append(c.ToString());
            }
        }
        if (isFocused && input.GetKeyDown(KeyCode.Backspace) && !typed.Contains('\b'))
        {
            Backspace();
        }
        if (isFocused && input.GetKeyDown(KeyCode.Return) && !typed.Contains('\n') && !typed.Contains('\r'))
        {
            DeactivateInputField();
        }
    }

    private void Append(string characters)
    {
        if (_characterLimit == 0 || _text.Length + characters.Length <= _characterLimit)
        {
            SetText(_text + characters, true);
        }
    }

    private void Backspace()
    {
        if (_text.Length == 0)
        {
            return;
        }
        var cut = _text.Length >= 2 && char.IsLowSurrogate(_text[^1]) && char.IsHighSurrogate(_text[^2]) ? 2 : 1;
        SetText(_text[..^cut], true);
    }

    private void SetText(string value, bool notify)
    {
        if (_characterLimit > 0 && value.Length > _characterLimit)
        {
            value = value[.._characterLimit];
        }
        if (value == _text)
        {
            return;
        }
        _text = value;
        ShowText();
        if (notify)
        {
            onValueChanged.Invoke(_text);
        }
    }

    private void ShowText()
    {
        if (_textComponent is not null)
        {
            _textComponent.text = _text;
        }
        if (_placeholder is not null)
        {
            _placeholder.enabled = _text.Length == 0;
        }
    }
}
