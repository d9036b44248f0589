namespace Coilvane.Engine;

/// <summary>
/// An event whose listeners end with their owner. A listener is held once however often it is added, listeners
/// run in the order in which they were added, and one that throws does not keep the others from hearing.
/// </summary>
public abstract class SignalBase<TListener> : IListenedTo where TListener : Delegate
{
    private readonly PerRun<Subscription[]>? shared;
    private Subscription[] own = [];

    private protected SignalBase(bool isStatic) => shared = isStatic ? new PerRun<Subscription[]>(() => []) : null;

    public int ListenerCount => Subscriptions.Count(subscription => subscription.IsLive);

    // Replaced and never changed, so that listeners may come and go while the signal is being raised.
    private ref Subscription[] Subscriptions => ref shared is null ? ref own : ref shared.Value;

    /// <param name="owner">The listener is dropped when this is destroyed. Without one it stays until removed.</param>
    public void Listen(IDestroyable? owner, TListener listener)
    {
        Remove(listener);
        Subscriptions = [.. Subscriptions, new Subscription(owner, listener)];
        Census.Watch(this);
    }

    public void Remove(TListener listener) =>
        Subscriptions = Array.FindAll(Subscriptions, kept => kept.IsLive && !kept.Listener.Equals(listener));

    private protected void Raise<TArguments>(TArguments arguments, Action<(TListener Listener, TArguments Arguments)> call)
    {
        foreach (var subscription in Subscriptions)
        {
            if (subscription.IsLive)
            {
                Guard.Call((subscription.Listener, arguments), call);
            }
        }
    }

    private readonly record struct Subscription(IDestroyable? Owner, TListener Listener)
    {
        public bool IsLive => Owner is not { IsDestroyed: true };
    }
}

public class Signal : SignalBase<Action>
{
    public Signal() : base(isStatic: false) { }

    private protected Signal(bool isStatic) : base(isStatic) { }

    public void Raise() => Raise(0, static call => call.Listener());
}

public class Signal<T> : SignalBase<Action<T>>
{
    public Signal() : base(isStatic: false) { }

    private protected Signal(bool isStatic) : base(isStatic) { }

    public void Raise(T value) => Raise(value, static call => call.Listener(call.Arguments));
}

public class Signal<T1, T2> : SignalBase<Action<T1, T2>>
{
    public Signal() : base(isStatic: false) { }

    private protected Signal(bool isStatic) : base(isStatic) { }

    public void Raise(T1 first, T2 second) =>
        Raise((first, second), static call => call.Listener(call.Arguments.first, call.Arguments.second));
}

/// <summary>A signal for a static field: each run has its own listeners.</summary>
public sealed class StaticSignal() : Signal(isStatic: true);

/// <inheritdoc cref="StaticSignal"/>
public sealed class StaticSignal<T>() : Signal<T>(isStatic: true);

/// <inheritdoc cref="StaticSignal"/>
public sealed class StaticSignal<T1, T2>() : Signal<T1, T2>(isStatic: true);
