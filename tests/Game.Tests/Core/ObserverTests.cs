/*
 * Checks the hub that passes messages by topic name. Listeners added under a topic receive
 * whatever data Notify is given, and the hub tells them apart by target object and method, not by
 * delegate instance.
 */
namespace Wheelhouse.Tests.Core;

public class ObserverTests
{
    sealed class Listener
    {
        public readonly List<object?> Heard = new();
        public void OnItem(object? data) => Heard.Add(data);
    }

    [Fact]
    public void A_listener_is_its_target_and_method_whatever_delegate_carries_it()
    {
        using var h = new GameHarness();
        var hub = Observer.Instance;
        var listener = new Listener();

        hub.AddObserver("StatusItem", listener.OnItem);
        // This is a new delegate object for a listener already held, so the 5 is heard once, not
        // twice.
        hub.AddObserver("StatusItem", new CallBackObserver(listener.OnItem));
        hub.Notify("StatusItem", 5);
        Assert.Equal([5], listener.Heard);

        // Naming the method again makes yet another delegate, and it must still match the one
        // held.
        hub.RemoveObserver("StatusItem", listener.OnItem);
        hub.Notify("StatusItem");
        Assert.Single(listener.Heard);
    }

    [Fact]
    public void Different_targets_are_different_listeners_and_unused_topics_are_harmless()
    {
        using var h = new GameHarness();
        var hub = Observer.Instance;
        var first = new Listener();
        var second = new Listener();
        hub.AddObserver("Ob_ItemGarage", first.OnItem);
        hub.AddObserver("Ob_ItemGarage", second.OnItem);

        hub.Notify("Ob_ItemGarage");
        hub.RemoveObserver("never used", first.OnItem);
        hub.Notify("also never used", 1);

        // Notify without data calls the listeners with null, so a handler has to accept it.
        Assert.Equal([null], first.Heard);
        Assert.Equal([null], second.Heard);
        // Notifying an unknown topic must not leave an empty entry behind.
        Assert.False(hub.dictObserver.ContainsKey("also never used"));
    }
}
