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

    // A listener may change the topic's set or notify again, so each call walks its own copy of the set: in a buffer
    // kept for its depth of nesting, made with the hub and grown when a topic gains more listeners than it holds. Room
    // for every row of the cab shop, so that opening it grows neither the buffers nor its topic's set.
    const int ListenersAhead = 128, NestingAhead = 3;
    readonly List<CallBackObserver[]> walks = new(NestingAhead);
    int depth;

    public Observer()
    {
        for (int i = 0; i < NestingAhead; i++) walks.Add(new CallBackObserver[ListenersAhead]);
    }

    public void AddObserver(string topicName, CallBackObserver callbackObserver)
    {
        var listeners = CreateListObserverForTopic(topicName);
        listeners.Add(callbackObserver);
        for (int i = 0; i < walks.Count; i++)
            if (walks[i].Length < listeners.Count) walks[i] = new CallBackObserver[2 * listeners.Count];
    }

    /// <summary>Makes the topic's set now, with its room, so the first listener in play grows nothing.</summary>
    public void Reserve(string topicName) => CreateListObserverForTopic(topicName);

    public void RemoveObserver(string topicName, CallBackObserver callbackObserver)
    {
        if (dictObserver.TryGetValue(topicName, out var listeners)) listeners.Remove(callbackObserver);
    }

    public void Notify(string topicName, object? Data)
    {
        if (!dictObserver.TryGetValue(topicName, out var listeners) || listeners.Count == 0) return;
        int count = listeners.Count;
        if (depth == walks.Count) walks.Add(new CallBackObserver[Math.Max(count, ListenersAhead)]);
        var copy = walks[depth];
        listeners.CopyTo(copy);
        depth++;
        try
        {
            for (int i = 0; i < count; i++) copy[i](Data);
        }
        finally
        {
            depth--;
            Array.Clear(copy, 0, count);
        }
    }

    public void Notify(string topicName) => Notify(topicName, null);

    internal HashSet<CallBackObserver> CreateListObserverForTopic(string topicName)
    {
        if (!dictObserver.TryGetValue(topicName, out var set))
            dictObserver[topicName] = set = new HashSet<CallBackObserver>(ListenersAhead, SameListener.Instance);
        return set;
    }

    sealed class SameListener : IEqualityComparer<CallBackObserver>
    {
        public static readonly SameListener Instance = new();

        public bool Equals(CallBackObserver? a, CallBackObserver? b) =>
            ReferenceEquals(a, b) || (a != null && b != null && ReferenceEquals(a.Target, b.Target) && a.Method == b.Method);

        // By target alone: a delegate's method is looked up, and the lookup allocated, the first time it is asked for,
        // which would be each row's first listening in play. Handlers of one target are told apart by Equals.
        public int GetHashCode(CallBackObserver d) => d.Target == null ? 0 : RuntimeHelpers.GetHashCode(d.Target);
    }
}
