using System.Text.Json;
using Busway.Platform;

namespace Busway.Progress;

/// <summary>
/// Addresses of the store pages the game opens, built from the store settings with every query
/// value escaped: this game's page, a sibling game's page (with a campaign referrer naming this
/// game) and the developer's page.
/// </summary>
public sealed class StoreLinks
{
    public const string FileName = "store.json";

    private static readonly Lazy<(StoreLinks? Links, string? Fault)> Shipped = new(() =>
    {
        var links = Load(Path.Combine(AppContext.BaseDirectory, "assets", FileName), out var fault);
        return (links, fault);
    });

    private readonly Uri _host;
    private readonly StoreFile _file;

    private StoreLinks(Uri host, StoreFile file)
    {
        _host = host;
        _file = file;
    }

    /// <summary>Reads and checks the game's own settings file now, on the calling thread (a worker at start), keeping any fault until <see cref="Game"/> is asked for.</summary>
    public static void ReadAhead() => _ = Shipped.Value;

    /// <summary>The links from the game's own settings file; null (with the fault logged) when it is unusable.</summary>
    public static StoreLinks? Game
    {
        get
        {
            var (links, fault) = Shipped.Value;
            if (links == null) Engine.Current?.Log.Error($"store pages cannot be opened: {fault}");
            return links;
        }
    }

    /// <summary>Reads a settings file; on a fault returns null and says what is wrong.</summary>
    public static StoreLinks? Load(string path, out string? fault)
    {
        StoreFile? file;
        try
        {
            file = JsonSerializer.Deserialize(DataFiles.ReadShipped(path), StoreJsonContext.Default.StoreFile);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            fault = $"{Path.GetFileName(path)}: {DataFiles.Reason(e)}";
            return null;
        }
        fault = Check(file);
        if (fault != null) return null;
        return new StoreLinks(new Uri(file!.Host!), file);
    }

    public string AppPage() => Details(_file.PackageId!, referrer: null);

    /// <summary>The store page of any app by its package identifier.</summary>
    public string AppPage(string package) => Details(package, referrer: null);

    /// <summary>The page of a sibling game by its name in the settings, or null if the settings do not know it.</summary>
    public string? SiblingPage(string name) =>
        _file.Siblings != null && _file.Siblings.TryGetValue(name, out var package) ? Details(package, "utm_source=" + _file.Campaign) : null;

    public string DeveloperPage() => Page("/store/apps/developer", ("id", _file.DeveloperName!));

    private string Details(string package, string? referrer) =>
        referrer == null ? Page("/store/apps/details", ("id", package)) : Page("/store/apps/details", ("id", package), ("referrer", referrer));

    private string Page(string path, params (string Key, string Value)[] query) =>
        new Uri(_host, path).AbsoluteUri + "?" + string.Join("&", query.Select(q => q.Key + "=" + Uri.EscapeDataString(q.Value)));

    private static string? Check(StoreFile? f)
    {
        if (f == null) return "the file is empty";
        if (string.IsNullOrWhiteSpace(f.Host) || !Uri.TryCreate(f.Host, UriKind.Absolute, out var host) || (host.Scheme != Uri.UriSchemeHttps && host.Scheme != Uri.UriSchemeHttp))
            return $"Host '{f.Host}' is not an http or https address";
        if (string.IsNullOrWhiteSpace(f.PackageId)) return "PackageId is missing";
        if (string.IsNullOrWhiteSpace(f.DeveloperName)) return "DeveloperName is missing";
        if (string.IsNullOrWhiteSpace(f.Campaign)) return "Campaign is missing";
        return null;
    }
}
