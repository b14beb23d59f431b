using Engine.Host;

namespace Game.Bridge;

/// <summary>Receives every host message, a text of the form <c>name(parameter)</c>, and routes it by name.</summary>
public sealed class NativeListener : SceneSingleton<NativeListener>, INativeMessageReceiver
{
    /// <summary>The reply that carries the platform's access token; its parameter is never logged.</summary>
    internal const string LoginCompleteReply = "vl_jsbridge_logincomplete";

    private int callIndex;
    private Dictionary<string, List<NativeCallData>>? callDatas;

    /// <inheritdoc/>
    public override void OnInit()
    {
        callIndex = 0;
        callDatas = [];
    }

    /// <summary>The host's entry: parses one message and runs its callbacks.</summary>
    public void OnNativeListener(string? str)
    {
        str ??= "";
        var isSecret = str.StartsWith(LoginCompleteReply, StringComparison.Ordinal);
        var loggable = isSecret ? LoginCompleteReply : LogMask.Fields(str);
        LogUtil.Log("NativeListener::OnNativeListener->" + loggable);

        var open = str.IndexOf('(');
        var close = str.LastIndexOf(')');
        if (open <= 0 || close < open)
        {
            LogUtil.LogWaring("NativeListener::OnNativeListener->解析错误,没有匹配 " + loggable);
            return;
        }

        // The quotes are stripped by position, so that a long parameter is copied once.
        var name = str[..open];
        var (start, end) = (open + 1, close);
        if (end - start >= 2 && str[start] == '\'' && str[end - 1] == '\'')
        {
            (start, end) = (start + 1, end - 1);
        }

        var param = str[start..end];

        LogUtil.Log("NativeListener::OnNativeListener->funcname: " + name + (isSecret ? "" : " param:" + LogMask.Fields(param)));
        triggerListener(name, param);
    }

    /// <summary>Adds a callback for a reply name; the newest runs first.</summary>
    public void AddCallBack(string name, NativeCallBack? callBack, bool once)
    {
        LogUtil.Log("NativeListener::AddCallBack->" + name);
        callDatas ??= [];
        if (!callDatas.TryGetValue(name, out var registrations))
        {
            callDatas[name] = registrations = [];
        }

        registrations.Add(new NativeCallData(name, once, callIndex++, callBack));
    }

    /// <summary>Makes <paramref name="callBack"/> the only callback of a reply name.</summary>
    public void AddSingleCallBack(string name, NativeCallBack? callBack)
    {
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
                LogUtil.Log("NativeListener::RemoveCallBack->" + name);
                registrations.RemoveAt(i);
            }
        }
    }

    /// <summary>Runs the callbacks of a reply name, newest first.</summary>
    public void triggerListener(string funcname, string param)
    {
        if (callDatas is null)
        {
            LogUtil.LogError("NativeListener::triggerListener->组件未初始化");
            return;
        }

        if (!callDatas.TryGetValue(funcname, out var registrations))
        {
            LogUtil.LogWaring("NativeListener::triggerListener->方法未注册 " + funcname);
            return;
        }

        // Callbacks often register the next request under this very name; that one must wait for its own reply.
        foreach (var registration in Enumerable.Reverse(registrations).ToArray())
        {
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
}
