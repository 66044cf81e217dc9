using Sobremesa.Game.Scenes;
using Sobremesa.Game.Settings;

namespace Sobremesa.Game.Shell;

/// <summary>Where a host gets the game from.</summary>
public static class SobremesaGame
{
    public const string LoadingScene = "Loading", CafeScene = "Cafe";

    /// <param name="adjust">Sees each café before it plays: the place to throw a development switch.</param>
    public static Stage Start(AppServices services, string firstScene = LoadingScene, Action<Scene>? adjust = null)
    {
        var scenes = new Dictionary<string, Func<Scene>>
        {
            [LoadingScene] = () => LoadingScreen.Build(services.Settings.Scene),
            [CafeScene] = () =>
            {
                var cafe = CafeBuilder.Build(services);
                adjust?.Invoke(cafe);
                return cafe;
            },
        };

        var stage = new Stage(services.Platform, scenes, ConfiguracionManager.StartingLanguage(services.Platform));
        stage.Load(firstScene);
        return stage;
    }
}
