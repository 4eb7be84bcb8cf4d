/*
 * Finds methods by reflection and calls them. Deliver gathers the components into a list of its
 * own first, since a receiver may add or destroy some. For each one TryCall gets the methods of
 * that name from ReceiversOf and lets Choose pick the one that fits the argument. The methods
 * found are cached by component type and message, empty results included.
 */
using System.Reflection;

namespace Hairpin.Engine;

/// <summary>Calls components' methods by name. A receiver that returns a routine's steps is run as a routine.</summary>
internal static class Messages
{
    private const BindingFlags OwnMethods =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<(Type Component, string Message), Receiver[]> Receivers = [];

    public static void Deliver(SceneObject target, string message, object? argument, bool descend,
        bool receiverRequired, bool includeInactive)
    {
        if (target.IsDestroyed)
            return;

        using var audience = ScratchList<Component>.Rent();
        // When this fails the audience stays empty, so a required receiver is reported as missing.
        if (includeInactive || target.ActiveInHierarchy)
        {
            if (descend)
                target.Collect(audience.Items, includeInactive);
            else
                audience.Items.AddRange(target.ComponentList);
        }

        bool heard = false;
        // The right side of |= is evaluated even when heard is already true, so later components
        // are still called after one has heard.
        foreach (Component component in audience.Items)
            heard |= !component.IsDestroyed && TryCall(component, message, argument);

        if (receiverRequired && !heard)
            Log.Error($"The message \"{message}\" has no receiver on {target.Path}.");
    }

    private static bool TryCall(Component component, string message, object? argument)
    {
        if (Choose(ReceiversOf(component.GetType(), message), argument) is not { } receiver)
            return false;

        try
        {
            object? result = receiver.Parameter is null ? receiver.Method.Invoke(component) : receiver.Method.Invoke(component, argument);
            if (result is IEnumerable<Wait> steps)
                component.Run(steps);
        }
        catch (Exception fault)
        {
            component.Report(fault);
        }
        // A receiver that threw has still heard the message.
        return true;
    }

    /// <summary>Prefers the overload that takes the argument; one without parameters hears any message of its name.</summary>
    private static Receiver? Choose(Receiver[] overloads, object? argument)
    {
        Receiver? fallback = null;
        foreach (Receiver overload in overloads)
        {
            // For a null argument, Hit() wins over Hit(string). For 5, Hit(int) wins over Hit(),
            // while Hit(string) alone gives no receiver.
            if (argument is null ? overload.Parameter is null : overload.Parameter?.IsInstanceOfType(argument) == true)
                return overload;
            if (overload.Parameter is null || (argument is null && !overload.Parameter.IsValueType))
                fallback ??= overload;
        }
        return fallback;
    }

    private static Receiver[] ReceiversOf(Type type, string message)
    {
        if (Receivers.TryGetValue((type, message), out Receiver[]? known))
            return known;

        List<Receiver> found = [];
        // Derived classes come first, so Choose meets an override before the base method it
        // replaces. Component's own methods are left out.
        for (Type? level = type; level is not null && level != typeof(Component); level = level.BaseType)
        {
            foreach (MethodInfo method in level.GetMethods(OwnMethods))
            {
                if (method.Name == message && !method.IsGenericMethod && method.GetParameters() is { Length: <= 1 } parameters)
                    found.Add(new Receiver(MethodInvoker.Create(method), parameters.FirstOrDefault()?.ParameterType));
            }
        }
        return Receivers[(type, message)] = [.. found];
    }

    /// <summary>
    /// A null Parameter means that the method takes none.
    /// </summary>
    private sealed record Receiver(MethodInvoker Method, Type? Parameter);
}
