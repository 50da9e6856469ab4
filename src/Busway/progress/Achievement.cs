namespace Busway.Progress;

/// <summary>One achievement as the game shows it: its identifier, its title and what earns it.</summary>
public sealed record Achievement(string Id, string Title, string Description);
