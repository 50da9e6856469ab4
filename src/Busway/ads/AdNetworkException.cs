namespace Busway.Ads;

/// <summary>An error a network reports from a call, as a troubled network does now and then.</summary>
public sealed class AdNetworkException(string message) : Exception(message);
