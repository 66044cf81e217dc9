/*
 * Runs the online services against a scratch folder, on a fake clock that moves only when a test
 * advances it. xUnit builds the class afresh for each test case, so no case sees another's folders
 * or sign-ins. CodeFor goes through the steps that end in an access code, tests trade that code
 * for a sign-in, and Fails checks which kind of ServiceException a call ends with.
 */
using System.Diagnostics;
using Microsoft.Extensions.Time.Testing;
using Sobremesa.Services;
using Sobremesa.Tests.Support;

namespace Sobremesa.Tests.Services;

public sealed class OnlineServicesTests : IDisposable
{
    readonly ScratchFolder scratch = new();
    readonly FakeTimeProvider clock = new();
    readonly OnlineServices services;

    public OnlineServicesTests() =>
        services = OnlineServices.InFolder(scratch["cloud"], scratch["save"], new(TaskScheduler.Default, clock));

    public void Dispose() => scratch.Dispose();

    [Theory]
    [InlineData("../../outside")]
    [InlineData("/tmp")]
    [InlineData("C:\\con")]
    [InlineData("logins")]
    public async Task A_name_never_becomes_a_path(string name)
    {
        await services.Accounts.SignInWithAccessCodeAsync(await CodeFor(name));
        await services.Storage.SaveFileAsync("SaveData", [1]);

        // Searches the whole cloud folder, so a second file anywhere in it fails the test too. The
        // unescaped dot after the 20 hex digits matches the path separator of either platform.
        var file = Assert.Single(Directory.GetFiles(scratch["cloud"], "*", SearchOption.AllDirectories));
        Assert.Matches(@"^[0-9a-f]{20}.SaveData$", Path.GetRelativePath(scratch["cloud"], file));
    }

    [Fact]
    public async Task An_access_code_works_once_and_storage_only_while_signed_in()
    {
        var code = await CodeFor("Ana");
        await Fails(ServiceFailure.NotSignedIn, services.Storage.SaveFileAsync("SaveData", [1]));
        await services.Accounts.SignInWithAccessCodeAsync(code);
        await services.Storage.SaveFileAsync("SaveData", [1]);

        services.Accounts.SignOut();

        await Fails(ServiceFailure.Refused, services.Accounts.SignInWithAccessCodeAsync(code));
        await Fails(ServiceFailure.NotSignedIn, services.Storage.LoadFileAsync("SaveData"));
    }

    [Fact]
    public async Task A_folder_that_hangs_holds_up_no_caller_and_an_upload_that_was_given_up_never_lands()
    {
        await services.Accounts.SignInWithAccessCodeAsync(await CodeFor("Ana"));
        // Without the asynchronous option, SetResult could run the rest of this test on the stuck
        // thread, before that thread reaches its Wait.
        TaskCompletionSource hanging = new(TaskCreationOptions.RunContinuationsAsynchronously), answers = new();
        var stuck = services.Calls.Run(() =>
        {
            hanging.SetResult();
            answers.Task.Wait();
        });
        await hanging.Task;

        var upload = services.Storage.SaveFileAsync("SaveData", [1]);
        Assert.False(upload.IsCompleted);
        // Both calls run out of patience at once, with no real waiting.
        clock.Advance(ServiceCalls.Patience);
        await Fails(ServiceFailure.Unreachable, stuck);
        await Fails(ServiceFailure.Unreachable, upload);

        answers.SetResult();
        Assert.Null(await services.Storage.LoadFileAsync("SaveData"));
    }

    [Fact]
    public async Task A_lock_that_a_stopped_writer_left_holds_up_the_next_write_only_for_a_few_seconds()
    {
        await services.Accounts.SignInWithAccessCodeAsync(await CodeFor("Ana"));
        await services.Storage.SaveFileAsync("SaveData", [1]);
        var record = Assert.Single(Directory.GetFiles(scratch["cloud"], "SaveData", SearchOption.AllDirectories));
        var player = Path.GetDirectoryName(record)!;
        File.WriteAllText(Path.Combine(player, "SaveData.sobremesa-lock"), "a writer that was killed");

        var waited = Stopwatch.StartNew();
        await services.Storage.SaveFileAsync("SaveData", [2]);

        // Measured in real time, because nothing advances the fake clock here: the write must wait
        // at least 5 seconds for the lock, then go ahead.
        Assert.InRange(waited.Elapsed.TotalSeconds, 5, 10);
        Assert.Equal([2], await services.Storage.LoadFileAsync("SaveData"));
        // The leftover lock must be gone as well, with only the record beside it.
        Assert.Equal(["SaveData"], Directory.GetFiles(player).Select(Path.GetFileName));
    }

    /// <summary>
    /// The call has already started when it is passed in; the lambda only hands its task to the
    /// assertion.
    /// </summary>
    static async Task Fails(ServiceFailure kind, Task call) =>
        Assert.Equal(kind, (await Assert.ThrowsAsync<ServiceException>(() => call)).Kind);

    async Task<string> CodeFor(string name)
    {
        await services.Core.InitialiseAsync();
        services.GameServices.Activate();
        await services.GameServices.SignInInteractivelyAsync(Task.FromResult<string?>(name));
        return await services.GameServices.RequestAccessCodeAsync();
    }
}
