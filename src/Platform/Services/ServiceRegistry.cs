namespace HorseSiege.Platform.Services;

/// <summary>
/// The service providers of one host (ads, analytics, browser …), by interface. The host
/// disposes it, and with it every provider that holds something (watchers, connections).
/// </summary>
public sealed class ServiceRegistry : IDisposable
{
    private readonly Dictionary<Type, object> _services = new();

    public void Set<T>(T provider) where T : class => _services[typeof(T)] = provider ?? throw new ArgumentNullException(nameof(provider));

    public T? Find<T>() where T : class => _services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public T Get<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} provider is registered.");

    public void Dispose()
    {
        // One provider may serve several interfaces: dispose each once.
        foreach (var provider in _services.Values.Distinct().OfType<IDisposable>())
            provider.Dispose();
        _services.Clear();
    }
}
