using System.Text;
using Countertop.Engine.Core;
using Countertop.Engine.Input;
using Countertop.Engine.Rendering;

namespace Countertop.Engine.UI;

/// <summary>
/// A one-line text field. Tapping it takes the keyboard focus; typed characters are appended up to
/// <see cref="MaxLength"/>, Backspace removes the last one, Tab and Enter are reported to the form. The label
/// shows the text (a password as stars), the placeholder while empty, and a blinking caret while focused.
/// </summary>
public sealed class UITextField : Component, IPointerClickHandler, ITextInputHandler
{
    private const float BlinkSeconds = 0.5f;
    private readonly StringBuilder text = new();
    private int version;
    private int shownVersion = -1;
    private bool shownCaret;
    private bool shownFocus;

    public Label? TextLabel { get; set; }
    public string Placeholder { get; set; } = "";
    public Color TextColor { get; set; } = new(74, 44, 29);
    public Color PlaceholderColor { get; set; } = new(160, 130, 110);
    public int MaxLength { get; set; } = 32;
    public bool IsPassword { get; set; }
    public bool Interactable { get; set; } = true;

    /// <summary>Which typed characters the field takes; all when null.</summary>
    public Func<char, bool>? CharacterFilter { get; set; }

    /// <summary>Enter was pressed while the field had the focus.</summary>
    public UIEvent OnSubmit { get; } = new();

    /// <summary>Tab was pressed while the field had the focus.</summary>
    public UIEvent OnTab { get; } = new();

    public string Text
    {
        get => text.ToString();
        set
        {
            text.Clear();
            text.Append(value.Length > MaxLength ? value[..MaxLength] : value);
            version++;
        }
    }

    public bool IsFocused => Runtime.Input.TextFocus == this;

    public void Focus()
    {
        if (Interactable)
        {
            Runtime.Input.TextFocus = this;
        }
    }

    public void OnPointerClick(PointerEvent e) => Focus();

    public void OnTextInput(char character)
    {
        if (Interactable && text.Length < MaxLength && (CharacterFilter is null || CharacterFilter(character)))
        {
            text.Append(character);
            version++;
        }
    }

    public void OnTextKey(TextKey key)
    {
        switch (key)
        {
            case TextKey.Backspace when Interactable && text.Length > 0:
                text.Length--;
                version++;
                break;
            case TextKey.Tab:
                OnTab.Invoke();
                break;
            case TextKey.Enter:
                OnSubmit.Invoke();
                break;
        }
    }

    protected override void OnStart() => Refresh();

    protected override void OnUpdate() => Refresh();

    protected override void OnDisable()
    {
        if (IsFocused)
        {
            Runtime.Input.TextFocus = null;
        }
    }

    private void Refresh()
    {
        if (TextLabel is null)
        {
            return;
        }

        var focused = IsFocused;
        var caret = focused && (int)(Time.RealTimeSinceStartup / BlinkSeconds) % 2 == 0;
        if (version == shownVersion && caret == shownCaret && focused == shownFocus)
        {
            return;
        }

        shownVersion = version;
        shownCaret = caret;
        shownFocus = focused;
        // An empty field keeps saying what it is for while the caret blinks in it: a field focused as its
        // panel opens would otherwise ask for something it never names.
        if (text.Length == 0)
        {
            TextLabel.Text = !focused ? Placeholder : (caret ? "|" : " ") + Placeholder;
            TextLabel.Color = PlaceholderColor;
            return;
        }

        var shown = IsPassword ? new string('*', text.Length) : text.ToString();
        TextLabel.Text = caret ? shown + "|" : shown + " ";
        TextLabel.Color = TextColor;
    }
}
