using System.Numerics;
using Busway.Platform;

namespace Busway.Traffic;

/// <summary>
/// A node as the network view draws it: where it is, whether vehicles hold there, the colour of its
/// links and where each link leads (null for an empty entry, which draws nothing).
/// </summary>
public sealed record NetworkViewNode(Vector3 Position, bool Stop, Color LinkColor, IReadOnlyList<Vector3?> Next);
