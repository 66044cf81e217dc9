namespace Sobremesa.Game.Scenes;

/// <summary>Makes a figure grow and settle, from its bottom edge, while it is shown.</summary>
public sealed class BreathingEffect : Component
{
    public required Node? target;

    /// <summary>The seconds of one breath in.</summary>
    public float duration = 1.5f;

    /// <summary>How much taller it gets, as a fraction.</summary>
    public float percentScaleY = 0.01f;

    Tween? breathingTween;
    Vector2 escalaOriginal;
    bool escalaInicializada;

    public void IniciarEfecto()
    {
        if (target is null)
            return;
        target.Pivot = target.Pivot with { Y = Spot.Bottom.Y };
        breathingTween = target.ScaleTo(escalaOriginal * new Vector2(1, 1 + percentScaleY), duration, Ease.InOutSine).Yoyo();
    }

    public void DetenerEfecto()
    {
        if (breathingTween is not { IsRunning: true })
            return;
        breathingTween.Stop();
        target?.Scale = escalaOriginal;
    }

    protected override void OnShown()
    {
        if (!escalaInicializada && target is not null)
            (escalaOriginal, escalaInicializada) = (target.Scale, true);
        IniciarEfecto();
    }

    protected override void OnHidden() => DetenerEfecto();
}
