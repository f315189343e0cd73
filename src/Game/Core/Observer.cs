using System.Runtime.CompilerServices;

namespace Wheelhouse.Core;

/// <summary>A listener of the notification hub; the payload may be absent.</summary>
public delegate void CallBackObserver(object? data);

/// <summary>
/// String-keyed notifications between garage, customization and vehicle components. A listener is identified by
/// its target object and handler method, so a handler added twice is held once and can be removed with a new
/// delegate of the same method.
/// </summary>
public sealed class Observer : Singleton<Observer>
{
    public readonly Dictionary<string, HashSet<CallBackObserver>> dictObserver = new();

    public void AddObserver(string topicName, CallBackObserver callbackObserver) =>
        CreateListObserverForTopic(topicName).Add(callbackObserver);

    public void RemoveObserver(string topicName, CallBackObserver callbackObserver) =>
        CreateListObserverForTopic(topicName).Remove(callbackObserver);

    public void Notify(string topicName, object? Data)
    {
        var listeners = CreateListObserverForTopic(topicName);
        int count = listeners.Count;
        if (count == 0) return;
        // A listener may change the topic's set or notify again; each call walks its own copy, from the shared pool.
        var copy = System.Buffers.ArrayPool<CallBackObserver>.Shared.Rent(count);
        listeners.CopyTo(copy);
        try
        {
            for (int i = 0; i < count; i++) copy[i](Data);
        }
        finally
        {
            Array.Clear(copy, 0, count);
            System.Buffers.ArrayPool<CallBackObserver>.Shared.Return(copy);
        }
    }

    public void Notify(string topicName) => Notify(topicName, null);

    internal HashSet<CallBackObserver> CreateListObserverForTopic(string topicName)
    {
        if (!dictObserver.TryGetValue(topicName, out var set))
            dictObserver[topicName] = set = new HashSet<CallBackObserver>(SameListener.Instance);
        return set;
    }

    sealed class SameListener : IEqualityComparer<CallBackObserver>
    {
        public static readonly SameListener Instance = new();

        public bool Equals(CallBackObserver? a, CallBackObserver? b) =>
            ReferenceEquals(a, b) || (a != null && b != null && ReferenceEquals(a.Target, b.Target) && a.Method == b.Method);

        public int GetHashCode(CallBackObserver d) =>
            HashCode.Combine(d.Target == null ? 0 : RuntimeHelpers.GetHashCode(d.Target), d.Method);
    }
}
