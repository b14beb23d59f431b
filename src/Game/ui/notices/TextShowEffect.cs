using Engine.UI;

namespace Game.UI;

/// <summary>Types a text into a field, one character every <c>speed</c> seconds.</summary>
public sealed class TextShowEffect
{
    // Every start of each text typed so far, made when its typing begins: a start cut out as each character comes would be a new
    // text in every frame that types one. The texts typed are the tables' lines, so there are not many.
    private static readonly Dictionary<string, string[]> Starts = [];

    private readonly UIText? textField;
    private readonly string text;
    private readonly string[] starts;
    private readonly float speed;
    private float timer;
    private int shown;

    static TextShowEffect() => RunScope.OnReset(Starts.Clear);

    public TextShowEffect(UIText? textField, string text, float speed)
    {
        (this.textField, this.text, this.speed) = (textField, text, speed);
        starts = StartsOf(text);

        // Room for the whole line, and its characters asked for, at once: the frames that type it grow nothing.
        textField?.Expect([text]);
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
            textField?.Text = starts[count];
        }

        IsPlaying = textField != null && count < text.Length;
    }

    private static string[] StartsOf(string text)
    {
        if (!Starts.TryGetValue(text, out string[]? starts))
        {
            starts = new string[text.Length + 1];
            for (int length = 0; length < starts.Length; length++)
            {
                starts[length] = text[..length];
            }

            Starts[text] = starts;
        }

        return starts;
    }
}
