namespace Sobremesa.Game.Scenes;

/// <summary>Lets the rules know each time a panel, which they need not know of, is opened.</summary>
sealed class WhenShown(Action shown) : Component
{
    protected override void OnShown() => shown();
}
