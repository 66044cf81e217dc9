namespace Sobremesa.Engine.Audio;

/// <summary>Plays a clip of its own, and any number of one-off effects, at one volume. It falls silent when hidden.</summary>
public sealed class AudioSource : Component
{
    IVoice? voice;
    float secondsLeft;
    bool paused;

    public Clip? Clip { get; set; }
    public bool Loops { get; set; }

    public float Volume
    {
        get;
        set
        {
            field = value;
            voice?.SetVolume(value);
        }
    } = 1;

    public bool IsPlaying => voice is not null && !paused;

    public void Play(Clip clip)
    {
        Clip = clip;
        Play();
    }

    /// <summary>Plays <see cref="Clip"/> from its start.</summary>
    public void Play()
    {
        Stop();
        if (Clip is null || !IsRunning)
            return;
        voice = Stage.Platform.Audio.Play(Clip, Volume, Loops);
        secondsLeft = Loops ? float.PositiveInfinity : Clip.Seconds;
    }

    /// <summary>Plays a clip through to its end, over whatever else is playing.</summary>
    public void PlayOnce(Clip clip) => Stage.Platform.Audio.Play(clip, Volume, loop: false);

    public void Pause()
    {
        paused = true;
        voice?.Pause();
    }

    public void Resume()
    {
        paused = false;
        voice?.Resume();
    }

    public void Stop()
    {
        voice?.Stop();
        (voice, paused) = (null, false);
    }

    protected override void OnFrame()
    {
        if (IsPlaying && (secondsLeft -= DeltaTime) <= 0)
            Stop();
    }

    protected override void OnHidden() => Stop();
}
