namespace Sobremesa.Game.Scenes;

/// <summary>Rocks a figure gently while it plays music, easing into the motion and out of it.</summary>
sealed class Sway(Func<bool> isPlaying) : Component
{
    const float Degrees = 2, SecondsToAndFro = 2.4f, SecondsToEase = 0.7f;

    float strength, seconds;

    protected override void OnFrame()
    {
        strength = Math.Clamp(strength + (isPlaying() ? DeltaTime : -DeltaTime) / SecondsToEase, 0, 1);
        seconds = strength > 0 ? seconds + DeltaTime : 0;
        Node.Rotation = Degrees * strength * Wave(seconds / SecondsToAndFro);
    }

    protected override void OnHidden() => Node.Rotation = strength = 0;
}
