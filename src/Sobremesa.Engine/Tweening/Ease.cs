namespace Sobremesa.Engine.Tweening;

public enum Ease { Linear, InQuad, OutQuad, InOutSine, InBack, OutBack }

public static class Easing
{
    const float Overshoot = 1.70158f;

    /// <summary>How far along the way a movement is at the fraction <paramref name="t"/> of its time.</summary>
    public static float At(this Ease ease, float t) => ease switch
    {
        Ease.InQuad => t * t,
        Ease.OutQuad => 1 - Ease.InQuad.At(1 - t),
        Ease.InOutSine => (1 - float.CosPi(t)) / 2,
        Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
        Ease.OutBack => 1 - Ease.InBack.At(1 - t),
        _ => t,
    };
}
