namespace Busway.Shell;

/// <summary>A command line the game cannot run with; the message says why.</summary>
public sealed class CommandLineException(string message) : Exception(message);
