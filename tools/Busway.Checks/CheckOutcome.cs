namespace Busway.Checks;

/// <summary>A check's summary line (printed last) and whether it met its target figures.</summary>
internal sealed record CheckOutcome(string Summary, bool Passed);
