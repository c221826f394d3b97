using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Input;

namespace Longshot.Engine.UI;

/// <summary>
/// A one-line text entry: a click focuses it, typed characters append (up to the character limit),
/// Backspace deletes, Enter submits and Esc leaves. The caret blinks on unscaled time.
/// </summary>
public sealed class InputField : Selectable, IKeyboardFocusable
{
    private string value = "";
    private int characterLimit;
    private Text? textComponent;
    private Graphic? placeholder;
    private float blinkFrom;

    /// <summary>The entered text (the character limit applies to it too).</summary>
    public string text
    {
        get => value;
        set => SetText(value ?? "", true);
    }

    /// <summary>Most characters accepted; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => characterLimit;
        set { characterLimit = Math.Max(0, value); SetText(this.value, true); }
    }

    /// <summary>The label that shows the entered text (as typed: no mark-up).</summary>
    public Text? TextComponent
    {
        get => textComponent;
        set
        {
            textComponent = value;
            if (value is not null) value.SupportRichText = false;
            UpdateDisplay();
        }
    }
    /// <summary>Shown while the field is empty.</summary>
    public Graphic? Placeholder { get => placeholder; set { placeholder = value; UpdateDisplay(); } }
    /// <summary>Half a blink period: the caret is on this long, then off this long.</summary>
    public float CaretBlinkSeconds { get; set; } = 0.53f;

    public UiEvent<string> onValueChanged { get; } = new();
    /// <summary>Raised with the text when Enter is pressed.</summary>
    public UiEvent<string> onSubmit { get; } = new();

    public bool IsFocused { get; private set; }

    public bool CaretVisible
    {
        get
        {
            if (!IsFocused || CaretBlinkSeconds <= 0f) return IsFocused;
            var t = Time.UnscaledTime - blinkFrom;
            return t % (2f * CaretBlinkSeconds) < CaretBlinkSeconds;
        }
    }

    /// <summary>Top of the caret, after the last character, as an offset from the text label's rectangle (reference units).</summary>
    public Vector2 CaretOffset
    {
        get
        {
            var t = textComponent;
            if (t is null || t.Lines.Count == 0) return Vector2.Zero;
            var line = t.Lines[^1];
            if (line.SpanCount == 0) return new Vector2(line.X, line.Y);
            var last = t.Spans[line.FirstSpan + line.SpanCount - 1];
            return new Vector2(last.X + last.Width, line.Y);
        }
    }

    public float CaretHeight => textComponent is { Lines.Count: > 0 } t ? t.Lines[^1].Height : 0f;

    /// <summary>Focuses the field (as a click on it does).</summary>
    public void Focus() => Runtime.GetModule<EventSystem>()?.SetFocus(this);

    protected internal override void Awake() => UpdateDisplay();

    void IKeyboardFocusable.OnFocus()
    {
        IsFocused = true;
        blinkFrom = Time.UnscaledTime;
        UpdateDisplay();
    }

    void IKeyboardFocusable.OnBlur()
    {
        IsFocused = false;
        UpdateDisplay();
    }

    void IKeyboardFocusable.OnKeyboard(Input.InputState input)
    {
        if (!IsInteractable()) { Blur(); return; }
        if (input.HasTypedText)
        {
            foreach (var c in input.TypedText)
            {
                if (c == '\b') Backspace();
                else if (c == '\r' || c == '\n') { Submit(); return; }
                else if (!char.IsControl(c)) Append(c);
            }
        }
        if (input.GetKeyDown(Key.Backspace)) Backspace();
        if (input.GetKeyDown(Key.Enter)) { Submit(); return; }
        if (input.GetKeyDown(Key.Escape)) Blur();
    }

    private void Append(char c)
    {
        if (characterLimit > 0 && value.Length >= characterLimit) return;
        SetText(value + c, true);
        blinkFrom = Time.UnscaledTime;
    }

    private void Backspace()
    {
        if (value.Length == 0) return;
        // a surrogate pair goes as one character
        var cut = value.Length >= 2 && char.IsLowSurrogate(value[^1]) && char.IsHighSurrogate(value[^2]) ? 2 : 1;
        SetText(value[..^cut], true);
        blinkFrom = Time.UnscaledTime;
    }

    private void Submit()
    {
        var submitted = value;
        Blur();
        onSubmit.Invoke(submitted);
    }

    private void Blur()
    {
        var es = Runtime.GetModule<EventSystem>();
        if (es is not null && ReferenceEquals(es.Focused, this)) es.SetFocus(null);
        else IsFocused = false;
    }

    private void SetText(string v, bool notify)
    {
        if (characterLimit > 0 && v.Length > characterLimit) v = v[..characterLimit];
        if (v == value) { UpdateDisplay(); return; }
        value = v;
        UpdateDisplay();
        if (notify) onValueChanged.Invoke(v);
    }

    private void UpdateDisplay()
    {
        if (textComponent is not null) textComponent.text = value;
        if (placeholder is not null) placeholder.Enabled = value.Length == 0;
    }
}
