/*
 * A text field whose every change passes through the text setter, which filters the value and
 * reports only real differences. At most one field is held in the static Focused; a click released
 * inside a field moves focus there and ends editing in the previous one. ApplyKeyboard feeds the
 * frame's typed text and keys to that field, and Blur closes the edit through onEndEdit.
 */
using System.Numerics;
using System.Text;
using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;

namespace Quillrun.Engine.Ui;

public enum InputContent { Standard, IntegerNumber, Alphanumeric }

/// <summary>A one-line text entry. A click focuses it; typed text arrives from the host's keyboard.</summary>
public class InputField : Image
{
    private string _text = "";

    public InputField() { color = new Color(1, 1, 1, 0.95f); }

    public string text
    {
        get => _text;
        set
        {
            // Filtering comes before the comparison, so input that is wholly rejected leaves the
            // text equal and raises no event.
            var v = Sanitize(value ?? "");
            if (v == _text) return;
            _text = v;
            var h = onValueChanged;
            if (h != null) World.Safe(this, h, v);
        }
    }

    public string placeholder { get; set; } = "";
    public int characterLimit { get; set; }
    public InputContent contentType { get; set; } = InputContent.Standard;
    public bool interactable { get; set; } = true;
    public float fontSize { get; set; } = 44f;
    public Color textColor { get; set; } = new(0.1f, 0.1f, 0.12f);
    public bool isFocused { get; private set; }
    public event Action<string> onValueChanged;
    public event Action<string> onEndEdit;

    public static InputField Focused { get; private set; }

    /// <summary>
    /// The whole string is filtered, not just the new part. With IntegerNumber, "-12-3" becomes
    /// "-123", since a minus passes only while the output is empty. Only kept characters count
    /// towards characterLimit, and zero or less means no limit.
    /// </summary>
    private string Sanitize(string s)
    {
        var sb = new StringBuilder(s.Length);
        foreach (var ch in s)
        {
            if (char.IsControl(ch)) continue;
            if (contentType == InputContent.IntegerNumber && !char.IsDigit(ch) && !(ch == '-' && sb.Length == 0)) continue;
            if (contentType == InputContent.Alphanumeric && !char.IsLetterOrDigit(ch)) continue;
            sb.Append(ch);
            if (characterLimit > 0 && sb.Length >= characterLimit) break;
        }
        return sb.ToString();
    }

    public void Focus()
    {
        if (!interactable) return;
        // The old field's onEndEdit handlers run here, before this field becomes Focused.
        if (Focused != null && Focused != this) Focused.Blur();
        Focused = this;
        isFocused = true;
    }

    internal override bool HandlesPointer => true;
    public override bool Pressable => true;
    internal override void PointerReleased(Vector2 p, bool inside) { if (inside) Focus(); }

    internal override void Blur()
    {
        if (!isFocused) return;
        // Focus is cleared before the handlers run, so a handler that calls Blur again returns at
        // once and onEndEdit is not raised twice.
        isFocused = false;
        if (Focused == this) Focused = null;
        var h = onEndEdit;
        if (h != null) World.Safe(this, h, _text);
    }

    /// <summary>Applies this frame's keyboard input to the focused field.</summary>
    internal static void ApplyKeyboard()
    {
        var f = Focused;
        if (f == null) return;
        if (!f.isActiveAndEnabled) { f.Blur(); return; }
        // Typed text is applied before Backspace, and both before Enter or Escape, so onEndEdit
        // receives the text with this frame's edits. Escape keeps the edits just as Enter does.
        if (Input.Input.typedLength > 0) f.text = f._text + Input.Input.typedText;
        if (Input.Input.GetKeyDown(Input.KeyCode.Backspace) && f._text.Length > 0) f.text = f._text[..^1];
        if (Input.Input.GetKeyDown(Input.KeyCode.Enter) || Input.Input.GetKeyDown(Input.KeyCode.Escape)) f.Blur();
    }

    protected override void OnDisable() => Blur();

    /// <summary>
    /// Drops the shared reference without running onEndEdit.
    /// </summary>
    internal static void ResetFocus() => Focused = null;
}
