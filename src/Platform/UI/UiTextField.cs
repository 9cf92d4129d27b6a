using System.Globalization;
using SkyRumble.Platform.Core;
using SkyRumble.Platform.Input;
using SkyRumble.Platform.Math;
using SkyRumble.Platform.Services;

namespace SkyRumble.Platform.UI;

/// <summary>
/// A one-line text input on its own graphic: a press on it starts editing, typed characters go in, Ctrl+V pastes the
/// clipboard's text (line breaks and other control characters left out), Backspace takes the last character off, and Enter or a press anywhere else ends editing and tells <see cref="EditEnded"/>. Lengths
/// count characters as a reader sees them (text elements), so an emoji or a letter with its accent is one.
/// </summary>
public sealed class UiTextField : Component
{
    private const float CARET_BLINK = 0.5f;

    private string text = "";
    private float caretTimer;
    private bool caretShown;

    /// <summary>Where the field's text is drawn.</summary>
    public UiText Display { get; set; } = null!;

    /// <summary>Shown, in <see cref="PlaceholderColor"/>, while the field is empty and not being edited.</summary>
    public string Placeholder { get; set; } = "";
    public Color PlaceholderColor { get; set; } = Color.White.WithAlpha(0.55f);
    public Color TextColor { get; set; } = Color.White;

    /// <summary>The most characters the field takes; 0 for no limit.</summary>
    public int MaxLength { get; set; }

    public bool IsFocused { get; private set; }

    /// <summary>Editing ended, by Enter or by a press outside the field.</summary>
    public event Action? EditEnded;

    public string Text
    {
        get => text;
        set
        {
            text = Limit(value ?? "");
            Refresh();
        }
    }

    public void Focus()
    {
        if (IsFocused) return;
        IsFocused = true;
        caretTimer = 0f;
        caretShown = true;
        Refresh();
    }

    public void EndEdit()
    {
        if (!IsFocused) return;
        IsFocused = false;
        Refresh();
        EditEnded?.Invoke();
    }

    protected internal override void Start() => Refresh();

    protected internal override void OnDisable() => EndEdit();

    protected internal override void Update()
    {
        var input = Runtime.Input;
        if (input.PointerDown)
        {
            if (IsUnder(Runtime.Ui.HitTest(input.PointerPosition))) Focus();
            else EndEdit();
        }
        if (!IsFocused) return;
        if (input.GetKeyDown(Key.Enter))
        {
            EndEdit();
            return;
        }
        bool changed = Type(input.TypedText);
        if (input.GetKey(Key.Control) && input.GetKeyDown(Key.V) && Runtime.Services.Find<IClipboard>() is { } clipboard)
            changed |= Type(clipboard.GetText());
        if (input.GetKeyDown(Key.Backspace) && text.Length > 0)
        {
            var elements = StringInfo.ParseCombiningCharacters(text);
            text = text[..elements[^1]];
            changed = true;
        }
        caretTimer += Runtime.Clock.DeltaTime;
        if (caretTimer >= CARET_BLINK)
        {
            caretTimer -= CARET_BLINK;
            caretShown = !caretShown;
            changed = true;
        }
        if (changed) Refresh();
    }

    private bool Type(ReadOnlySpan<char> typed)
    {
        int before = text.Length;
        foreach (char c in typed)
            if (!char.IsControl(c)) text += c;
        // A high surrogate waits for its partner, which the next frame brings, before the length is judged.
        if (text.Length > 0 && !char.IsHighSurrogate(text[^1])) text = Limit(text);
        return text.Length != before;
    }

    private string Limit(string value)
    {
        if (MaxLength <= 0) return value;
        var info = new StringInfo(value);
        return info.LengthInTextElements <= MaxLength ? value : info.SubstringByTextElements(0, MaxLength);
    }

    private bool IsUnder(UiGraphic? hit)
    {
        for (var t = hit?.Transform; t != null; t = t.Parent)
            if (t == Transform) return true;
        return false;
    }

    private void Refresh()
    {
        if (Display == null) return;
        bool empty = text.Length == 0 && !IsFocused;
        Display.Text = empty ? Placeholder : IsFocused && caretShown ? text + "|" : text;
        Display.Color = empty ? PlaceholderColor : TextColor;
    }
}
