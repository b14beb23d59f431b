using System.Runtime.InteropServices;

namespace Engine.Rendering;

/// <summary>
/// Characters that texts will show later, such as the lines a character may say: the renderer that draws next has them
/// rasterised on its worker and uploaded under its budget, so that the frame that first shows one of those texts has nothing
/// to wait for or to upload. Main thread only.
/// </summary>
public static class TextAhead
{
    // Far more than any screen's expected texts hold; what comes beyond is dropped rather than kept while nothing draws.
    private const int MostWaiting = 16384;

    private static readonly List<Expected> Queue = [];

    static TextAhead() => RunScope.OnReset(Queue.Clear);

    /// <summary>How many characters wait for a renderer.</summary>
    public static int WaitingCount => Queue.Count;

    /// <summary>
    /// Asks for the characters of an arranged text, drawn at <paramref name="scale"/> screen units to the text's own unit: the
    /// scale of the text and its parents, and not of the window, which the renderer adds.
    /// </summary>
    public static void Prepare(TextLayout text, float scale)
    {
        var outline = text.Style.Outline.IsVisible ? text.Style.Outline.Width : 0;
        foreach (var placed in text.Characters)
        {
            if (Queue.Count < MostWaiting)
            {
                Queue.Add(new Expected(placed.Character, text.Style.FontSize, outline, scale));
            }
        }
    }

    /// <summary>The characters waiting, in the order asked.</summary>
    internal static ReadOnlySpan<Expected> Waiting => CollectionsMarshal.AsSpan(Queue);

    /// <summary>Forgets the waiting characters, once a renderer has asked for them.</summary>
    internal static void Forget() => Queue.Clear();

    /// <summary>A character, the font size and outline of its text, and the text's scale.</summary>
    internal readonly record struct Expected(StyledCharacter Character, float FontSize, float Outline, float Scale);
}
