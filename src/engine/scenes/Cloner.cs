/*
 * Clones in two passes that share one table from originals to twins. CopyTree first builds the
 * objects, transforms and blank components; only then does CopyFields fill the components, so a
 * reference to anything in the tree finds its twin. CopyValue decides for each field value whether
 * it is kept, redirected or copied, and comes back to CopyFields for nested records. What
 * reflection finds out about types is cached across clones.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Hairpin.Engine;

/// <summary>
/// Copies an object tree. Every field of every component is copied, private ones too, unless it is marked
/// <see cref="TransientAttribute"/>. Our own records, arrays and the standard collections are copied deeply; references and
/// delegates that point into the tree are redirected to the copy. Anything <see cref="IShared"/> or from a library is shared.
/// </summary>
internal sealed class Cloner
{
    private const BindingFlags OwnFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, FieldInfo[]> FieldsOfType = [];
    private static readonly Dictionary<Type, bool> PlainTypes = [];

    /// <summary>
    /// Keyed by identity, because two records that are equal by value must still get a copy each.
    /// </summary>
    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Original, Component Copy)> components = [];

    public static T Copy<T>(T original, SceneEntity? parent) where T : SceneEntity
    {
        ObjectDisposedException.ThrowIf(original.IsDestroyed, original);
        var cloner = new Cloner();
        // Starts from the owner, so cloning a component or transform clones its whole object; the
        // twin of what was passed in is looked up at the end.
        cloner.CopyTree(original.Owner, parent).Name += "(Clone)";
        foreach ((Component from, Component to) in cloner.components)
            cloner.CopyFields(from, to);
        return (T)cloner.copies[original];
    }

    private SceneObject CopyTree(SceneObject original, SceneEntity? parent)
    {
        // Taken first, since the copy may be joining the original's own children.
        Transform[] children = [.. original.Transform.ChildList];
        var copy = new SceneObject(original.Name, parent) { Tag = original.Tag, Layer = original.Layer };
        copy.SetActive(original.ActiveSelf);
        copy.Transform.SetLocalPose(original.Transform.LocalPosition, original.Transform.LocalRotation);
        copy.Transform.LocalScale = original.Transform.LocalScale;
        copies[original] = copy;
        copies[original.Transform] = copy.Transform;

        foreach (Component component in original.ComponentList)
        {
            var twin = (Component)Blank(component.GetType());
            // Carried over by hand, since FieldsOf leaves out Component's own fields. Set before
            // Add, while the twin has no owner and the setter sends no callbacks.
            twin.Enabled = component.Enabled;
            copies[component] = copy.Add(twin);
            components.Add((component, twin));
        }
        foreach (Transform child in children)
            CopyTree(child.Owner, copy);
        return copy;
    }

    private void CopyFields(object from, object to)
    {
        foreach (FieldInfo field in FieldsOf(from.GetType()))
            field.SetValue(to, CopyValue(field.GetValue(from)));
    }

    /// <summary>
    /// The order of the cases matters: the table is asked before SceneEntity, so an entity inside
    /// the tree becomes its twin while one outside stays shared. A routine becomes null, so the
    /// clone does not hold the original's.
    /// </summary>
    private object? CopyValue(object? value) => value switch
    {
        null or Routine => null,
        IShared => value,
        _ when IsPlain(value.GetType()) => value,
        _ when copies.TryGetValue(value, out object? copy) => copy,
        SceneEntity => value,
        Delegate handlers => Redirect(handlers),
        Array array => CopyArray(array),
        IEnumerable items when IsStandardCollection(value.GetType()) => CopyCollection(items),
        _ when value.GetType().IsValueType || IsOurs(value.GetType()) => CopyRecord(value),
        _ => value,
    };

    private object CopyRecord(object record)
    {
        // Entered in the table before its fields are visited, so a record that leads back to
        // itself gets one copy instead of endless recursion.
        object copy = copies[record] = Blank(record.GetType());
        CopyFields(record, copy);
        return copy;
    }

    private Array CopyArray(Array array)
    {
        var copy = (Array)array.Clone();
        copies[array] = copy;
        if (array.Rank == 1 && !IsPlain(array.GetType().GetElementType()!)) // An array type always has an element type.
        {
            for (int i = 0; i < array.Length; i++)
                copy.SetValue(CopyValue(array.GetValue(i)), i);
        }
        return copy;
    }

    private object CopyCollection(IEnumerable items)
    {
        Type type = items.GetType();
        object copy = copies[items] = Blank(type);
        if (items is IDictionary table)
        {
            // A key that copies to null would make Add throw, so the original key is kept then.
            foreach (DictionaryEntry entry in table)
                ((IDictionary)copy).Add(CopyValue(entry.Key) ?? entry.Key, CopyValue(entry.Value));
            return copy;
        }

        // A stack lists its newest item first.
        MethodInfo? push = type.GetMethod("Push");
        MethodInfo add = push ?? type.GetMethod("Enqueue") ?? type.GetMethod("Add")
            ?? throw new NotSupportedException($"Cannot copy a {type}.");
        // A stack with 3 on top lists 3, 2, 1; pushing 1, 2, 3 puts 3 on top again.
        foreach (object? item in push is null ? items.Cast<object?>() : items.Cast<object?>().Reverse())
            add.Invoke(copy, [CopyValue(item)]);
        return copy;
    }

    /// <summary>
    /// Splits the delegate into single handlers and joins them again in the same order. One bound
    /// to something in the tree is made anew on the twin; one without a target stays as it is.
    /// </summary>
    private Delegate? Redirect(Delegate handlers) => Delegate.Combine([.. handlers.GetInvocationList().Select(handler =>
        RedirectTarget(handler.Target) is { } target && target != handler.Target
            ? Delegate.CreateDelegate(handler.GetType(), target, handler.Method)
            : handler)]);

    /// <summary>A lambda's captured variables are redirected but not copied deeply: they may be anything its builder had to hand.</summary>
    private object? RedirectTarget(object? target)
    {
        if (target is null)
            return null;
        if (copies.TryGetValue(target, out object? known))
            return known;
        if (target is Delegate handlers)
            return Redirect(handlers);
        if (!target.GetType().IsDefined(typeof(CompilerGeneratedAttribute), inherit: false))
            return target;

        // Entered first, so lambdas that share captured variables share them in the clone too.
        object closure = copies[target] = Blank(target.GetType());
        foreach (FieldInfo field in FieldsOf(target.GetType()))
            field.SetValue(closure, RedirectTarget(field.GetValue(target)));
        return closure;
    }

    /// <summary>
    /// Prefers a parameterless constructor, even a private one, so that fields which are not
    /// copied, such as transient ones, get their initial values. Without one they start as zero or
    /// null.
    /// </summary>
    private static object Blank(Type type) =>
        type.GetConstructor(OwnFields, Type.EmptyTypes)?.Invoke(null) ?? RuntimeHelpers.GetUninitializedObject(type);

    private static bool IsOurs(Type type) =>
        type.Assembly.FullName?.StartsWith(nameof(Hairpin), StringComparison.OrdinalIgnoreCase) == true;

    private static bool IsStandardCollection(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() is var kind
        && (kind == typeof(List<>) || kind == typeof(Dictionary<,>) || kind == typeof(HashSet<>)
            || kind == typeof(Queue<>) || kind == typeof(Stack<>));

    /// <summary>A text, or a value that holds nothing which could need redirecting.</summary>
    private static bool IsPlain(Type type)
    {
        if (!PlainTypes.TryGetValue(type, out bool plain))
        {
            // A struct of three floats is plain, one holding a list is not. Primitives are tested
            // first, as an int's own field is again an int and would recurse for ever.
            PlainTypes[type] = plain = type.IsPrimitive || type.IsEnum || type.IsPointer || type == typeof(string)
                || (type.IsValueType && FieldsOf(type).All(field => IsPlain(field.FieldType)));
        }
        return plain;
    }

    private static FieldInfo[] FieldsOf(Type type)
    {
        if (FieldsOfType.TryGetValue(type, out FieldInfo[]? known))
            return known;

        List<FieldInfo> fields = [];
        // Climbs level by level because reflection does not list a base class's private fields on
        // the derived type. Stops at Component, whose own state, such as isCreated, must stay the
        // twin's.
        for (Type? level = type; level is not null && level != typeof(Component); level = level.BaseType)
            fields.AddRange(level.GetFields(OwnFields).Where(field => !field.IsDefined(typeof(TransientAttribute))));
        return FieldsOfType[type] = [.. fields];
    }
}
