namespace Sobremesa.Services.Accounts;

public enum ServicesState
{
    Uninitialised,
    Initialising,
    Initialised,
}

/// <summary>What must be ready before the accounts and the cloud storage can be used.</summary>
public interface IServicesCore
{
    ServicesState State { get; }

    /// <summary>Ends when the services are ready. Callers share one attempt; after a failure the next call tries again.</summary>
    Task InitialiseAsync();
}
