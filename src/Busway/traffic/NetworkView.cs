using System.Numerics;
using Busway.Platform;

namespace Busway.Traffic;

/// <summary>
/// The designer's view of the traffic network over the 3D view, switched on and off with F2 (or
/// from the start with --show-network): a red sphere at every node, a rod with an arrowhead along
/// every link in the node's link colour, a white box round every stop node, and every marker as a
/// wire arrow, green with a wire sphere round it for a spawn point and red otherwise. Only what lies
/// near the camera is drawn.
/// </summary>
public sealed class NetworkView : Component
{
    public static readonly Color LinkRed = Color.Red;
    public static readonly Color SpawnGreen = Color.Green;
    public static readonly Color StopWhite = Color.White;
    public const float NodeRadius = 1f, SpawnRadius = 2f, ArrowLength = 1.6f, LinkRadius = 0.07f;
    public const Key ToggleKey = Key.F2;

    public INetworkViewSource? Source;

    /// <summary>Metres round the camera within which nodes and markers are drawn.</summary>
    public float DrawRadius = 150f;

    protected override void Update()
    {
        if (Input.GetKeyDown(ToggleKey)) Gizmos.Visible = !Gizmos.Visible;
    }

    protected override void OnDrawGizmos()
    {
        if (Source == null) return;
        var eye = Camera.Main?.Transform.Position;
        bool Near(Vector3 p) => eye is not { } e || Vector3.DistanceSquared(new Vector3(p.X, e.Y, p.Z), e) <= DrawRadius * DrawRadius;
        foreach (var node in Source.Nodes)
            if (Near(node.Position)) DrawNode(node);
        foreach (var marker in Source.Markers)
            if (Near(marker.Position)) DrawMarker(marker);
    }

    public static void DrawNode(NetworkViewNode node)
    {
        Gizmos.Color = LinkRed;
        Gizmos.DrawSphere(node.Position, NodeRadius);
        if (node.Stop)
        {
            Gizmos.Color = StopWhite;
            Gizmos.DrawWireCube(node.Position, new Vector3(NodeRadius * 2.8f));
        }
        Gizmos.Color = node.LinkColor;
        foreach (var next in node.Next)
        {
            if (next is not { } to) continue;
            Gizmos.DrawRod(node.Position, to, LinkRadius);
            DrawArrowhead(node.Position, to);
        }
    }

    public static void DrawMarker(NetworkViewMarker marker)
    {
        Gizmos.Color = LinkRed;
        if (marker.Name.Contains("Spawn", StringComparison.Ordinal))
        {
            Gizmos.Color = SpawnGreen;
            Gizmos.DrawWireSphere(marker.Position, SpawnRadius);
        }
        Gizmos.DrawWireMesh(NetworkMarkerMesh.Shared, marker.Position, marker.Rotation);
    }

    /// <summary>Two short strokes just short of the node a link leads to, so the way it runs shows.</summary>
    private static void DrawArrowhead(Vector3 from, Vector3 to)
    {
        var along = to - from;
        var length = along.Length();
        if (length < 1e-3f) return;
        var dir = along / length;
        var tip = to - dir * MathF.Min(NodeRadius * 1.2f, length * 0.5f);
        var size = MathF.Min(ArrowLength, length * 0.4f);
        var side = Vector3.Normalize(Vector3.Cross(dir, Vector3.UnitY) is { } c && c.LengthSquared() > 1e-6f ? c : Vector3.UnitX);
        Gizmos.DrawRod(tip, tip - dir * size + side * size * 0.5f, LinkRadius);
        Gizmos.DrawRod(tip, tip - dir * size - side * size * 0.5f, LinkRadius);
    }

    protected override void OnGUI()
    {
        if (!Gizmos.Visible) return;
        GUI.FontSize = Math.Max(14, Screen.Height / 48);
        var text = "NETWORK VIEW (F2)   red: nodes and links, arrow = way   white box: stop node   green: spawn point   red box: marked area";
        var h = GUI.FontSize * 1.7f;
        GUI.Box(new Rect(12, Screen.Height - h - 12, GUI.FontSize * text.Length * 0.52f, h), text);
    }
}
