namespace Game.Framework;

/// <summary>Marks a row class; its table is the built-in resource "Config/" + the class name, a JSON array.</summary>
public interface IConfig;
