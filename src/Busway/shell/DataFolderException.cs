namespace Busway.Shell;

/// <summary>The data folder's path cannot be a folder; the message says why, and the game exits with code 2.</summary>
public sealed class DataFolderException(string message) : Exception(message);
