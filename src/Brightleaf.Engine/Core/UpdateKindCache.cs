/*
 * Reflects over a component type the first time it is registered and caches the flags, which
 * Runtime.Register stores on the component and RunUpdates tests before each call.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Brightleaf.Engine;

/// <summary>Remembers per component type which update methods it overrides, so idle ones cost nothing per frame.</summary>
internal static class UpdateKindCache
{
    private static readonly ConcurrentDictionary<Type, UpdateKinds> Cache = new();

    /// <summary>
    /// Racing first calls may run Compute twice, which is harmless because its result depends on
    /// the type alone.
    /// </summary>
    public static UpdateKinds For(Type type) => Cache.GetOrAdd(type, Compute);

    private static UpdateKinds Compute(Type type)
    {
        var kinds = UpdateKinds.None;
        if (Overrides(type, nameof(Component.FixedUpdate))) kinds |= UpdateKinds.Fixed;
        if (Overrides(type, nameof(Component.Update))) kinds |= UpdateKinds.Frame;
        if (Overrides(type, nameof(Component.LateUpdate))) kinds |= UpdateKinds.Late;
        return kinds;
    }

    /// <summary>
    /// Looks up the most derived version, so an override inherited from an intermediate base class
    /// counts too; the empty parameter list keeps out overloads that take arguments.
    /// </summary>
    private static bool Overrides(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes)?.DeclaringType != typeof(Component);
}
