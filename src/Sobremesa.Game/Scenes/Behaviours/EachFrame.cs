namespace Sobremesa.Game.Scenes;

/// <summary>Keeps a piece of decoration in step with the rules, which need not know of it, while its node is shown.</summary>
sealed class EachFrame(Action refresh) : Component
{
    protected override void OnShown() => refresh();

    protected override void OnFrame() => refresh();
}
