namespace Busway.Checks;

/// <summary>One long-running check: it runs the game, prints what it finds as it goes and returns its one-line summary.</summary>
internal interface ICheck
{
    string Name { get; }

    /// <summary>The options it takes, for the usage text.</summary>
    string Usage { get; }

    CheckOutcome Run(CheckArgs args);
}
