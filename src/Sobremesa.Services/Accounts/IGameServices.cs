namespace Sobremesa.Services.Accounts;

public enum SignInStatus
{
    Success,
    InternalError,
    Cancelled,
}

/// <summary>
/// The first stage of a sign-in: it finds out who plays on this device, and vouches for them with an access code.
/// </summary>
public interface IGameServices
{
    bool IsAuthenticated { get; }

    /// <summary>Empty until the player is authenticated.</summary>
    string DisplayName { get; }

    /// <summary>No sign-in succeeds before this. It may be repeated.</summary>
    void Activate();

    /// <summary>Succeeds when the device remembers its player.</summary>
    Task<SignInStatus> SignInSilentlyAsync();

    /// <param name="answer">What the player types into the sign-in dialog; null when they cancel it.</param>
    Task<SignInStatus> SignInInteractivelyAsync(Task<string?> answer);

    /// <summary>
    /// A fresh code for <see cref="IAccounts.SignInWithAccessCodeAsync"/>. It works once, and ends any earlier one.
    /// </summary>
    Task<string> RequestAccessCodeAsync();
}
