/*
 * Filters an assembly's types, all of them or just those visible outside it, into a new list the
 * caller owns.
 */
using System.Reflection;

namespace Game.Framework;

/// <summary>Type enumeration.</summary>
public static class AssemblyExtension
{
    public static List<Type> GetTypes(this Assembly assembly, Func<Type, bool> predicate) => [.. assembly.GetTypes().Where(predicate)];

    public static List<Type> GetExportedTypes(this Assembly assembly, Func<Type, bool> predicate) => [.. assembly.GetExportedTypes().Where(predicate)];
}
