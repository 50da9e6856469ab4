namespace Busway.Autoplay;

/// <summary>How an autoplayed level ended.</summary>
public enum AutoplayOutcome { Completed, Failed }
