namespace Busway.Progress;

/// <summary>
/// The store settings as written in assets/store.json: the store's address, this game's package
/// identifier, the developer's name, the campaign tag sibling links carry, and the siblings' packages by name.
/// </summary>
public sealed record StoreFile(string? Host, string? PackageId, string? DeveloperName, string? Campaign, Dictionary<string, string>? Siblings);
