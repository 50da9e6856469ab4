using System.Numerics;

namespace Busway.Platform;

/// <summary>The sun: parallel light shining along its object's forward axis. The brightest enabled one lights the scene.</summary>
public sealed class Light : Component
{
    public Color Color { get; set; } = new(1f, 0.96f, 0.88f);
    public float Intensity { get; set; } = 1f;

    /// <summary>The direction the light travels (from the sun toward the ground).</summary>
    public Vector3 Direction => Transform.Forward;

    protected internal override void OnEnable() => RenderWorld.Current.Lights.Add(this);

    protected internal override void OnDisable() => RenderWorld.Current.Lights.Remove(this);
}
