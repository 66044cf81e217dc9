using System.Runtime.CompilerServices;

namespace Sobremesa.Services;

/// <summary>
/// Runs the online services' disk work away from the frame, one call at a time, and gives up on a folder that does not answer.
/// </summary>
public sealed class ServiceCalls(TaskScheduler scheduler, TimeProvider time)
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    readonly Lock oneAtATime = new();

    public TimeProvider Time => time;

    /// <summary>The names of the operations that fail for now, as if their folder had gone.</summary>
    public HashSet<string> Failing { get; } = [];

    public Task Run(Action work, [CallerMemberName] string operation = "") => Run(() =>
    {
        work();
        return true;
    }, operation);

    public async Task<T> Run<T>(Func<T> work, [CallerMemberName] string operation = "")
    {
        if (Failing.Contains(operation))
            throw new ServiceException(ServiceFailure.Unreachable, $"{operation} was told to fail.");

        var givenUp = new CancellationTokenSource();
        T WorkInTurn()
        {
            lock (oneAtATime)
            {
                // An upload that was reported as failed must not land later, over a newer one.
                givenUp.Token.ThrowIfCancellationRequested();
                return work();
            }
        }

        try
        {
            var call = Task.Factory.StartNew(WorkInTurn, givenUp.Token, TaskCreationOptions.HideScheduler, scheduler);
            return await call.WaitAsync(Patience, time).ConfigureAwait(false);
        }
        catch (Exception failure) when (failure is TimeoutException || Disk.Refused(failure))
        {
            givenUp.Cancel();
            throw new ServiceException(ServiceFailure.Unreachable, failure.Message, failure);
        }
    }
}
