using System.Buffers;
using Engine.Host;

namespace Game.Bridge;

/// <summary>Receives every host message, a text of the form <c>name(parameter)</c>, and routes it by name.</summary>
public sealed class NativeListener : SceneSingleton<NativeListener>, INativeMessageReceiver
{
    /// <summary>The reply that carries the platform's access token; its parameter is never logged.</summary>
    internal const string LoginCompleteReply = "vl_jsbridge_logincomplete";

    private const string Heard = "NativeListener::OnNativeListener->";
    private const string HeardName = Heard + "funcname: ";
    private const string Added = "NativeListener::AddCallBack->";
    private const string Removed = "NativeListener::RemoveCallBack->";

    // A host answers the same requests with the same words: the parameter cut from a short message is kept for the same message.
    private const int MostKeptParameters = 256;
    private const int LongestKeptMessage = 1024;

    private static readonly Func<string, string> MaskFields = LogMask.Fields;

    // Made at its full size at once: grown as messages are kept, it would grow in the frame that first hears one.
    private readonly Dictionary<string, string> parameters = new(MostKeptParameters);

    // The words a host answers with, made ahead: the first message of a name that ends in one of them cuts nothing.
    private readonly Dictionary<string, string> words = [];

    private int callIndex;
    private Dictionary<string, List<NativeCallData>>? callDatas;

    // Registrations made ahead, each for the first registration of its callback under its name; the name's list is made with it,
    // empty, and a message under it is told unregistered until then.
    private Dictionary<string, NativeCallData> ahead = [];

    /// <inheritdoc/>
    public override void OnInit()
    {
        callIndex = 0;
        callDatas = [];
        ahead = [];
    }

    /// <summary>The host's entry: parses one message and runs its callbacks.</summary>
    public void OnNativeListener(string? str)
    {
        str ??= "";
        var isSecret = str.StartsWith(LoginCompleteReply, StringComparison.Ordinal);

        // Made and masked where the log writes them, off this thread when it has one of its own.
        LogUtil.Log(new LogLine(Heard, isSecret ? LoginCompleteReply : LogPart.Masked(str, MaskFields)));

        var open = str.IndexOf('(');
        var close = str.LastIndexOf(')');
        if (open <= 0 || close < open)
        {
            LogUtil.LogWaring("NativeListener::OnNativeListener->解析错误,没有匹配 " + (isSecret ? LoginCompleteReply : LogMask.Fields(str)));
            return;
        }

        // The quotes are stripped by position, so that a long parameter is copied once; the name is looked up in place.
        var (start, end) = (open + 1, close);
        if (end - start >= 2 && str[start] == '\'' && str[end - 1] == '\'')
        {
            (start, end) = (start + 1, end - 1);
        }

        if (isSecret || !parameters.TryGetValue(str, out var param))
        {
            param = !isSecret && words.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(str.AsSpan(start, end - start), out var word)
                ? word
                : str[start..end];
            if (!isSecret && str.Length <= LongestKeptMessage && parameters.Count < MostKeptParameters)
            {
                parameters[str] = param;
            }
        }

        LogUtil.Log(isSecret
            ? new LogLine(HeardName, new LogPart(str, 0, open))
            : new LogLine(HeardName, new LogPart(str, 0, open), " param:", new LogPart(str, start, end - start, MaskFields)));
        Trigger(str.AsSpan(0, open), param);
    }

    /// <summary>Adds a callback for a reply name; the newest runs first.</summary>
    public void AddCallBack(string name, NativeCallBack? callBack, bool once)
    {
        LogUtil.Log(new LogLine(Added, name));
        callDatas ??= [];
        if (!callDatas.TryGetValue(name, out var registrations))
        {
            callDatas[name] = registrations = [];
        }

        if (ahead.Remove(name, out var made) && !once && made.Callback == callBack)
        {
            registrations.Add(made);
            return;
        }

        registrations.Add(new NativeCallData(name, once, callIndex++, callBack));
    }

    /// <summary>
    /// Makes ahead, without registering it, what making <paramref name="callBack"/> the only callback of a reply name not yet
    /// heard of will take.
    /// </summary>
    public void PrepareSingleCallBack(string name, NativeCallBack callBack)
    {
        callDatas ??= [];
        if (callDatas.ContainsKey(name))
        {
            return;
        }

        callDatas[name] = new List<NativeCallData>(1);
        ahead[name] = new NativeCallData(name, false, callIndex++, callBack);
    }

    /// <summary>Keeps the texts of parameters the host will send, for the first messages that carry them.</summary>
    public void PrepareParameters(params ReadOnlySpan<string> expected)
    {
        foreach (string word in expected)
        {
            words.TryAdd(word, word);
        }
    }

    /// <summary>Makes <paramref name="callBack"/> the only callback of a reply name.</summary>
    public void AddSingleCallBack(string name, NativeCallBack? callBack)
    {
        // The same callback made the only one again, as a request sent again does, keeps its registration.
        if (callDatas?.GetValueOrDefault(name) is [{ Once: false } only] && only.Callback == callBack)
        {
            LogUtil.Log(new LogLine(Removed, name));
            LogUtil.Log(new LogLine(Added, name));
            return;
        }

        RemoveCallBack(name, null);
        AddCallBack(name, callBack, false);
    }

    /// <summary>Removes a callback of a reply name, or all of them when <paramref name="callBack"/> is null.</summary>
    public void RemoveCallBack(string name, NativeCallBack? callBack)
    {
        if (callDatas is null || !callDatas.TryGetValue(name, out var registrations))
        {
            return;
        }

        for (var i = registrations.Count - 1; i >= 0; i--)
        {
            if (callBack is null || registrations[i].Callback == callBack)
            {
                LogUtil.Log(new LogLine(Removed, name));
                registrations.RemoveAt(i);
            }
        }
    }

    /// <summary>Runs the callbacks of a reply name, newest first.</summary>
    public void triggerListener(string funcname, string param) => Trigger(funcname, param);

    private void Trigger(ReadOnlySpan<char> funcname, string param)
    {
        if (callDatas is null)
        {
            LogUtil.LogError("NativeListener::triggerListener->组件未初始化");
            return;
        }

        if (!callDatas.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(funcname, out var registrations)
            || (registrations.Count == 0 && ahead.GetAlternateLookup<ReadOnlySpan<char>>().ContainsKey(funcname)))
        {
            LogUtil.LogWaring("NativeListener::triggerListener->方法未注册 " + funcname.ToString());
            return;
        }

        // Callbacks often register the next request under this very name; that one must wait for its own reply. The list is
        // copied, newest first, into a lent array, as a callback may hear a reply of its own before this one is done.
        int count = registrations.Count;
        NativeCallData[] copy = ArrayPool<NativeCallData>.Shared.Rent(count);
        try
        {
            for (int i = 0; i < count; i++)
            {
                copy[i] = registrations[count - 1 - i];
            }

            for (int i = 0; i < count; i++)
            {
                NativeCallData registration = copy[i];
                if (!registrations.Contains(registration))
                {
                    continue;
                }

                registration.Callback?.Invoke(param);
                if (registration.Once)
                {
                    registrations.Remove(registration);
                }
            }
        }
        finally
        {
            ArrayPool<NativeCallData>.Shared.Return(copy, clearArray: true);
        }
    }
}
