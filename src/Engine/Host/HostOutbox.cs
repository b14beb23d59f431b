namespace Engine.Host;

/// <summary>Holds the host's messages until a later frame, in order, as a phone's message loop would.</summary>
internal sealed class HostOutbox
{
    private const string ListenerObject = "NativeListenerSingleton";

    // The host answers the same requests with the same words again and again, so each short message's text is made once.
    private const int MostTexts = 512;
    private const int LongestKeptParameter = 1024;

    private readonly Queue<(int Frame, string Text, bool Marked)> pending = new();
    private readonly Dictionary<(string Prefix, string Id, string Parameter), string> texts = [];

    /// <summary>True while the game handles a marked message, so a call it makes in reaction can be told from a new one.</summary>
    public bool DeliveringMarked { get; private set; }

    /// <summary>Queues a message; the quotes are the pair the listener strips, so any parameter arrives unchanged.</summary>
    public void Post(string name, string parameter = "", bool marked = false) => Post(name, "", parameter, marked);

    /// <summary>Queues a message whose name is <paramref name="prefix"/> followed by <paramref name="id"/>.</summary>
    public void Post(string prefix, string? id, string parameter, bool marked = false) =>
        pending.Enqueue((Time.FrameCount, Text(prefix, id, parameter), marked));

    /// <summary>Makes ahead the text of a message that may be posted later.</summary>
    public void Prepare(string prefix, string? id, string parameter) => Text(prefix, id, parameter);

    private string Text(string prefix, string? id, string parameter)
    {
        var key = (prefix, id ?? "", parameter);
        if (!texts.TryGetValue(key, out string? text))
        {
            text = $"vl_jsbridge_{prefix}{id}('{parameter}')";
            if (parameter.Length <= LongestKeptParameter && texts.Count < MostTexts)
            {
                texts[key] = text;
            }
        }

        return text;
    }

    /// <summary>Delivers what was queued in earlier frames.</summary>
    public void Deliver()
    {
        while (pending.TryPeek(out var message) && message.Frame < Time.FrameCount)
        {
            pending.Dequeue();
            DeliveringMarked = message.Marked;
            try
            {
                AndroidInterop.SendMessage(ListenerObject, message.Text);
            }
            catch (Exception e)
            {
                Log.Error($"DesktopHost: the game failed on {message.Text[..message.Text.IndexOf('(')]}: {e}");
            }
        }

        DeliveringMarked = false;
    }
}
