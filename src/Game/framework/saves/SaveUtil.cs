using System.Collections;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Game.Framework;

/// <summary>Reads and writes save files: one line of Base64 holding compact UTF-8 JSON. Writes are atomic and land in the order of the calls.</summary>
public static class SaveUtil
{
    private const string SaveError = "存储错误 , 消息 : ";
    private const string LoadError = "加载错误 , 消息 : ";

    // The reader lets "NaN" in from any reply, and one such number must not make the whole file unwritable.
    private static readonly JsonSerializerOptions WriteOptions = new(Json.Options) { NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals };

    // The end of the chain of background file work. Only the main thread extends it.
    private static Task lastJob = Task.CompletedTask;

    private static volatile bool writeFailed;

    static SaveUtil() => RunScope.OnReset(() =>
    {
        WaitForPendingWrites();
        writeFailed = false;
    });

    /// <summary>Whether a save file could not be written since the run began; the player's progress may then be lost.</summary>
    public static bool HasFailed => writeFailed;

    /// <summary>The folder of the save files, ending in a separator.</summary>
    public static string CurrentSaveData => Paths.PersistentData + "/Save/";

    /// <summary>Writes a save file at once; false, after an error, when that failed.</summary>
    public static bool Save<T>(string path, T saveData)
    {
        WaitForPendingWrites();
        try
        {
            Write(path, ToJson(saveData));
            return true;
        }
        catch (Exception exception)
        {
            LogUtil.LogError($"{SaveError}{exception.Message} , 路径 = {path}");
            writeFailed = true;
            return false;
        }
    }

    /// <summary>Snapshots the data now and writes it on a worker; the callback gets the outcome on the main thread.</summary>
    public static void AsyncSave<T>(string path, T saveData, Action<bool>? saveCompleted = null)
    {
        var json = "";
        var job = TrySaveStep(() => json = ToJson(saveData))
            ? Enqueue(() => Written(TrySaveStep(() => Write(path, json))))
            : Task.FromResult(false);
        ReportOnMainThread(job, saveCompleted);
    }

    /// <summary>Reads a save file; null, after an error, when that failed. A broken file is renamed so that no later save destroys it.</summary>
    public static T? Load<T>(string path)
    {
        WaitForPendingWrites();
        return Read<T>(path);
    }

    /// <summary>Reads a save file on a worker and hands the result to the callback on the main thread.</summary>
    public static void AsyncLoad<T>(string path, Action<T?>? loadCompleted) => ReportOnMainThread(Enqueue(() => Read<T>(path)), loadCompleted);

    /// <summary>The files in the save folder, or those of them that match the pattern.</summary>
    public static string[] GetAllSavePath(string? searchPattern = null) =>
        Directory.Exists(CurrentSaveData) ? Directory.GetFiles(CurrentSaveData, string.IsNullOrEmpty(searchPattern) ? "*" : searchPattern) : [];

    /// <summary>Creates the folder that is to hold a file.</summary>
    public static void CheckAndCreatePath(string path)
    {
        if (!string.IsNullOrEmpty(path) && !File.Exists(path))
        {
            FileUtil.CheckOrCreateDirectory(path);
        }
    }

    /// <summary>
    /// Copies a save file that read but holds values that did not, beside the broken ones; the file itself stays, as the
    /// values that did read are all that is left of them until the next save.
    /// </summary>
    public static void KeepCopy(string path)
    {
        WaitForPendingWrites();
        var aside = FreeBrokenName(path);
        if (File.Exists(path) && TrySaveStep(() => File.Copy(path, aside)))
        {
            LogUtil.LogWaring($"The save file holding unreadable values is kept as {aside}");
        }
    }

    /// <summary>Blocks until every background save started so far is on disk.</summary>
    public static void WaitForPendingWrites() => lastJob.Wait();

    /// <summary>Converts the text of a save file; throws when it is not one.</summary>
    public static T? Decode<T>(string text) => Json.Read<T>(Encoding.UTF8.GetString(Convert.FromBase64String(text)));

    private static string ToJson(object? saveData) => JsonSerializer.Serialize(saveData, WriteOptions);

    private static Task<TResult> Enqueue<TResult>(Func<TResult> work)
    {
        var job = lastJob.ContinueWith(_ => work(), TaskScheduler.Default);
        lastJob = job;
        return job;
    }

    private static void ReportOnMainThread<TResult>(Task<TResult> job, Action<TResult>? callback)
    {
        if (callback is not null)
        {
            RoutineUtil.StartRoutine(Report());
        }

        IEnumerator Report()
        {
            yield return new WaitUntil(() => job.IsCompleted);
            callback(job.Result);
        }
    }

    private static bool Written(bool succeeded)
    {
        writeFailed |= !succeeded;
        return succeeded;
    }

    private static bool TrySaveStep(Action step)
    {
        try
        {
            step();
            return true;
        }
        catch (Exception exception)
        {
            LogUtil.LogError(SaveError + exception.Message);
            return false;
        }
    }

    private static void Write(string path, string json)
    {
        CheckAndCreatePath(path);
        AtomicFile.WriteAllText(path, Convert.ToBase64String(Encoding.UTF8.GetBytes(json)));
    }

    private static T? Read<T>(string path)
    {
        if (!File.Exists(path))
        {
            LogUtil.LogError($"{LoadError}路径不存在 , 路径 = {path}");
            return default;
        }

        try
        {
            return Decode<T>(File.ReadAllText(path)) ?? throw new InvalidDataException($"文件解析失败 , 路径 = {path}");
        }
        catch (Exception exception)
        {
            LogUtil.LogError(LoadError + exception.Message);
            SetAside(path);
            return default;
        }
    }

    private static void SetAside(string path)
    {
        var aside = FreeBrokenName(path);
        if (TrySaveStep(() => File.Move(path, aside)))
        {
            LogUtil.LogWaring($"The unreadable save file is kept as {aside}");
        }
    }

    private static string FreeBrokenName(string path)
    {
        var aside = path + ".broken";
        for (var number = 2; File.Exists(aside); number++)
        {
            aside = $"{path}.broken{number}";
        }

        return aside;
    }
}
