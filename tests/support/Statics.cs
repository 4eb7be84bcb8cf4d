using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Hairpin.Tests;

/// <summary>
/// Puts the static state of the game, the framework and the plugins back as a new process has it: fields get their first
/// values again, and collections that started empty are emptied. So a singleton has to be created on first use, not by its
/// field's initialiser.
/// </summary>
internal static class Statics
{
    private const BindingFlags StaticFields =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly List<Action> Restorers = [];

    static Statics()
    {
        Assembly[] ours = [.. new[] { "Hairpin.Plugins", "Hairpin.Framework", "Hairpin.Game" }
            .Where(name => File.Exists(Path.Combine(AppContext.BaseDirectory, name + ".dll")))
            .Select(name => Assembly.Load(name))];
        IEnumerable<Type> types = ours
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => !type.IsDefined(typeof(CompilerGeneratedAttribute)) && !type.IsEnum)
            .SelectMany(type => WithClosedBases(type, ours))
            .Distinct();
        foreach (FieldInfo field in types.SelectMany(type => type.GetFields(StaticFields)).Where(field => !field.IsLiteral))
            Remember(field);
    }

    public static void Restore() => Restorers.ForEach(restore => restore());

    /// <summary>A generic base class has one set of statics for each class that derives from it, in whichever of ours.</summary>
    private static IEnumerable<Type> WithClosedBases(Type type, Assembly[] ours)
    {
        for (Type? level = type; level is not null && ours.Contains(level.Assembly); level = level.BaseType)
        {
            if (!level.ContainsGenericParameters)
                yield return level;
        }
    }

    private static void Remember(FieldInfo field)
    {
        object? first = field.GetValue(null);
        if (!field.IsInitOnly)
            Restorers.Add(() => field.SetValue(null, first));
        if (first is IEnumerable items && first.GetType().GetMethod("Clear", Type.EmptyTypes) is { } clear
            && !items.Cast<object>().Any())
            Restorers.Add(() => clear.Invoke(first, null));
    }
}
