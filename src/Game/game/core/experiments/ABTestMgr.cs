using System.Text.Json;
using Game.Bridge;

namespace Game.Core;

/// <summary>Combines the host's experiment list with the server's groups and user tag into the tuning that applies to this player.</summary>
public sealed class ABTestMgr : Singleton<ABTestMgr>
{
    private const string TAG = "ABTestMgr";
    private const string AlwaysOnExperiment = "EID0000105";
    private const int Unknown = -1;
    private const int FallbackTag = 4;

    private readonly Dictionary<int, ABTestConfigBean> abtestConfigDictionary = [];
    private readonly Dictionary<string, int> abtestGroupDictionary = [];
    private int userTarget = Unknown;
    private Action? waitingForHost;

    /// <summary>Whether the server has answered, or failed to answer, the request for the player's groups.</summary>
    public bool GroupsSettled { get; private set; }

    /// <summary>Asks the host for the experiments and the server for the player's tag and groups.</summary>
    public void Init()
    {
        abtestConfigDictionary.Clear();
        abtestGroupDictionary.Clear();
        GroupsSettled = false;
        VL.PlatformBridge.GetABTestConfig(new ABTestConfigInfo { Success = OnHostConfig });
        Modules.Net.Request<GetUserTargetReceiveData>(MessageType.GetUserTarget, null, OnUserTarget);
    }

    /// <summary>Runs an action once the host has listed its experiments: at once when it already has.</summary>
    public void WhenListed(Action action)
    {
        if (abtestConfigDictionary.Count > 0)
        {
            action();
        }
        else
        {
            waitingForHost += action;
        }
    }

    /// <summary>The player's group in an experiment; 0 while it is not known.</summary>
    public int GetExperimentGroup(string? experimentId) =>
        experimentId == AlwaysOnExperiment ? 1 : abtestGroupDictionary.GetValueOrDefault(experimentId ?? "");

    /// <summary>The player's group in the experiment of a type; 0 when the host listed none.</summary>
    public int GetExperimentGroup(ABTestType type)
    {
        if (abtestConfigDictionary.TryGetValue((int)type, out ABTestConfigBean? bean))
        {
            return GetExperimentGroup(bean.experimentId);
        }

        LogUtil.LogError($"{TAG}::GetExperimentGroup->(error) 本地配置未找到该试验id");
        return 0;
    }

    /// <summary>The settings of an experiment for the player's tag and group (or the given group); null when there are none.</summary>
    public T? GetABTestConfig<T>(ABTestType type, int group = Unknown)
        where T : class
    {
        if (!abtestConfigDictionary.TryGetValue((int)type, out ABTestConfigBean? bean))
        {
            LogUtil.LogError($"{TAG}::GetABTestConfig->(error) 本地配置未加载或没有key值");
            return null;
        }

        if (group == Unknown)
        {
            group = GetExperimentGroup(bean.experimentId);
        }

        int tag = userTarget == Unknown ? FallbackTag : userTarget;
        T? config = ReadForTag<T>(group == 0 ? bean.test_A : bean.test_B, tag);
        if (config is null)
        {
            LogUtil.LogWaring($"{TAG}::GetABTestConfig->(warning) 没有发现配置 ABTestType: {type} userTaget: {tag}");
        }

        return config;
    }

    /// <summary>Asks the server for the player's groups and stores them; the callback gets them, or null on failure.</summary>
    public void GetExperimentGroupAsync(List<string> experimentIdList, Action<Dictionary<string, int>?>? callBack = null)
    {
        var request = new RequestABTestData { ids = experimentIdList };
        Modules.Net.Request<ABTestReceiveData>(MessageType.ABTestGroup, request, (success, reply) =>
        {
            Dictionary<string, int>? groups = success ? reply?.experimentIdMap : null;
            foreach ((string id, int group) in groups ?? [])
            {
                abtestGroupDictionary[id] = group;
                LogUtil.Log($"{TAG}::GetABTestConfig-> 试验id:{id} value:{group}");
            }

            callBack?.Invoke(groups);
        });
    }

    /// <summary>Asks the server for the player's groups and stores them, with no one waiting for the answer.</summary>
    public void initRequestServer(List<string> experimentIdList) => GetExperimentGroupAsync(experimentIdList);

    private static T? ReadForTag<T>(string? settingsByTag, int tag)
        where T : class
    {
        if (string.IsNullOrEmpty(settingsByTag))
        {
            return null;
        }

        try
        {
            Dictionary<string, JsonElement> settings = Json.Read<Dictionary<string, JsonElement>>(settingsByTag) ?? [];
            bool found = settings.TryGetValue($"{tag}", out JsonElement value) || settings.TryGetValue($"{FallbackTag}", out value);
            return found ? value.Deserialize<T>(Json.Options) : null;
        }
        catch (JsonException e)
        {
            LogUtil.LogError($"{TAG}::GetABTestConfig->(error) 解析出错{e.Message}");
            return null;
        }
    }

    private void OnHostConfig(IEnumerable<ABTestConfigBean?>? received)
    {
        List<ABTestConfigBean> beans = [.. (received ?? []).OfType<ABTestConfigBean>()];
        foreach (ABTestConfigBean bean in beans)
        {
            if (!abtestConfigDictionary.TryAdd(bean.id, bean))
            {
                LogUtil.LogWaring($"{TAG}::Init-> experiment type {bean.id} is listed twice; the first entry is kept");
            }
        }

        GetExperimentGroupAsync([.. beans.Select(bean => bean.experimentId).OfType<string>().Distinct()], _ => GroupsSettled = true);

        Action? waiting = waitingForHost;
        waitingForHost = null;
        waiting?.Invoke();
    }

    private void OnUserTarget(bool success, GetUserTargetReceiveData? reply)
    {
        if (success && reply is not null)
        {
            userTarget = reply.userTag;
            ReportUtil.Report(ReportDefine.unity_loginProcess_Define.EventName, ReportDefine.unity_loginProcess_Define.tag, $"{userTarget}");
        }
    }
}
