/*
 * Serves the game as device, audio output, log and task scheduler at once. Queued tasks wait until
 * RunBackgroundWork, which Cafe calls at the start of each frame, runs them on the calling thread.
 * Cafe checks Fault after the frame and throws if it is set.
 */
using System.Collections.Concurrent;

namespace Sobremesa.Playtest;

/// <summary>Stands in for the computer: it notes what the game asks of it, and runs background work between frames.</summary>
sealed class Stagehand(string language, Func<Snapshot> capture) : TaskScheduler, IDevice, IAudioOutput, IVoice, ILog
{
    const int Remembered = 2000;

    readonly ConcurrentQueue<Task> waiting = [];

    public List<string> Sounds { get; } = [];
    public List<string> Links { get; } = [];
    public List<string> Lines { get; } = [];
    public List<string> Complaints { get; } = [];
    public Exception? Fault { get; private set; }

    string IDevice.Language => language;

    public void RunBackgroundWork()
    {
        if (waiting.IsEmpty)
            return;
        // With no context, whatever awaits the work carries on at once, and so in the same frame in every run.
        var outer = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(null);
        // Work queued by a running task is taken in this same pass. A task's exception is kept in
        // the task, so the context below is still restored.
        while (waiting.TryDequeue(out var task))
            TryExecuteTask(task);
        SynchronizationContext.SetSynchronizationContext(outer);
    }

    void IDevice.KeepAwake() { }
    void IDevice.OpenLink(string link) => Note(Links, link);
    Snapshot IDevice.CaptureScreen() => capture();

    IVoice IAudioOutput.Play(Clip clip, float volume, bool loop)
    {
        Note(Sounds, clip.Name);
        return this;
    }

    void IVoice.SetVolume(float volume) { }
    void IVoice.Pause() { }
    void IVoice.Resume() { }
    void IVoice.Stop() { }

    void ILog.Info(string line) => Note(Lines, line);
    void ILog.Warning(string line) => Complain(line);
    void ILog.Error(string line) => Complain(line);
    /// <summary>
    /// Keeps the first exception; later ones don't replace it.
    /// </summary>
    void ILog.Unhandled(Exception exception) => Fault ??= exception;

    protected override void QueueTask(Task task) => waiting.Enqueue(task);
    /// <summary>
    /// Refusing means that a thread waiting for a queued task can't run it itself, so work runs
    /// only in RunBackgroundWork.
    /// </summary>
    protected override bool TryExecuteTaskInline(Task task, bool taskWasPreviouslyQueued) => false;
    protected override IEnumerable<Task> GetScheduledTasks() => waiting;

    void Complain(string line)
    {
        Note(Lines, line);
        Note(Complaints, line);
    }

    static void Note(List<string> notes, string note)
    {
        // A full list drops its oldest 1000 notes before adding, so indexes into it shift.
        if (notes.Count == Remembered)
            notes.RemoveRange(0, Remembered / 2);
        notes.Add(note);
    }
}
