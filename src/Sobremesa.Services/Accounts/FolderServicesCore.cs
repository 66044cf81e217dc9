/*
 * Readiness is derived from one stored task that creates the cloud folder, so the reported state
 * always follows the attempt that callers share.
 */
using Sobremesa.Services.CloudStorage;

namespace Sobremesa.Services.Accounts;

/// <summary>The services are ready once the cloud folder exists.</summary>
public sealed class FolderServicesCore(CloudFolder cloud, ServiceCalls calls) : IServicesCore
{
    Task? attempt;

    /// <summary>
    /// Never tried, failed and cancelled all count as Uninitialised, which lets InitialiseAsync
    /// start again.
    /// </summary>
    public ServicesState State => attempt switch
    {
        { IsCompletedSuccessfully: true } => ServicesState.Initialised,
        { IsCompleted: false } => ServicesState.Initialising,
        _ => ServicesState.Uninitialised,
    };

    public Task InitialiseAsync() => State == ServicesState.Uninitialised ? attempt = calls.Run(cloud.Create) : attempt!;
}
