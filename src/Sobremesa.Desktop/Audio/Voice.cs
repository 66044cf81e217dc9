using Microsoft.Xna.Framework.Audio;
using Sobremesa.Engine.Audio;

namespace Sobremesa.Desktop.Audio;

/// <summary>One playing of an effect or of music. Only the feeding thread disposes of one while the game runs.</summary>
sealed class Voice(Lock gate, SoundEffectInstance? instance, MusicStream? music = null) : IVoice, IDisposable
{
    public static readonly Voice Silent = new(new(), null);

    public void Start(float volume)
    {
        SetVolume(volume);
        lock (gate)
            instance?.Play();
    }

    public void SetVolume(float volume)
    {
        lock (gate)
            instance?.Volume = Math.Clamp(volume, 0, 1);
    }

    public void Pause()
    {
        lock (gate)
            if (instance?.State == SoundState.Playing)
                instance.Pause();
    }

    public void Resume()
    {
        lock (gate)
            if (instance?.State == SoundState.Paused)
                instance.Resume();
    }

    public void Stop()
    {
        lock (gate)
            instance?.Stop();
    }

    /// <summary>Tops up the music's queue. The unpacking is done outside the lock, so a frame never waits for it.</summary>
    public void Feed()
    {
        while (music is not null && IsHungry(music) && music.Next())
        {
            lock (gate)
                music.Submit();
        }
    }

    /// <summary>Call it holding the lock.</summary>
    public bool DisposeIfEnded()
    {
        var hasEnded = instance?.State == SoundState.Stopped || music is { HasPlayedOut: true };
        if (hasEnded)
            Dispose();
        return hasEnded;
    }

    /// <summary>The piece it plays, if it is music.</summary>
    public Score? Score => music?.Score;

    public void Dispose()
    {
        instance?.Dispose();
        instance = null;
    }

    bool IsHungry(MusicStream stream)
    {
        lock (gate)
            return stream.IsHungry;
    }
}
