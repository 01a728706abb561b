using System.Text;
using Engine.Input;

namespace Engine.UI;

/// <summary>
/// An editable text. <see cref="text"/> holds the value; <see cref="textComponent"/> shows it (masked for
/// passwords and pins), <see cref="placeholder"/> shows while it is empty. Focus comes from being selected
/// (a press); typing, keys and paste reach the focused field through the UI system.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler
{
    public enum ContentType { Standard, Autocorrected, IntegerNumber, DecimalNumber, Alphanumeric, Name, EmailAddress, Password, Pin, Custom }
    public enum LineType { SingleLine, MultiLineSubmit, MultiLineNewline }

    string _text = "";
    ContentType _contentType = ContentType.Standard;
    Text? _textComponent;
    Graphic? _placeholder;
    int _characterLimit;
    int _caret;
    int _anchor;
    bool _focused;

    public UiEvent<string> onValueChanged = new();
    public UiEvent<string> onEndEdit = new();

    /// <summary>Enter in a single-line field (after its edit ends): the form's one action, where the screen has one.</summary>
    public UiEvent<string> onSubmit = new();

    public LineType lineType = LineType.SingleLine;
    public bool readOnly;
    public char asteriskChar = '*';
    public bool onFocusSelectAll = true;
    public Color caretColor = new(0.2f, 0.2f, 0.2f, 1);
    public Color selectionColor = new(0.66f, 0.81f, 1f, 0.75f);
    public float caretWidth = 3;
    public float caretBlinkRate = 0.85f;

    /// <summary>The value (never masked).</summary>
    public string text
    {
        get => _text;
        set => SetText(value, true);
    }

    public void SetTextWithoutNotify(string value) => SetText(value, false);

    public ContentType contentType
    {
        get => _contentType;
        set { _contentType = value; SetText(_text, false); }
    }

    public Text? textComponent
    {
        get => _textComponent;
        set { _textComponent = value; if (value is not null) value.supportRichText = false; UpdateDisplay(); }
    }

    /// <summary>Shown while the value is empty (usually a Text).</summary>
    public Graphic? placeholder
    {
        get => _placeholder;
        set { _placeholder = value; UpdateDisplay(); }
    }

    /// <summary>0 means no limit.</summary>
    public int characterLimit
    {
        get => _characterLimit;
        set { _characterLimit = Math.Max(0, value); SetText(_text, false); }
    }

    public bool isFocused => _focused;

    /// <summary>Caret index into the value (and the shown text, which has the same length).</summary>
    public int caretPosition
    {
        get => _caret;
        set { _caret = _anchor = Math.Clamp(value, 0, _text.Length); }
    }

    /// <summary>Selection runs between the anchor and the focus (the caret); equal when nothing is selected.</summary>
    public int selectionAnchorPosition { get => _anchor; set => _anchor = Math.Clamp(value, 0, _text.Length); }
    public int selectionFocusPosition { get => _caret; set => _caret = Math.Clamp(value, 0, _text.Length); }

    public bool hasSelection => _anchor != _caret;

    /// <summary>Whether the caret shows in this frame (blinks while focused).</summary>
    public bool caretVisible
    {
        get
        {
            if (!_focused) return false;
            if (caretBlinkRate <= 0) return true;
            var period = 1f / caretBlinkRate;
            return (Time.unscaledTime - _blinkStart) % period < period * 0.5f;
        }
    }

    float _blinkStart;

    public bool isPasswordLike => _contentType is ContentType.Password or ContentType.Pin;

    /// <summary>What the text component shows: the value, or one mask character per character.</summary>
    public string displayText => isPasswordLike ? new string(asteriskChar, _text.Length) : _text;

    public bool multiLine => lineType != LineType.SingleLine;

    /// <summary>Caret in draw space (x, top, height), from the text component's lines.</summary>
    public (float x, float y, float height) GetCaretDrawPosition() => GetDrawPosition(_caret);

    public (float x, float y, float height) GetDrawPosition(int index)
        => _textComponent is { } t && t.IsAlive() ? t.GetCaretDrawPosition(index) : (gameObject.rectTransform.drawRect.x, gameObject.rectTransform.drawRect.y, 0);

    void SetText(string? value, bool notify)
    {
        value ??= "";
        var filtered = Filter(value);
        if (string.Equals(filtered, _text, StringComparison.Ordinal))
        {
            UpdateDisplay();
            return;
        }
        _text = filtered;
        _caret = Math.Min(_caret, _text.Length);
        _anchor = Math.Min(_anchor, _text.Length);
        UpdateDisplay();
        if (notify) onValueChanged.Invoke(_text);
    }

    /// <summary>Keeps what the content type and the limit allow, as if typed character by character.</summary>
    string Filter(string value)
    {
        var sb = new StringBuilder(value.Length);
        foreach (var ch in value)
        {
            if (_characterLimit > 0 && sb.Length >= _characterLimit) break;
            if (!multiLine && ch is '\n' or '\r' or '\t') continue;
            var c = Validate(sb, sb.Length, ch);
            if (c != '\0') sb.Append(c);
        }
        return sb.ToString();
    }

    void UpdateDisplay()
    {
        if (_textComponent is not null && _textComponent.IsAlive()) _textComponent.text = displayText;
        if (_placeholder is not null && _placeholder.IsAlive()) _placeholder.enabled = _text.Length == 0;
    }

    protected internal override void Awake()
    {
        base.Awake();
        if (_textComponent is not null) _textComponent.supportRichText = false;
        UpdateDisplay();
    }

    // Focus.

    public void ActivateInputField()
    {
        if (!isActiveAndEnabled || !IsInteractable()) return;
        if (EventSystem.current is { } es && es.currentSelectedGameObject != gameObject) es.SetSelectedGameObject(gameObject);
        else Focus();
    }

    public void DeactivateInputField()
    {
        if (!_focused) return;
        _focused = false;
        _anchor = _caret;
        onEndEdit.Invoke(_text);
    }

    void Focus()
    {
        if (_focused) return;
        _focused = true;
        _blinkStart = Time.unscaledTime;
        if (onFocusSelectAll) { _anchor = 0; _caret = _text.Length; }
        else { _caret = _anchor = _text.Length; }
    }

    public override void OnSelect()
    {
        if (isActiveAndEnabled && IsInteractable()) Focus();
    }

    public override void OnDeselect() => DeactivateInputField();

    /// <summary>A click puts the caret where it lands; a double click selects the word there.</summary>
    public void OnPointerClick(PointerEventData e)
    {
        ActivateInputField();
        if (!_focused) return;
        var at = IndexAt(e.position);
        if (e.clickCount >= 2) SelectWordAt(at);
        else _caret = _anchor = at;
        _blinkStart = Time.unscaledTime;
    }

    /// <summary>The caret index nearest a draw-space point: on the nearest line, the nearest gap between characters.</summary>
    public int IndexAt(Vector2 point)
    {
        if (_textComponent is null || !_textComponent.IsAlive() || _text.Length == 0) return _text.Length;
        var best = _text.Length;
        var bestLine = float.MaxValue;
        var bestX = float.MaxValue;
        for (var i = 0; i <= _text.Length; i++)
        {
            var (x, y, h) = _textComponent.GetCaretDrawPosition(i);
            var line = point.y < y ? y - point.y : point.y > y + h ? point.y - (y + h) : 0;
            var dx = MathF.Abs(point.x - x);
            if (line < bestLine - 0.01f || (MathF.Abs(line - bestLine) <= 0.01f && dx < bestX))
            {
                (best, bestLine, bestX) = (i, line, dx);
            }
        }
        return best;
    }

    /// <summary>Selects the word around the index (letters, digits, "_"); a masked value is selected whole.</summary>
    public void SelectWordAt(int index)
    {
        if (isPasswordLike)
        {
            _anchor = 0;
            _caret = _text.Length;
            return;
        }
        index = Math.Clamp(index, 0, _text.Length);
        static bool Word(char c) => char.IsLetterOrDigit(c) || c == '_';
        var from = index;
        if (from == _text.Length || !Word(_text[from]))
        {
            if (from > 0 && Word(_text[from - 1])) from--;
            else { _caret = _anchor = index; return; }
        }
        var start = from;
        while (start > 0 && Word(_text[start - 1])) start--;
        var end = from;
        while (end < _text.Length && Word(_text[end])) end++;
        _anchor = start;
        _caret = end;
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        DeactivateInputField();
    }

    // Editing (the UI system calls these on the focused field).

    internal void ProcessText(ReadOnlySpan<char> typed)
    {
        if (!_focused || readOnly) return;
        foreach (var ch in typed)
        {
            if (ch == '\r' || ch == '\n')
            {
                if (lineType != LineType.MultiLineNewline) continue;
            }
            else if (char.IsControl(ch)) continue;
            Insert(ch);
        }
    }

    /// <summary>Returns true when the key was used (tab is left to the UI system).</summary>
    internal bool ProcessKey(Key key, KeyModifiers mods, IClipboard? clipboard)
    {
        if (!_focused) return false;
        var shift = (mods & KeyModifiers.Shift) != 0;
        var ctrl = (mods & (KeyModifiers.Control | KeyModifiers.Command)) != 0;
        _blinkStart = Time.unscaledTime;
        switch (key)
        {
            case Key.Backspace:
                if (readOnly) return true;
                if (hasSelection) DeleteSelection();
                else if (_caret > 0) { RemoveRange(_caret - 1, 1); _caret = _anchor = _caret - 1; }
                return true;
            case Key.Delete:
                if (readOnly) return true;
                if (hasSelection) DeleteSelection();
                else if (_caret < _text.Length) RemoveRange(_caret, 1);
                return true;
            case Key.Left:
                if (!shift && hasSelection) _caret = _anchor = Math.Min(_caret, _anchor);
                else MoveCaret(_caret - 1, shift);
                return true;
            case Key.Right:
                if (!shift && hasSelection) _caret = _anchor = Math.Max(_caret, _anchor);
                else MoveCaret(_caret + 1, shift);
                return true;
            case Key.Home:
                MoveCaret(0, shift);
                return true;
            case Key.End:
                MoveCaret(_text.Length, shift);
                return true;
            case Key.A when ctrl:
                _anchor = 0;
                _caret = _text.Length;
                return true;
            case Key.V when ctrl:
                if (!readOnly && clipboard?.GetText() is { Length: > 0 } pasted) ProcessText(multiLine ? pasted : pasted.Replace("\r", "").Replace('\n', ' '));
                return true;
            case Key.C when ctrl:
                // A masked value is never copied out.
                if (hasSelection && !isPasswordLike) clipboard?.SetText(_text.Substring(Math.Min(_anchor, _caret), Math.Abs(_caret - _anchor)));
                return true;
            case Key.Enter:
                if (lineType == LineType.MultiLineNewline && !ctrl)
                {
                    if (!readOnly) Insert('\n');
                    return true;
                }
                DeactivateInputField();
                onSubmit.Invoke(_text);
                return true;
            case Key.Escape:
                DeactivateInputField();
                return true;
        }
        return false;
    }

    void MoveCaret(int to, bool extend)
    {
        _caret = Math.Clamp(to, 0, _text.Length);
        if (!extend) _anchor = _caret;
    }

    void DeleteSelection()
    {
        var from = Math.Min(_anchor, _caret);
        var len = Math.Abs(_caret - _anchor);
        _caret = _anchor = from;
        RemoveRange(from, len);
    }

    void RemoveRange(int from, int length)
    {
        if (length <= 0) return;
        _text = _text.Remove(from, length);
        UpdateDisplay();
        onValueChanged.Invoke(_text);
    }

    void Insert(char ch)
    {
        if (hasSelection)
        {
            var from = Math.Min(_anchor, _caret);
            var len = Math.Abs(_caret - _anchor);
            _text = _text.Remove(from, len);
            _caret = _anchor = from;
        }
        if (_characterLimit > 0 && _text.Length >= _characterLimit) { UpdateDisplay(); return; }
        var c = Validate(_text, _caret, ch);
        if (c == '\0') { UpdateDisplay(); return; }
        _text = _text.Insert(_caret, c.ToString());
        _caret = _anchor = _caret + 1;
        UpdateDisplay();
        onValueChanged.Invoke(_text);
    }

    char Validate(string current, int pos, char ch) => Validate(new StringBuilder(current), pos, ch);

    /// <summary>The character as the content type lets it in at pos, or '\0' when refused.</summary>
    char Validate(StringBuilder s, int pos, char ch)
    {
        switch (_contentType)
        {
            case ContentType.IntegerNumber:
                if (ch is >= '0' and <= '9') return pos == 0 && s.Length > 0 && s[0] == '-' ? '\0' : ch;
                if (ch == '-' && pos == 0 && !(s.Length > 0 && s[0] == '-')) return ch;
                // A separator stays where it was typed, so "1.5" is never read as 15: the reader refuses it.
                return ch is '.' or ',' ? ch : '\0';
            case ContentType.Pin:
                return ch is >= '0' and <= '9' ? ch : '\0';
            case ContentType.DecimalNumber:
                // Every mark a number may be written with stays where it was typed, so "1,5" or "7.5.2" is never
                // read as another number: the screen's reader refuses what is not a plain decimal.
                return ch is >= '0' and <= '9' or '-' or '+' or '.' or ',' or ' ' ? ch : '\0';
            case ContentType.Alphanumeric:
                return ch is >= '0' and <= '9' or >= 'a' and <= 'z' or >= 'A' and <= 'Z' ? ch : '\0';
            case ContentType.Name:
                return ValidateName(s, pos, ch);
            case ContentType.EmailAddress:
                if (ch is >= '0' and <= '9' or >= 'a' and <= 'z' or >= 'A' and <= 'Z') return ch;
                if (ch == '@') return Contains(s, '@') ? '\0' : ch;
                if ("!#$%&'*+-/=?^_`{|}~".IndexOf(ch) >= 0) return ch;
                if (ch == '.')
                {
                    var prev = pos > 0 ? s[pos - 1] : ' ';
                    var next = pos < s.Length ? s[pos] : '\n';
                    return prev != '.' && next != '.' ? ch : '\0';
                }
                return '\0';
            default:
                return ch;
        }
    }

    static char ValidateName(StringBuilder s, int pos, char ch)
    {
        var prev = pos > 0 ? s[pos - 1] : ' ';
        if (char.IsLetter(ch))
        {
            // Each word starts with a capital, the rest of it is lower case.
            return prev == ' ' ? char.ToUpperInvariant(ch) : char.ToLowerInvariant(ch);
        }
        if (ch == '\'')
        {
            if (Contains(s, '\'')) return '\0';
            return prev != ' ' && prev != '\'' ? ch : '\0';
        }
        if (ch == ' ')
        {
            var next = pos < s.Length ? s[pos] : '\n';
            return prev != ' ' && prev != '\'' && next != ' ' && pos > 0 ? ch : '\0';
        }
        return '\0';
    }

    static bool Contains(StringBuilder s, char c)
    {
        for (var i = 0; i < s.Length; i++)
            if (s[i] == c) return true;
        return false;
    }
}
