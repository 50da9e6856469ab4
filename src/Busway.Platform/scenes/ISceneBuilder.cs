namespace Busway.Platform;

/// <summary>
/// Makes a scene's objects. Each yielded value ends one slice of work and reports how far the
/// build has come (0 to 1); a background load runs one slice per frame.
/// </summary>
public interface ISceneBuilder
{
    IEnumerable<float> Build();
}
