/*
 * Keeps typed characters in the inherited text and draws a blinking caret after the last one while
 * the input has the stage's focus. Type edits the text and raises the events, Update advances the
 * blink clock, and Draw reads both. While the text is empty, the overridden ShownText and
 * ShownStyle lay out the faded prompt instead, so the layout may hold characters that Text does
 * not.
 */
using Engine.Rendering;
using Engine.UI.Definitions;

namespace Engine.UI;

/// <summary>A text the player types at the end of, after clicking it.</summary>
public class UITextInput : UIText
{
    private const float BlinkSeconds = 1;
    private const float CaretWidth = 2;
    private const float PromptOpacity = 0.45f;

    private string prompt = "";
    private float blink;
    private ShapeStyle caret = ShapeStyle.None;

    /// <summary>An empty input.</summary>
    public UITextInput()
    {
        Opaque = true;
        MarkupEnabled = false;
        OnChanged = new UIEvent(this);
        OnSubmit = new UIEvent(this);
    }

    /// <summary>Raised when typing changed the text.</summary>
    public UIEvent OnChanged { get; }

    /// <summary>Raised on the return key.</summary>
    public UIEvent OnSubmit { get; }

    /// <summary>The most characters that can be typed; 0 for no limit.</summary>
    public int MaxLength { get; set; }

    /// <summary>A faint hint shown while it is empty.</summary>
    public string Prompt
    {
        get => prompt;
        set
        {
            prompt = value;
            Refresh();
        }
    }

    /// <summary>
    /// Replaces the base's variable filling, so typed braces stay as they are.
    /// </summary>
    private protected override string ShownText => Text.Length > 0 ? Text : prompt;

    private protected override TextStyle ShownStyle =>
        Text.Length > 0 ? Style : Style with { Color = Color.Faded(PromptOpacity) };

    internal void Type(char character)
    {
        var before = Text;
        // Restarts the blink, so the caret shows right after a key.
        blink = 0;
        if (character is '\r' or '\n')
        {
            OnSubmit.Call();
        }
        else if (character == '\b' && before.Length > 0)
        {
            // A surrogate pair goes as one, so half a character is never left behind. Backspace on
            // empty text falls through and is dropped as a control character.
            Text = before[..^(before.Length > 1 && char.IsLowSurrogate(before[^1]) ? 2 : 1)];
            OnChanged.Call();
        }
        else if (!char.IsControl(character) && (MaxLength == 0 || before.Length < MaxLength))
        {
            Text += character;
            OnChanged.Call();
        }
    }

    internal override void Prepare(ObjectDefinition design)
    {
        base.Prepare(design);
        (Prompt, MaxLength) = (design.Prompt ?? "", design.MaxLength);
    }

    /// <inheritdoc/>
    protected internal override void Update(float deltaTime) => blink = (blink + deltaTime) % BlinkSeconds;

    /// <inheritdoc/>
    protected override void Draw(IRenderer renderer, in DrawState state)
    {
        base.Draw(renderer, state);
        if (Stage.Focus != this || blink > BlinkSeconds / 2)
        {
            return;
        }

        // Empty text needs its own case, as the layout then holds the prompt. At font size 20 the
        // caret starts 18 above the last pen and ends 2 below it.
        var corner = Text.Length > 0 && Layout.Characters is [.., var last]
            ? last.Pen + new Vector2(last.Advance, -FontSize * 0.9f)
            : Layout.Bounds.Position + new Vector2(0, FontSize * 0.1f);
        // Rebuilt only when the colour changes, not on each draw.
        caret = caret.Fill == Color ? caret : ShapeStyle.Rect(Color);
        renderer.DrawShape(caret, new Vector2(CaretWidth, FontSize), state.Then(Matrix3x2.CreateTranslation(corner)));
    }
}
