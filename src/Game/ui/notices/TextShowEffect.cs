using Engine.UI;

namespace Game.UI;

/// <summary>Types a text into a field, one character every <c>speed</c> seconds.</summary>
public sealed class TextShowEffect
{
    private readonly UIText? textField;
    private readonly string text;
    private readonly float speed;
    private float timer;
    private int shown;

    public TextShowEffect(UIText? textField, string text, float speed)
    {
        (this.textField, this.text, this.speed) = (textField, text, speed);
        textField?.Text = "";
    }

    public bool IsPlaying { get; private set; } = true;

    public void OnUpdate(float deltaTime, float unscaleDeltaTime)
    {
        if (!IsPlaying)
        {
            return;
        }

        timer += deltaTime;
        int count = speed > 0f ? Math.Min(text.Length, (int)(timer / speed)) : text.Length;
        if (count != shown)
        {
            shown = count;
            textField?.Text = text[..count];
        }

        IsPlaying = textField != null && count < text.Length;
    }
}
