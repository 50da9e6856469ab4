using Busway.Platform;

namespace Busway.Tests.Support;

/// <summary>A scene made by a test: the slices are the steps given, each reporting its share of the work.</summary>
public sealed class LambdaSceneBuilder(params Action[] slices) : ISceneBuilder
{
    public IEnumerable<float> Build()
    {
        for (var i = 0; i < slices.Length; i++)
        {
            slices[i]();
            yield return (i + 1f) / slices.Length;
        }
    }

    public static SceneDefinition Scene(int index, string name, params Action[] slices) =>
        new(index, name, () => new LambdaSceneBuilder(slices));
}
