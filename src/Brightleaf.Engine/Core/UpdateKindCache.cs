using System.Collections.Concurrent;
using System.Reflection;
using Brightleaf.Engine.Physics;

namespace Brightleaf.Engine;

/// <summary>
/// Remembers per component type which update methods and physics messages it overrides,
/// so idle ones cost nothing per frame and a message goes only to those that listen.
/// </summary>
internal static class UpdateKindCache
{
    private static readonly ConcurrentDictionary<Type, (UpdateKinds Updates, MessageKinds Messages)> Cache = new();

    public static UpdateKinds For(Type type) => Cache.GetOrAdd(type, Compute).Updates;

    public static MessageKinds MessagesOf(Type type) => Cache.GetOrAdd(type, Compute).Messages;

    /// <summary>Both at once: one look-up for each component registered.</summary>
    public static (UpdateKinds Updates, MessageKinds Messages) Of(Type type) => Cache.GetOrAdd(type, Compute);

    private static (UpdateKinds, MessageKinds) Compute(Type type)
    {
        var kinds = UpdateKinds.None;
        if (Overrides(type, nameof(Component.FixedUpdate))) kinds |= UpdateKinds.Fixed;
        if (Overrides(type, nameof(Component.Update))) kinds |= UpdateKinds.Frame;
        if (Overrides(type, nameof(Component.LateUpdate))) kinds |= UpdateKinds.Late;
        var messages = MessageKinds.None;
        if (Overrides(type, nameof(Component.OnTriggerEnter2D), typeof(Collider2D))) messages |= MessageKinds.TriggerEnter;
        if (Overrides(type, nameof(Component.OnTriggerStay2D), typeof(Collider2D))) messages |= MessageKinds.TriggerStay;
        if (Overrides(type, nameof(Component.OnTriggerExit2D), typeof(Collider2D))) messages |= MessageKinds.TriggerExit;
        if (Overrides(type, nameof(Component.OnCollisionEnter2D), typeof(Collision2D))) messages |= MessageKinds.CollisionEnter;
        return (kinds, messages);
    }

    private static bool Overrides(Type type, string method, params Type[] parameters) =>
        type.GetMethod(method, BindingFlags.Public | BindingFlags.Instance, parameters)?.DeclaringType != typeof(Component);
}
