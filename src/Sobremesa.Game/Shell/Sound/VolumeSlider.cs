namespace Sobremesa.Game.Shell;

/// <summary>Binds a slider from 0 to 100 to some audio sources. The volume is the square of the slider's fraction.</summary>
public sealed class VolumeSlider : Component
{
    public required Slider slider;
    public Label? valueText;
    public required IReadOnlyList<AudioSource> audioSources;
    public required string guardadoString;

    /// <summary>The slider's position when nothing is saved.</summary>
    public required float valorPorDefecto;

    float initialVolume;

    public void Iniciar()
    {
        initialVolume = Math.Clamp(Store.Load(guardadoString, VolumeAt(valorPorDefecto)), 0, 1);
        slider.Value = MathF.Sqrt(initialVolume) * 100;
        UpdateVolume(slider.Value);
        slider.Changed += UpdateVolume;
    }

    public void UpdateVolume(float sliderValue)
    {
        foreach (var source in audioSources)
            source.Volume = VolumeAt(sliderValue);
        valueText?.Text = $"{MathF.Round(sliderValue, MidpointRounding.ToEven)}";
    }

    public void GuardarVolumen()
    {
        if (audioSources is [var first, ..])
            Store.Save(guardadoString, first.Volume);
    }

    protected override void OnStart() => Iniciar();

    protected override void OnDestroyed() => slider.Changed -= UpdateVolume;

    static float VolumeAt(float position) => position / 100 * (position / 100);
}
