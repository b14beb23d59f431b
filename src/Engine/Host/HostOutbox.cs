namespace Engine.Host;

/// <summary>Holds the host's messages until a later frame, in order, as a phone's message loop would.</summary>
internal sealed class HostOutbox
{
    private const string ListenerObject = "NativeListenerSingleton";

    private readonly Queue<(int Frame, string Text, bool Marked)> pending = new();

    /// <summary>True while the game handles a marked message, so a call it makes in reaction can be told from a new one.</summary>
    public bool DeliveringMarked { get; private set; }

    /// <summary>Queues a message; the quotes are the pair the listener strips, so any parameter arrives unchanged.</summary>
    public void Post(string name, string parameter = "", bool marked = false) =>
        pending.Enqueue((Time.FrameCount, $"vl_jsbridge_{name}('{parameter}')", marked));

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
