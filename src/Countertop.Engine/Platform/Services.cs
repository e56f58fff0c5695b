namespace Countertop.Engine.Platform;

/// <summary>
/// The platform services of one runtime. The core ones are fixed; outside services (remote configuration,
/// sign-in, analytics, ads...) are added by type with <see cref="Set{T}"/> and read with <see cref="Get{T}"/>.
/// </summary>
public sealed class Services
{
    private readonly Dictionary<Type, object> extra = [];

    public Services(
        ISettingsStore settings,
        ITextResources texts,
        IDeviceInfo device,
        ILocalization localization,
        IWallClock clock,
        IRandomSource random,
        ILog log,
        IAppShell shell,
        DataFolderWrites? writes = null)
    {
        Settings = settings;
        Texts = texts;
        Device = device;
        Localization = localization;
        Clock = clock;
        Random = random;
        Log = log;
        Shell = shell;
        Writes = writes ?? new DataFolderWrites(device.DataFolder, log);
    }

    public ISettingsStore Settings { get; }
    public ITextResources Texts { get; }
    public IDeviceInfo Device { get; }
    public ILocalization Localization { get; set; }
    public IWallClock Clock { get; }
    public IRandomSource Random { get; }
    public ILog Log { get; }
    public IAppShell Shell { get; }

    /// <summary>Which writes to the data folder failed in this run.</summary>
    public DataFolderWrites Writes { get; }

    public Services Set<T>(T service) where T : class
    {
        ArgumentNullException.ThrowIfNull(service);
        extra[typeof(T)] = service;
        return this;
    }

    public T Get<T>() where T : class =>
        extra.TryGetValue(typeof(T), out var service)
            ? (T)service
            : throw new InvalidOperationException($"No {typeof(T).Name} service is installed.");

    public T? Find<T>() where T : class => extra.TryGetValue(typeof(T), out var service) ? (T)service : null;
}
