using System.Globalization;
using System.Text.Json;

namespace Game.Framework;

/// <summary>The three stores of the data bus, and the saving of the local one at every pause.</summary>
public abstract class BaseDataManager : IDataManager, IGameModule
{
    private readonly Dictionary<string, object> remoteDataDic = [];
    private readonly Dictionary<string, Delegate> dataPreProcessorDic = [];
    private readonly Dictionary<string, object?> runtimeDataDic = [];
    private readonly string path = SaveUtil.CurrentSaveData + "LocalData/GameData.bytes";

    // An entry read from the file stays a JsonElement until its owner asks for it, and is written back as it came.
    private Dictionary<string, object?> localDataDic = [];

    // One copy of the file as it was read is enough, however many of its values do not read.
    private bool fileKeptAside;

    public abstract string Name { get; }

    public abstract int Priority { get; }

    public virtual void Initialize()
    {
        App.OnAppPause += SaveLocalData;
        if (File.Exists(path))
        {
            localDataDic = SaveUtil.Load<Dictionary<string, object?>>(path) ?? [];
        }
    }

    public virtual void Update(float deltaTime)
    {
    }

    public virtual void Terminate()
    {
        remoteDataDic.Clear();
        dataPreProcessorDic.Clear();
        runtimeDataDic.Clear();
        App.OnAppPause -= SaveLocalData;

        // Closing the window pauses and quits in one go; the process must outlive the save that the pause started.
        SaveUtil.WaitForPendingWrites();
    }

    public virtual void Subscribe<TData>(string key, Action<TData> observer) => GetOrCreateRxData<TData>(key)?.SubScribe(observer);

    public virtual void Unsubscribe<TData>(string key, Action<TData> observer) => GetOrCreateRxData<TData>(key)?.Unsubscribe(observer);

    public virtual void SetObserverData<TData>(string key, TData data)
    {
        var holder = GetOrCreateRxData<TData>(key);
        (dataPreProcessorDic.GetValueOrDefault(key) as Action<TData>)?.Invoke(data);
        holder?.SetData(data);
    }

    public virtual TData? GetObserverData<TData>(string key) => GetOrCreateRxData<TData>(key) is { } holder ? holder.GetData() : default;

    public virtual void SetPreProcessing<TData>(string key, Action<TData>? preProcessor)
    {
        if (preProcessor is not null)
        {
            dataPreProcessorDic[key] = preProcessor;
        }
    }

    public virtual void SetRuntimeData<TData>(string key, TData data) => runtimeDataDic[key] = data;

    public virtual TData? GetRuntimeData<TData>(string key, bool create) where TData : new() =>
        runtimeDataDic.TryGetValue(key, out var value) ? (TData?)value : CreateIfAsked<TData>(runtimeDataDic, key, create);

    public TData GetRuntimeData<TData>(string key) where TData : new() => GetRuntimeData<TData>(key, create: true)!;

    public virtual void SaveData<TData>(string key, TData data) => localDataDic[key] = data;

    public virtual TData? LoadData<TData>(string key, bool create) where TData : new()
    {
        if (!localDataDic.TryGetValue(key, out var stored))
        {
            return CreateIfAsked<TData>(localDataDic, key, create);
        }

        if (stored is JsonElement { ValueKind: JsonValueKind.Object or JsonValueKind.Array } container)
        {
            return LoadContainer<TData>(key, container, create);
        }

        try
        {
            var data = ConvertValue<TData>(stored);
            localDataDic[key] = data;
            return data;
        }
        catch (Exception exception)
        {
            LogUtil.LogError($"转换类型失败,类型名 ： {typeof(TData).Name} , Value : {stored}, Error Info : {exception.Message}");

            // A value stored this run under another type is the caller's mistake, not the file's, and stays as it is. The
            // file's null comes as null, not as an element.
            return stored is JsonElement or null ? StartAfresh<TData>(key, create) : default;
        }
    }

    public TData? LoadData<TData>(string key) where TData : new() => LoadData<TData>(key, create: true);

    /// <summary>The key's holder; null, after an error, when the key was first used with another type.</summary>
    protected virtual RxData<TData>? GetOrCreateRxData<TData>(string key)
    {
        if (!remoteDataDic.TryGetValue(key, out var holder))
        {
            holder = remoteDataDic[key] = new RxData<TData>();
        }

        if (holder is RxData<TData> typed)
        {
            return typed;
        }

        var boundType = holder.GetType().GenericTypeArguments[0];
        LogUtil.LogError($"GetRxData Failed, MessageType：{key},Convert Data Type：{typeof(TData).Name} , Already exists Type：{boundType.Name}");
        return null;
    }

    /// <summary>Snapshots the local data and writes it in the background.</summary>
    protected virtual void SaveLocalData() => SaveUtil.AsyncSave(path, localDataDic);

    private TData? LoadContainer<TData>(string key, JsonElement stored, bool create) where TData : new()
    {
        try
        {
            var data = stored.Deserialize<TData>(Json.Options);
            localDataDic[key] = data;
            return data;
        }
        catch (Exception exception)
        {
            if (!LocalRecordReader.TryReadParts(stored, typeof(TData), key, exception, out var repaired))
            {
                return StartAfresh<TData>(key, create);
            }

            KeepFileAside();
            localDataDic[key] = repaired;
            return (TData?)repaired;
        }
    }

    // Left in the dictionary, a value that does not read would be written back as it came at every save, and the record
    // its owner changes in its place would never be: the file is kept aside instead, and the value starts afresh.
    private TData? StartAfresh<TData>(string key, bool create) where TData : new()
    {
        KeepFileAside();
        localDataDic.Remove(key);
        return CreateIfAsked<TData>(localDataDic, key, create);
    }

    private void KeepFileAside()
    {
        if (!fileKeptAside)
        {
            fileKeptAside = true;
            SaveUtil.KeepCopy(path);
        }
    }

    private static TData? CreateIfAsked<TData>(Dictionary<string, object?> store, string key, bool create) where TData : new()
    {
        if (!create)
        {
            return default;
        }

        var data = new TData();
        store[key] = data;
        return data;
    }

    private static TData? ConvertValue<TData>(object? stored)
    {
        var value = stored is JsonElement element ? ToPlainValue(element) : stored;
        return (TData?)(typeof(TData).IsPrimitive ? Convert.ChangeType(value, typeof(TData), CultureInfo.InvariantCulture) : value);
    }

    private static object? ToPlainValue(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Number when element.TryGetInt64(out var whole) => (object)whole,
        JsonValueKind.Number => element.GetDouble(),
        JsonValueKind.True or JsonValueKind.False => element.GetBoolean(),
        _ => element.GetString(),
    };
}
