namespace Sobremesa.Engine.Audio;

/// <summary>One baked sound.</summary>
/// <param name="Name">Its path under the audio folder, without the extension: "effects/coin".</param>
public sealed record Clip(string Name, float Seconds);

/// <summary>The host's loudspeakers.</summary>
public interface IAudioOutput
{
    IVoice Play(Clip clip, float volume, bool loop);
}

/// <summary>One playing of a clip. Once it has ended, calls on it do nothing.</summary>
public interface IVoice
{
    void SetVolume(float volume);

    void Pause();

    void Resume();

    void Stop();
}
