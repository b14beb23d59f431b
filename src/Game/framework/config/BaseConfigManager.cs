/*
 * Finds the exported IConfig classes by reflection, reads the JSON table of each in a coroutine
 * and keeps it as an array under the class name. Initialize starts LoadTables, which starts one
 * LoadTable per class; that parses on a worker and hands the task to Store. The lookups all end in
 * the GetConfigList that reads this dictionary, so a table asked for before it is stored counts as
 * a miss.
 */
using System.Collections;
using System.Text.Json;
using Engine.Assets;

namespace Game.Framework;

/// <summary>Loads the table of every row class in the background at start-up and answers lookups.</summary>
public abstract class BaseConfigManager : IConfigManager, IGameModule
{
    private readonly Dictionary<string, Array> configsMap = [];
    private int tablesLoading;

    public abstract string Name { get; }

    public abstract int Priority { get; }

    public bool Loaded { get; private set; }

    public void Initialize()
    {
        if (!Loaded)
        {
            RoutineUtil.StartRoutine(LoadTables());
        }
    }

    public void Update(float deltaTime)
    {
    }

    public void Terminate() => configsMap.Clear();

    public T? GetConfig<T>(int key) where T : class, IConfig => GetConfig<T>(TypeName<T>.Value, key);

    public T? GetConfig<T>(Predicate<T>? match) where T : class, IConfig => match is null ? null : GetConfig(TypeName<T>.Value, match);

    public T? GetConfig<T>(string configName, int key) where T : class, IConfig => GetConfigList<T>(configName).TryGet(key);

    public T? GetConfig<T>(string configName, Predicate<T> match) where T : class, IConfig => Array.Find(GetConfigList<T>(configName) ?? [], match);

    public T[]? GetConfigList<T>() where T : class, IConfig => GetConfigList<T>(TypeName<T>.Value);

    /// <summary>
    /// The cast gives null for an unknown name and also for a table whose rows are of an unrelated
    /// class.
    /// </summary>
    public T[]? GetConfigList<T>(string configName) where T : class, IConfig => configsMap.GetValueOrDefault(configName) as T[];

    public List<T>? GetConfigList<T>(Predicate<T>? match) where T : class, IConfig => match is null ? null : GetConfigList(TypeName<T>.Value, match);

    public List<T>? GetConfigList<T>(string configName, Predicate<T> match) where T : class, IConfig =>
        Array.FindAll(GetConfigList<T>(configName) ?? [], match) is { Length: > 0 } rows ? [.. rows] : null;

    private IEnumerator LoadTables()
    {
        foreach (var rowType in typeof(IConfig).Assembly.GetExportedTypes(type => type.IsClass && type.IsAssignableTo(typeof(IConfig))))
        {
            // Raised before the routine starts, so the wait below cannot see zero while a table is
            // pending.
            tablesLoading++;
            RoutineUtil.StartRoutine(LoadTable(rowType));
        }

        while (tablesLoading > 0)
        {
            yield return null;
        }

        Loaded = true;
    }

    private IEnumerator LoadTable(Type rowType)
    {
        var request = App.Module<IAssetsManager>().LoadAsync<TextAsset>("Config/" + rowType.Name);
        yield return request;
        if (request.Asset is { } resource)
        {
            // The first conversion of each row class costs several milliseconds of reflection.
            var parsing = Worker.Run(() => JsonSerializer.Deserialize(resource.Text, rowType.MakeArrayType(), Json.Options));
            // Once the task has completed, GetResult in Store returns without blocking the game
            // loop.
            yield return new WaitUntil(() => parsing.IsCompleted);
            Store(rowType.Name, parsing);
        }

        // Reached after a missing asset or a failed parse too, since Store catches the exception;
        // without it Loaded would stay false.
        tablesLoading--;
    }

    private void Store(string name, Task<object?> parsing)
    {
        try
        {
            // GetResult rethrows the parse's own exception; a JSON null is not an Array and stores
            // nothing.
            if (parsing.GetAwaiter().GetResult() is Array rows)
            {
                configsMap.Add(name, rows);
            }
        }
        catch (Exception exception)
        {
            LogUtil.LogError($"加载配置{name}失败 ,Error Message : {exception.Message}");
        }
    }
}
