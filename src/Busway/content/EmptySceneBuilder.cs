using Busway.Platform;

namespace Busway.Content;

/// <summary>A scene with nothing in it yet.</summary>
public sealed class EmptySceneBuilder : ISceneBuilder
{
    public IEnumerable<float> Build()
    {
        yield return 1f;
    }
}
