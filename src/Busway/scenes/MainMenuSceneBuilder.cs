using Busway.Ads;
using Busway.Menu;
using Busway.Platform;
using Busway.World.Models.Liveries;

namespace Busway.Scenes;

/// <summary>
/// Scene 1, "_MainMenu": the ads manager (which the menu asks for ads as it starts), the bus depot
/// with the preview bus under the orbit camera, and the menu's screens over it.
/// </summary>
public sealed class MainMenuSceneBuilder : ISceneBuilder
{
    public IEnumerable<float> Build()
    {
        AdsManagerBuilder.Build();
        var liveries = BusLiveries.Create();
        yield return 0.3f;
        var stage = GarageStageBuilder.Build(liveries[0]);
        yield return 0.7f;
        MenuBuilder.Build(stage, liveries);
        yield return 1f;
    }
}
