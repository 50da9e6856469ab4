using System.Numerics;

namespace Busway.Platform;

/// <summary>
/// Draws a mesh at its object's pose while enabled and active; submesh i uses material i (the last
/// material covers any further submeshes). <see cref="Material"/> gives this renderer its own copy
/// to change, as the garage does when it repaints one bus; <see cref="SharedMaterial"/> changes
/// every renderer that shares it.
/// </summary>
public sealed class MeshRenderer : Component
{
    private Material[] _materials = { new() };
    private bool _ownsFirstMaterial;

    public Mesh? Mesh { get; set; }

    /// <summary>
    /// Drawn only while the camera is at least this far from the nearest point of the world bounds
    /// (0 by default): with <see cref="MaxViewDistance"/>, lets a simpler version stand in for a
    /// detailed one at a distance.
    /// </summary>
    public float MinViewDistance { get; set; }

    /// <summary>Drawn only while the camera is nearer than this to the nearest point of the world bounds (no limit by default).</summary>
    public float MaxViewDistance { get; set; } = float.PositiveInfinity;

    /// <summary>
    /// The renderer whose world bounds the range of view distances is measured from (this one when
    /// null): the parts of one model then change over to a simpler version all at once, never one
    /// by one with gaps or doubles between them.
    /// </summary>
    public MeshRenderer? ViewRangeFrom { get; set; }

    /// <summary>Whether an eye at this point lies within the renderer's range of view distances.</summary>
    public bool InViewRange(Vector3 eye) => InRange((MeasuredFromOther ? ViewRangeFrom! : this).WorldBounds.DistanceTo(eye));

    /// <summary>Whether the range is measured from another renderer's bounds, one that limits anything at all.</summary>
    internal bool MeasuredFromOther => ViewRangeFrom != null && ViewRangeFrom != this && (MinViewDistance > 0 || !float.IsPositiveInfinity(MaxViewDistance));

    internal bool InRange(float distance) => distance >= MinViewDistance && distance < MaxViewDistance;

    private int _measuredPass = -1;
    private float _measuredDistance;

    /// <summary>How far one drawing pass's eye is from these bounds, worked out once a pass however many parts measure from them.</summary>
    internal float DistanceInPass(Vector3 eye, int pass)
    {
        if (pass != _measuredPass)
        {
            _measuredPass = pass;
            _measuredDistance = WorldBounds.DistanceTo(eye);
        }
        return _measuredDistance;
    }

    public Material[] SharedMaterials
    {
        get => _materials;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value.Length == 0) throw new ArgumentException($"renderer on '{GameObject?.Name}' needs at least one material", nameof(value));
            _materials = value;
            _ownsFirstMaterial = false;
        }
    }

    public Material SharedMaterial
    {
        get => _materials[0];
        set
        {
            _materials = (Material[])_materials.Clone();
            _materials[0] = value ?? throw new ArgumentNullException(nameof(value));
            _ownsFirstMaterial = false;
        }
    }

    /// <summary>This renderer's own first material, copied from the shared one on first use.</summary>
    public Material Material
    {
        get
        {
            if (!_ownsFirstMaterial)
            {
                _materials = (Material[])_materials.Clone();
                _materials[0] = _materials[0].Clone();
                _ownsFirstMaterial = true;
            }
            return _materials[0];
        }
        set => SharedMaterial = value;
    }

    /// <summary>The mesh's bounds in world space at the object's current pose.</summary>
    public Bounds WorldBounds => Mesh == null ? new Bounds(Transform.Position, default) : Mesh.Bounds.Transform(Transform.LocalToWorld);

    public Material MaterialFor(int submesh) => _materials[Math.Min(submesh, _materials.Length - 1)];

    protected internal override void OnEnable() => RenderWorld.Current.Renderers.Add(this);

    protected internal override void OnDisable() => RenderWorld.Current.Renderers.Remove(this);

    internal override void OnCloned()
    {
        _materials = (Material[])_materials.Clone();
        _ownsFirstMaterial = false;
    }
}
