using Microsoft.Extensions.DependencyInjection;

namespace OstrelSubmodules.OstrelCommon;

/// <summary>Implemented by services that want a call once every eager service of the container exists.</summary>
public interface IInitializable
{
    void Initialize();
}

/// <summary>
/// The monetization layer's container: a thin adapter over Microsoft.Extensions.DependencyInjection that adds
/// what the layer relies on: single instances bound to a type and its interfaces, eager creation in
/// registration order when the container is built, and an initialization phase afterwards in which every
/// registered <see cref="IInitializable"/> is called once, also in registration order.
/// </summary>
public sealed class DiContainer : IDisposable
{
    private readonly ServiceCollection _services = new();
    private readonly List<(Type type, bool eager)> _registrations = new();
    private ServiceProvider? _provider;
    private bool _building;

    /// <summary>True once every eager service exists and the initialization phase has run.</summary>
    public bool IsBuilt => _provider != null && !_building;

    /// <summary>
    /// True while <see cref="Build"/> creates the eager services: objects that wake meanwhile (inside a service's
    /// template instantiation) must not ask for services, which would build a second one of a service being made.
    /// </summary>
    public bool IsBuilding => _building;

    /// <summary>Binds <typeparamref name="T"/> as one instance for its own type and the given contracts.</summary>
    public void BindSingle<T>(Func<DiContainer, T> factory, bool nonLazy, params Type[] contracts) where T : class
    {
        if (_provider != null) throw new InvalidOperationException("The container is already built.");
        _services.AddSingleton(typeof(T), _ => factory(this));
        foreach (var c in contracts)
        {
            if (c == typeof(T)) continue;
            _services.AddSingleton(c, sp => sp.GetRequiredService(typeof(T)));
        }
        _registrations.Add((typeof(T), nonLazy));
    }

    /// <summary>Binds <typeparamref name="T"/> for its own type and every interface it implements.</summary>
    public void BindInterfacesAndSelf<T>(Func<DiContainer, T> factory, bool nonLazy) where T : class =>
        BindSingle(factory, nonLazy, ContractsOf(typeof(T)));

    /// <summary>Binds the contract <typeparamref name="TContract"/> to one instance of <typeparamref name="T"/>.</summary>
    public void Bind<TContract, T>(Func<DiContainer, T> factory, bool nonLazy) where T : class, TContract where TContract : class =>
        BindSingle(factory, nonLazy, typeof(TContract));

    private static Type[] ContractsOf(Type t) =>
        t.GetInterfaces().Where(i => i != typeof(IInitializable) && i != typeof(IDisposable)).ToArray();

    /// <summary>Creates the eager services in registration order, then runs the initialization phase.</summary>
    /// <summary>
    /// Builds and resolves a throwaway container on the calling thread: the first container a process builds pays
    /// for compiling the library's resolving code, which a worker can pay for while the menu is up.
    /// </summary>
    public static void WarmUp()
    {
        var warm = new DiContainer();
        warm.BindSingle(_ => new object(), nonLazy: true);
        warm.Build();
        warm.Dispose();
    }

    public void Build()
    {
        if (_provider != null) return;
        _provider = _services.BuildServiceProvider();
        _building = true;
        try
        {
            foreach (var (type, eager) in _registrations)
                if (eager) _provider.GetRequiredService(type);
        }
        finally
        {
            _building = false;
        }
        foreach (var (type, _) in _registrations)
            if (typeof(IInitializable).IsAssignableFrom(type))
                ((IInitializable)_provider.GetRequiredService(type)).Initialize();
    }

    public T Resolve<T>() where T : class => (T)Resolve(typeof(T));

    public object Resolve(Type type)
    {
        if (_provider == null) throw new InvalidOperationException("The container is not built yet: cannot resolve " + type.Name + ".");
        return _provider.GetRequiredService(type);
    }

    /// <summary>The service, or null when it is not registered or the container is not built or still building.</summary>
    public T? TryResolve<T>() where T : class => _building ? null : _provider?.GetService(typeof(T)) as T;

    public void Dispose() => _provider?.Dispose();
}
