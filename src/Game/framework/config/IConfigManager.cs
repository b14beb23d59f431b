namespace Game.Framework;

/// <summary>The built-in tables of design data. Rows are shared and must not be changed; every miss answers null.</summary>
public interface IConfigManager
{
    /// <summary>Whether every table has been loaded or given up on.</summary>
    bool Loaded { get; }

    /// <summary>The row at a position (not an id), counted from 0.</summary>
    T? GetConfig<T>(int key) where T : class, IConfig;

    /// <summary>The first matching row.</summary>
    T? GetConfig<T>(Predicate<T>? match) where T : class, IConfig;

    /// <summary>The row at a position of the named table.</summary>
    T? GetConfig<T>(string configName, int key) where T : class, IConfig;

    /// <summary>The first matching row of the named table.</summary>
    T? GetConfig<T>(string configName, Predicate<T> match) where T : class, IConfig;

    /// <summary>The whole table.</summary>
    T[]? GetConfigList<T>() where T : class, IConfig;

    /// <summary>The whole named table.</summary>
    T[]? GetConfigList<T>(string configName) where T : class, IConfig;

    /// <summary>The matching rows; null rather than an empty list.</summary>
    List<T>? GetConfigList<T>(Predicate<T>? match) where T : class, IConfig;

    /// <summary>The matching rows of the named table; null rather than an empty list.</summary>
    List<T>? GetConfigList<T>(string configName, Predicate<T> match) where T : class, IConfig;
}
